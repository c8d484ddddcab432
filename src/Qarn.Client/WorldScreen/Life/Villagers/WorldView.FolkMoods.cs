/*
 * Decides from battles, armies and reports when a realm's people take cover and when they
 * celebrate. FolkHide reads the world afresh for a realm and a cell; the plan and the scenes
 * around houses both ask it. Cheer stores an end time per realm, and Cheering compares the clock
 * with it.
 */
using Qarn.Sim;

namespace Qarn.Client;

// When a realm's people hide, and when they cheer.
public sealed partial class WorldView
{
    const float CheerSeconds = 6;
    const float HideFromBattle = 6;
    const float HideFromArmy = 3;

    /// <summary>By realm: the game time until which its people cheer.</summary>
    internal readonly Dictionary<int, float> folkCheer = [];

    /// <summary>A player whose people hide everywhere, for the screenshot runs; -1 for nobody.</summary>
    internal int folkAlarmFor = -1;

    /// <summary>Each realm's hall level at the last plan.</summary>
    readonly Dictionary<int, int> folkHall = [];

    internal bool Cheering(int owner) => GameTime.Now < folkCheer.GetValueOrDefault(owner);

    internal bool FolkHide(int owner, int cell)
    {
        if (owner == folkAlarmFor)
            return true;
        var here = Pos(cell);
        foreach (var battle in world.Battles)
        {
            bool defends = battle.Defender == owner;
            bool theirs = defends || world.Owner[battle.Cell] == owner;
            // A siege sends the defender's people inside everywhere, any other battle only those
            // close by.
            if ((defends && battle.Siege) || (theirs && Within(HideFromBattle, battle.Cell)))
                return true;
        }
        foreach (var army in world.Armies)
        {
            // Armies in battle are left to the loop above.
            if (army.Owner != owner && army.BattleId == 0 && Within(HideFromArmy, army.Cell))
                return true;
        }
        return false;

        bool Within(float range, int other) => Vector3.DistanceSquared(Pos(other), here) < range * range;
    }

    /// <summary>
    /// A point on no cell is judged as cell 0, to keep the index valid.
    /// </summary>
    bool Hides(Folk villager) => FolkHide(villager.Owner, Math.Max(CellAtPoint(villager.Pos), 0));

    void FolkNews(BattleReport report)
    {
        if (!report.Threat && report.WinnerPlayer >= 0)
            Cheer(report.WinnerPlayer);
    }

    void CheerNewHalls()
    {
        foreach (var (owner, houses) in housesOf)
        {
            if (houses.Count == 0 || world.RealmOf(owner) is not { } realm)
                continue;
            // The first sight of a realm only records its level, so an old hall raises no cheer.
            if (folkHall.TryGetValue(owner, out int before) && before < realm.HallLevel)
                Cheer(owner);
            folkHall[owner] = realm.HallLevel;
        }
    }

    void Cheer(int owner) => folkCheer[owner] = GameTime.Now + CheerSeconds;
}
