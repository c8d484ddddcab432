using System.Globalization;
using System.Numerics;

namespace Qarn.Engine.Maths;

/// <summary>A colour with straight alpha, channels in 0..1; sRGB unless its user says linear.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Clear => default;

    /// <summary>This sRGB colour in linear light.</summary>
    public readonly Color ToLinear() => new(GammaToLinear(R), GammaToLinear(G), GammaToLinear(B), A);

    /// <summary>This linear colour in sRGB.</summary>
    public readonly Color ToGamma() => new(LinearToGamma(R), LinearToGamma(G), LinearToGamma(B), A);

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Red, green and blue times the factor; alpha is kept.</summary>
    public readonly Color Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    /// <summary>Whether the squared differences of the four channels sum to less than 1e-10.</summary>
    public readonly bool Near(Color other) => Vector4.DistanceSquared(ToVector(), other.ToVector()) < 1e-10f;

    public readonly Vector4 ToVector() => new(R, G, B, A);

    public static Color FromVector(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    /// <summary>A colour written as 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA"; gives white and false for anything else.</summary>
    public static bool TryParse(string? html, out Color color)
    {
        color = White;
        if (html is not ['#', .. string digits])
            return false;
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        if (digits.Length == 6)
            digits += "FF";
        if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint rgba))
            return false;
        color = Hex(rgba >> 8, (rgba & 0xFF) / 255f);
        return true;
    }

    /// <summary>"RRGGBB", without a leading "#".</summary>
    public readonly string ToHex()
    {
        var bytes = (Color32)this;
        return Convert.ToHexString([bytes.R, bytes.G, bytes.B]);
    }

    /// <summary>Blends all four channels; the amount is clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float amount) => from + (to - from) * Scalar.Clamp01(amount);

    /// <summary>Hue, saturation and value, each in 0..1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        return new Color(Channel(5), Channel(3), Channel(1));

        float Channel(int offset)
        {
            float sector = Scalar.Wrap(offset + hue * 6, 6);
            return value - value * saturation * Scalar.Clamp01(MathF.Min(sector, 4 - sector));
        }
    }

    /// <inheritdoc cref="FromHsv"/>
    public readonly (float Hue, float Saturation, float Value) ToHsv()
    {
        float value = MathF.Max(R, MathF.Max(G, B));
        float spread = value - MathF.Min(R, MathF.Min(G, B));
        if (spread == 0)
            return (0, 0, value);
        float sector =
            value == R ? (G - B) / spread
            : value == G ? 2 + (B - R) / spread
            : 4 + (R - G) / spread;
        return (Scalar.Wrap(sector / 6, 1), spread / value, value);
    }

    public static float GammaToLinear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    public static float LinearToGamma(float channel) =>
        channel <= 0.0031308f ? channel * 12.92f : 1.055f * MathF.Pow(channel, 1 / 2.4f) - 0.055f;

    public static Color operator +(Color a, Color b) => FromVector(a.ToVector() + b.ToVector());

    public static Color operator -(Color a, Color b) => FromVector(a.ToVector() - b.ToVector());

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    /// <summary>Scales all four channels; see <see cref="Shaded"/> to keep alpha.</summary>
    public static Color operator *(Color color, float factor) => FromVector(color.ToVector() * factor);

    public static Color operator /(Color color, float divisor) => FromVector(color.ToVector() / divisor);
}
