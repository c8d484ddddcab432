using Qarn.Sim;

namespace Qarn.Client;

/// <summary>The Clinic: wounded units are selected and queued to be healed into a troop at home.</summary>
public static partial class ClinicPopup
{
    /// <summary>Wounded units on one page.</summary>
    const int Shown = 11;
    const string PageKey = "page";

    /// <summary>The wounded chosen for healing. It spans the pages and outlives the popup.</summary>
    static readonly HashSet<WoundedUnit> selected = [];

    public static void Register() => BuildingPopups.Register(World.Clinic, Draw);

    public static void Draw(Popup p, int cell)
    {
        if (Pk.W.RealmOf(Pk.Me) is not { } realm)
            return;
        selected.IntersectWith(realm.Wounded);
        var troops = new MyTroops();
        DrawHeader(p, cell);
        DrawWounded(p, realm.Wounded);
        new Joining(p, realm, troops).Draw();
        DrawQueue(p, realm, troops);
    }

    static string Gain(int level) =>
        $"holds {World.ClinicBeds(level)}  ·  healing time {TimeCut(level)}  ·  heavy wounds {HeavyShare(level)}";

    static string TimeCut(int level) => Pk.C(Pk.GREEN, $"−{World.DrillDiscount(level)}%");

    static string HeavyShare(int level) => Pk.C(Pk.GREEN, $"{World.ClinicHeavy(level)}%");

    static string NameOf(PawnDef unit) => $"{unit.Name} Lv.{unit.Level}";

    static Bill PriceOf(WoundedUnit wounded) =>
        new(World.HealCost(wounded.Unit), Pk.W.HealSeconds(Pk.Me, wounded.Unit) * 1000L);

    static void DrawHeader(Popup popup, int cell)
    {
        const string Loses = "Healing in its queue is cancelled and paid back: those soldiers go back to the wounded.";
        int level = Pk.W.BuildingAt(cell).Level;
        string about =
            $"heals the wounded back into your troops  ·  holds <b>{Pk.C(Pk.INK, $"{World.ClinicBeds(level)}")}</b>  ·  "
            + $"healing time <b>{TimeCut(level)}</b>  ·  heavy wounds <b>{HeavyShare(level)}</b>";
        BuildingPopups.Header(popup, cell, about, [Res.Food, Res.Gold], Loses);
        BuildingPopups.UpgradeStrip(popup, cell, Gain);
    }

    /// <summary>Returns the frame, to carry the tap and the tip.</summary>
    static RectNode Card(ItemTile tile, WoundedUnit wounded)
    {
        var frame = tile.FramedUnit(wounded.Unit);
        tile.Level(wounded.Unit.Level);
        return frame;
    }
}
