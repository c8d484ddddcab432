/*
 * Registers an effect library without entries, and gives null as any creature's look.
 */
namespace Qarn.Client;

public static class GameContent
{
    public static void Register() => Resources.Register(FxLibrary.ResourcePath, () => new FxLibrary([]));
}

public static partial class CrowdBaker
{
    static CrowdLibrary.Look? BakeCreature(Creatures.Spec spec) => null;
}
