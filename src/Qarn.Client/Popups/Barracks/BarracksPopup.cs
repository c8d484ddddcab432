using Qarn.Sim;

namespace Qarn.Client;

/// <summary>The Barracks: its six job slots, recruiting into a troop, and the recruit queue.</summary>
public static partial class BarracksPopup
{
    /// <summary>The width of the popup's box; its content runs 40 in from either side.</summary>
    public const float W = BuildingPopups.W;

    const string SelectedKey = "sel";
    const int NoSlot = -1;

    public static void Register() => BuildingPopups.Register(World.Barracks, Draw);

    public static void Draw(Popup p, int cell)
    {
        if (Pk.W.RealmOf(Pk.Me) is not { } realm)
            return;
        BuildingPopups.Header(
            p,
            cell,
            $"in your capital  ·  recruits soldiers for your troops  ·  Lv.1 to {World.BarracksTop}",
            [Res.Food, Res.Gold],
            "Recruits in its queue are called off and paid back; job slots above Lv.1 close until it levels up again.",
            "The jobs you picked stay yours (for good), and so do your soldiers."
        );
        BuildingPopups.UpgradeStrip(p, cell, NextGain);
        int open = World.JobSlotsOpenAt(Pk.W.BuildingAt(cell).Level);
        var troops = new MyTroops();
        DrawJobSlots(p, realm, open);
        new Recruiting(p, realm, troops, SelectedJob(p, realm, open)).Draw();
        DrawQueue(p, realm, troops);
    }

    public static string NextGain(int level)
    {
        int slot = Array.FindIndex(World.JobSlotLevels, opensAt => opensAt >= level);
        if (slot < 0)
            return "all six job slots are open";
        return World.JobSlotLevels[slot] == level
            ? $"opens job slot {slot + 1} ({KindWord(slot).ToLowerInvariant()})"
            : $"job slot {slot + 1} opens at Lv.{World.JobSlotLevels[slot]}";
    }

    static string KindWord(int slot) =>
        World.JobSlotKind(slot) switch
        {
            World.MeleeJobs => "Melee",
            World.RangedJobs => "Ranged",
            _ => "Any job",
        };

    /// <summary>The row that stands for a kind of unit here.</summary>
    static PawnDef? Def(int kind) => (Jobs.InLines(kind) ? PawnTable.Get(kind, 1) : null) ?? PawnTable.Get(kind, 0);

    static List<int> ChosenJobs(Realm realm) => [.. realm.JobSlots.Select(slot => slot.Picked).Where(job => job != 0)];

    /// <summary>The job of the selected slot; an only job needs no selecting. 0 for none.</summary>
    static int SelectedJob(Popup popup, Realm realm, int open)
    {
        int slot = popup.Get(SelectedKey, NoSlot);
        if (slot < open && realm.JobSlots.ElementAtOrDefault(slot) is { Picked: not 0 } selected)
            return selected.Picked;
        return ChosenJobs(realm) is [var only] ? only : 0;
    }
}
