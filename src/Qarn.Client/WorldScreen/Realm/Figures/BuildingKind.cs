using Qarn.Sim;

namespace Qarn.Client;

/// <summary>All of a realm's buildings of one type. The cell is that of the first one at the highest level.</summary>
public readonly record struct BuildingKind(int Type, int Cell, int Count, int Lowest, int Highest, bool Upgrading)
{
    public const string NoneYet = "Nothing built yet: tap one of your plots on the map to build.";

    public string Levels =>
        Count < 2 ? $"Lv.{Highest}" : $"×{Count}  ·  Lv.{(Lowest == Highest ? $"{Highest}" : $"{Lowest}-{Highest}")}";

    /// <summary>What the player owns beside the capital and its wall: the halls first, houses and plots last.</summary>
    public static List<BuildingKind> RealmBuildings(World w, int me) =>
        [
            .. w.OwnedCells(me)
                .Where(cell => cell != w.Players[me].Capital)
                .GroupBy(cell => w.BuildingAt(cell).Type)
                .Where(cells => cells.Key != 0 && !World.IsWallPiece(cells.Key))
                .Select(cells => Gather(w, cells))
                .OrderBy(kind => (Rank(kind.Type), kind.Type)),
        ];

    /// <summary>What a type of building is busy with; empty when there is nothing to say.</summary>
    public static string BusyWith(World w, int type, Realm r, int me) =>
        type switch
        {
            World.Barracks when r.RecruitOrders.Count > 0 =>
                $"{r.RecruitOrders.Count} recruit order{WorldView.Plural(r.RecruitOrders.Count)}",
            World.Market when w.Transits.Count(road => road.Owner == me) is > 0 and var count =>
                $"{count} caravan{WorldView.Plural(count)} out",
            World.Blacksmith when r.ForgeJobs.Count > 0 => $"forging {r.ForgeJobs.Count}",
            World.Barn => r.BreedOrders > 0
                ? $"breeding {r.BreedOrders}"
                : $"{r.Horses} horse{WorldView.Plural(r.Horses)}",
            _ => "",
        };

    public static string Plural(string name) =>
        name switch
        {
            [.., 's'] => name,
            [.. var stem, 'y'] => stem + "ies",
            _ => name + "s",
        };

    public string Title(BuildingDef def) => Pk.B(Count > 1 ? Plural(def.Name) : def.Name);

    /// <summary>The last line of the local player's card for this kind.</summary>
    public string Status(Realm realm, Color accent) =>
        Upgrading ? Pk.B(Ui.Rich("upgrading", accent)) : BusyWith(Pk.W, Type, realm, Pk.Me);

    public RectNode DrawFrame(RectNode parent, float x, float y, float w, float h)
    {
        var frame = Pk.Piece(parent, Upgrading ? "ItemFrame_01_Normal_Yellow" : Pk.Ivory, x, y, w, h);
        // Orange words cannot be read on the frame's full yellow.
        if (Upgrading)
            Ui.Fill(Ui.Panel(frame, new Color(1, 1, 1, 0.7f), radius: 10, "Veil"), margin: 7);
        return frame;
    }

    static BuildingKind Gather(World world, IGrouping<int, int> cells)
    {
        int best = cells.MaxBy(LevelAt);
        bool upgrading = cells.Any(cell => world.TimeMs < world.BuildingAt(cell).ReadyMs);
        return new BuildingKind(cells.Key, best, cells.Count(), cells.Min(LevelAt), LevelAt(best), upgrading);

        int LevelAt(int cell) => world.BuildingAt(cell).Level;
    }

    static int Rank(int type)
    {
        if (World.IsSpecialTwo(type) || type is World.Market or World.Walls)
            return 0;
        return World.LimitGroup(type) == 0 ? 1 : 2;
    }
}
