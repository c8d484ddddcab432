namespace Qarn.Sim;

public sealed partial class World
{
    // How far each source of sight reaches.
    public const int VisionLand = 4;
    public const int VisionCapital = 8;
    public const int VisionArmy = 6;
    public const int CampSight = 2;

    const int CapitalReach = 2;

    /// <summary>The player whose fog the client shows: only that player's changes go into <see cref="FogChanges"/>.</summary>
    public int Watcher;

    // Apart from the shared scratch list, so that these may be asked while that one is being walked.
    readonly List<int> nearScratch = [];

    public bool Sees(int player, int cell) => Players[player].Seeing[cell] > 0;

    public bool HasSeen(int player, int cell) => Players[player].Seen[cell] != 0;

    /// <summary>Adds (+1) or takes away (-1) one source of sight.</summary>
    public void AddVision(WorldPlayer player, int centre, int radius, int sign)
    {
        bool watched = player.Id == Watcher;
        Map.Around(centre, radius, nearScratch);
        foreach (int cell in nearScratch)
        {
            ref short sources = ref player.Seeing.Slot(cell);
            bool saw = sources > 0;
            sources += (short)sign;
            bool sees = sources > 0;
            if (sees)
                player.Seen.Slot(cell) = 1;
            if (watched && saw != sees)
                FogChanges.Add(cell);
        }
    }

    /// <summary>Counts everybody's sight afresh from its sources, and records no change of fog.</summary>
    public void RebuildVision()
    {
        int watcher = Watcher;
        Watcher = -1;
        foreach (WorldPlayer player in Players)
        {
            player.Seeing.Clear();
            foreach (int cell in FindOwnedCells(player.Id))
                AddVision(player, cell, VisionLand, +1);
            if (player.Capital >= 0)
                AddVision(player, player.Capital, VisionCapital, +1);
        }
        foreach (WorldArmy army in Armies)
            AddVision(Players[army.Owner], army.Cell, VisionArmy, +1);
        foreach (ThreatCamp camp in Camps)
        {
            if (IsPlayer(camp.Target))
                AddVision(Players[camp.Target], camp.Cell, CampSight, +1);
        }
        Watcher = watcher;
    }

    /// <summary>Marks cells as explored without giving sight of them.</summary>
    public void Reveal(int player, int centre, int radius)
    {
        Map.Around(centre, radius, nearScratch);
        foreach (int cell in nearScratch)
        {
            if (HasSeen(player, cell))
                continue;
            Players[player].Seen[cell] = 1;
            if (player == Watcher)
                FogChanges.Add(cell);
        }
    }

    public bool Borders(int player, int cell)
    {
        Hex hex = Map.HexOf(cell);
        foreach (Hex step in Hex.Directions)
        {
            int neighbor = Map.IndexOf(hex + step);
            if (neighbor >= 0 && Owner[neighbor] == player)
                return true;
        }
        return false;
    }

    public bool HoldsNear(int player, int cell, int radius) => OwnedNear(player, cell, radius, orByAllies: false);

    public bool FriendlyNear(int player, int cell, int radius) => OwnedNear(player, cell, radius, orByAllies: true);

    /// <summary>Whether the player's land comes near enough to a capital to besiege it.</summary>
    public bool Reaches(int player, int capitalCell) => HoldsNear(player, capitalCell, CapitalReach);

    bool OwnedNear(int player, int centre, int radius, bool orByAllies)
    {
        Map.Around(centre, radius, nearScratch);
        foreach (int cell in nearScratch)
        {
            if (Owner[cell] == player || (orByAllies && Allies(player, Owner[cell])))
                return true;
        }
        return false;
    }
}
