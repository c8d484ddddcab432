/*
 * Defines the ordered goals that the goal card shows in free play. WorldView keeps an index into
 * Chain, calls Progress with the world and the player's number on each HUD refresh, and steps on
 * once the result reaches 1, so the array order is the order of play. Building and InRealm don't
 * affect progress; they only decide where "Show me" leads.
 */
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>One of the goals that lead a new player through free play. Its progress is 1 when it is met.</summary>
/// <param name="Building">The building that it asks for, or 0.</param>
sealed record Goal(string Title, string Text, Func<World, int, float> Progress, int Building = 0, bool InRealm = false)
{
    /// <summary>
    /// The first goal needs more plots than this, so it is met at the eighth.
    /// </summary>
    const int FirstPlots = 7;
    const int Town = 2;

    /// <summary>In order. The last is never done.</summary>
    public static readonly Goal[] Chain =
    [
        new(
            "Take your first plot",
            "Send your army to a plot next to your land. Tap \"Show me\".",
            (world, me) => world.Players[me].Tiles > FirstPlots ? 1 : 0
        ),
        ToBuild(
            World.Farm,
            "Build a Farm",
            "Tap one of your farmland plots and build a Farm: villagers and soldiers eat."
        ),
        ToBuild(World.House, "Build a House", "Villagers need room to move in. Tap any plot of yours."),
        new(
            "Reach 15 villagers",
            "Keep them fed, housed and happy (taxes low). Build a Lumber Camp for wood.",
            (world, me) => (world.RealmOf(me)?.Population ?? 0) / 15f
        ),
        new(
            "Grow into a Town",
            "Upgrade the Village Hall: open Realm.",
            (world, me) => world.RealmOf(me) is { } realm && World.StageOf(realm.HallLevel) >= Town ? 1 : 0,
            InRealm: true
        ),
        new(
            "Hold 40 plots",
            "Build a Barracks and recruit soldiers from your villagers.",
            (world, me) => world.Players[me].Tiles / 40f
        ),
        new(
            "Grow your realm",
            "A City needs 50 villagers, a Capital 130.",
            (world, me) => world.RealmOf(me) is { } realm ? World.StageOf(realm.HallLevel) * 0.25f : 1
        ),
    ];

    /// <summary>
    /// Any standing count above zero meets the goal, even if the building came before the goal did.
    /// The type is also passed on as Building, which lets ShowGoal look for a plot to build on.
    /// </summary>
    static Goal ToBuild(int type, string title, string text) =>
        new(title, text, (world, me) => world.CountOf(me, type) > 0 ? 1 : 0, type);
}
