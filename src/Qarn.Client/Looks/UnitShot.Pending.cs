/*
 * Answers null for every pawn definition, so callers get no sprite here.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static partial class UnitShot
{
    public static Sprite? Of(PawnDef d) => null;
}
