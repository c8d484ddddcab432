namespace Qarn.Art;

/// <summary>A realm's colour on roofs, flags and tabards, and the word for it in model names.</summary>
public sealed record Livery(string Word, Swatch Main, Swatch Pale)
{
    public static readonly Livery[] All =
    [
        new("blue", Paints.Blue, Paints.PaleBlue),
        new("red", Paints.Red, Paints.PaleRed),
        new("green", Paints.Green, Paints.PaleGreen),
        new("yellow", Paints.Yellow, Paints.PaleYellow),
    ];

    /// <summary>The undyed look of whatever belongs to no realm.</summary>
    public static readonly Livery Neutral = new("neutral", Paints.Leather, Paints.Burlap);
}
