namespace Qarn.Sim;

public sealed partial class World
{
    public const int LairFirstMs = 600000;
    public const int LairEveryMs = 900000;

    /// <summary>How long a raid weighs on the realm's happiness.</summary>
    public const int RaidMemoryMs = 300000;

    const int TopCampLevel = 5;

    public void TickThreats()
    {
        CampChanges.Clear();
        if (!Threats)
            return;
        siting = true;
        try
        {
            foreach (var player in Players)
            {
                if (IsThreatened(player))
                    CheckForCamp(player.Id);
            }
            if (TimeMs >= LairFirstMs && TimeMs % LairEveryMs < TickMs)
                RaiseLairs();
        }
        finally
        {
            (siting, sitingGround) = (false, null);
        }
        for (int index = Camps.Count - 1; index >= 0; index--)
            TickRaid(Camps[index]);
    }

    public ThreatCamp? CampAt(int cell)
    {
        if (lookupsHeld && OnMap(cell))
            return HeldCampAt(cell);
        foreach (var camp in Camps)
        {
            if (camp.Cell == cell)
                return camp;
        }
        return null;
    }

    /// <summary>Whether the camps stand on these cells, one for one in list order, as when a table was made of them.</summary>
    internal static bool CampsStandOn(List<ThreatCamp> camps, List<int> cells)
    {
        if (cells.Count != camps.Count)
            return false;
        for (int index = 0; index < camps.Count; index++)
        {
            if (cells[index] != camps[index].Cell)
                return false;
        }
        return true;
    }

    public ThreatCamp? ShipAt(int cell) => Camps.Find(camp => camp.Ship == cell);

    public ThreatCamp? CampOfRaid(WorldArmy a) => Camps.Find(camp => camp.Raid == a);

    public void ScheduleThreat(int player, long atMs) => nextThreatMs[player] = atMs;

    /// <summary>The time of the player's next camp check, or -1 when none is set.</summary>
    public long NextThreatMs(int player) => nextThreatMs.GetValueOrDefault(player, -1);

    /// <summary>The time since a raid last struck the player; the largest int when none ever did.</summary>
    public int RaidedAgoMs(int player) =>
        lastRaidMs.TryGetValue(player, out long struckMs)
            ? (int)Math.Min(int.MaxValue, TimeMs - struckMs)
            : int.MaxValue;

    bool IsThreatened(WorldPlayer player) => !player.Bot && HasCastle(player.Id);

    void CheckForCamp(int player)
    {
        if (!nextThreatMs.TryGetValue(player, out long dueMs))
            ScheduleThreat(player, TimeMs + ThreatFirstMs);
        else if (TimeMs >= dueMs)
        {
            ScheduleThreat(player, TimeMs + ThreatEveryMs);
            if (CampsAimedAt(player, lairs: false) < MaxCamps)
                Spawn(player, AnyCampKind);
        }
    }

    void RaiseLairs()
    {
        foreach (var player in Players)
        {
            if (IsThreatened(player) && CampsAimedAt(player.Id, lairs: true) == 0)
                SpawnLair(player.Id);
        }
    }

    int CampsAimedAt(int player, bool lairs) =>
        Camps.Count(camp => camp.Target == player && (camp.Kind == ThreatCamp.Lair) == lairs);

    /// <summary>A new camp, with its target's sight of it. It grows with the hall and with every two camps beaten.</summary>
    ThreatCamp PitchCamp(int player, int cell, int kind)
    {
        var camp = new ThreatCamp
        {
            Id = nextCampId++,
            Cell = cell,
            Kind = kind,
            Target = player,
            Level = Math.Min(TopCampLevel, campsBeaten.GetValueOrDefault(player) / 2 + HallStageOf(player)),
        };
        Camps.Add(camp);
        sitingGround?.Camps.Add(cell);
        CapitalsOrCampsMoved();
        AddVision(Players[player], cell, CampSight, +1);
        return camp;
    }

    void RedrawCampGround(ThreatCamp camp)
    {
        CampChanges.Add(camp.Cell);
        CampChanges.AddRange(NeighborsOf(camp.Cell));
        if (camp.Ship >= 0)
            CampChanges.Add(camp.Ship);
    }

    /// <summary>The neighbours that lie on the map, in direction order.</summary>
    IEnumerable<int> NeighborsOf(int cell) =>
        Enumerable.Range(0, CellSides).Select(dir => Map.Neighbor(cell, dir)).Where(next => next >= 0);

    void ReportThreat(int cell, string text, params int[] players) =>
        Reports.Add(
            new BattleReport
            {
                Cell = cell,
                WinnerPlayer = -1,
                Threat = true,
                Players = players,
                Text = text,
            }
        );
}
