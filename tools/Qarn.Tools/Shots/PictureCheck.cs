using System.Runtime.InteropServices;
using Qarn.Engine.Assets;

namespace Qarn.Tools;

/// <summary>A run shoots whatever is on the screen, so its pictures are looked at.</summary>
static class PictureCheck
{
    /// <summary>A picture with more than this share in one colour shows nothing.</summary>
    const double BlankShare = 0.95;

    /// <summary>Without the low bits of each channel, a faint gradient is one colour too.</summary>
    const uint CoarseColour = 0x00F0F0F0;

    public static IEnumerable<string> Faults(IEnumerable<string> files) =>
        from file in files
        let fault = FaultOf(file)
        where fault != null
        select $"{Path.GetFileName(file)} {fault}";

    static string? FaultOf(string file)
    {
        if (!File.Exists(file))
            return "is missing";
        if (Png.ReadPixels(file) is not { } bytes)
            return "is no picture";
        uint[] pixels = MemoryMarshal.Cast<byte, uint>(bytes).ToArray();
        int commonest = pixels.CountBy(pixel => pixel & CoarseColour).Max(colour => colour.Value);
        return commonest > pixels.Length * BlankShare ? "is blank" : null;
    }
}
