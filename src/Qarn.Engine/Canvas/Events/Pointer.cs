using System.Numerics;

namespace Qarn.Engine.Canvas;

/// <summary>The mouse or the first finger at the moment of an event. Places are screen pixels from the bottom left.</summary>
/// <param name="Position">Where it is.</param>
/// <param name="Delta">How far it moved this frame.</param>
/// <param name="PressedAt">Where it last went down.</param>
/// <param name="Wheel">The notches that the wheel turned this frame; positive away from the player.</param>
public readonly record struct Pointer(Vector2 Position, Vector2 Delta, Vector2 PressedAt, float Wheel);
