using Qarn.Engine.Maths;
using Qarn.Engine.Platform;

namespace Qarn.Engine.Rendering;

/// <summary>A texture that a camera draws into. It lives on the graphics card, with premultiplied alpha.</summary>
public sealed class RenderTexture(string name, int width, int height) : Texture(name, width, height)
{
    /// <summary>Reads the picture from the graphics card, with straight alpha; all clear where there is no card.</summary>
    public override Color32[] GetPixels() => Host.Current.TryGetGraphics()?.Read(this) ?? new Color32[Width * Height];

    /// <summary>The present picture as an ordinary texture.</summary>
    public Texture ReadBack()
    {
        var copy = new Texture(Name, Width, Height);
        copy.SetPixels(GetPixels());
        return copy;
    }
}
