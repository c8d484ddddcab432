namespace Qarn.Art;

/// <summary>One cell of a <see cref="Palette"/>: a colour that darkens from its top to its foot.</summary>
public readonly record struct Swatch(int Cell);
