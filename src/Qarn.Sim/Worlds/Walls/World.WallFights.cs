/*
 * Turns an army's step across a hostile wall into a battle, and applies the outcome to the ring.
 * WallFight finds the crossed piece, sizes the field, mans the wall and brings the attackers in,
 * then adds the battle to Battles. WallBattleEnd later finds the ring again from the defender,
 * edge index and cell kept in the WorldBattle, because the ring may have been replaced meanwhile.
 * If the wall fell, Breach marks the piece broken and the attackers march on.
 */
namespace Qarn.Sim;

public sealed partial class World
{
    const int SmallestWallFieldRadius = 10;

    /// <summary>Opens a wall fight when the army's last step crossed a hostile wall; false when it did not.</summary>
    public bool WallFight(WorldArmy troop, int from)
    {
        // The army has already moved: its cell is the one just entered, and the other argument is
        // the one it left.
        int cell = troop.Cell;
        if (from < 0 || WallCross(from, cell, troop.Owner) <= 0)
            return false;
        if (!WallEdge(from, DirTo(from, cell), out var ring, out int edge))
            return false;

        // Only the ring owner's idle armies on the entered cell join the defence.
        var defenders = IdleArmiesOn(cell).FindAll(army => army.Owner == ring.Owner);
        int soldiers = troop.Size + GateGuards(ring, edge) + defenders.Sum(army => army.Size);
        int radius = FieldRadius(soldiers, margin: 5, SmallestWallFieldRadius);
        var fight = new WorldBattle
        {
            Id = nextBattleId++,
            Cell = cell,
            StartMs = TimeMs,
            Wall = true,
            WallEdge = edge,
            Gate = ring.IsGate(edge),
            Defender = ring.Owner,
            Battle = new Battle(radius, PlotKind.Door, CampOf(ring.Owner), BattleSeed()),
        };
        fight.Battle.Weather = BattleWeatherAt(cell);

        // A facing whose direction has R equal to 0 is turned one step back, as (3 + 5) % 6 = 2,
        // because openSide below needs a row direction.
        int approach = WallApproach(EdgeFacing(cell, from, commit: true));
        // Ring levels 1 to 10 give archers of level 1, levels 11 to 19 level 2, and level 20 gives
        // (40 - 2) / 19 + 1 = 3.
        var archer = WallArcher((2 * ClampRingLevel(ring.Level) - 2) / 19 + 1);
        fight.Battle.SetupWall(WallHp(ring, edge), archer, WallArchers(ring), openSide: Hex.Directions[approach].R);
        fight.Players.Add(ring.Owner);
        ManTheWall(fight, ring, defenders);

        string closedField = fight.Gate ? ZoneTable.Gate : ZoneTable.RingWall;
        ArriveArmy(
            fight.Battle,
            Enlist(fight, troop, commit: true),
            troop,
            approach,
            0,
            ring.Closed ? closedField : ZoneTable.Wall
        );
        Battles.Add(fight);
        return true;
    }

    /// <summary>Breaks the wall if it fell, sends the attackers on to their goals, and returns the news.</summary>
    public string WallBattleEnd(WorldBattle fight, int winner)
    {
        var ring = FoughtRing(fight);
        string piece = $"{(fight.Gate ? "gate" : "wall")} at {Coordinates(fight.Cell)}";
        // The battle's own winning camp decides this, and a battle without a winner counts as
        // held; the winner argument only supplies the name in the news.
        if (ring == null || fight.Battle.Winner == CampOf(fight.Defender) || fight.Battle.Winner == Battle.NoWinner)
            return $"The {piece} held";

        // The piece is broken and the index rebuilt before any army is sent on, so Send already
        // meets the gap.
        Breach(ring, fight.WallEdge);
        foreach (var army in fight.Sides.Values)
        {
            bool goesFurther = army.Owner != ring.Owner && army.Goal >= 0 && army.Goal != fight.Cell;
            if (goesFurther && army.Size > 0 && Armies.Contains(army))
                Send(army, army.Goal);
        }
        return $"{(winner >= 0 ? Players[winner].Name : "Raiders")} broke through the {piece}";
    }

    /// <summary>The defender's ring whose crossed edge lies on the battle's cell, else the defender's first ring.</summary>
    WallRing? FoughtRing(WorldBattle fight)
    {
        foreach (var ring in Rings)
        {
            // The index alone proves nothing after a rebuild, as a new ring may have fewer pieces
            // or a different one at that number, so the piece must also border the battle's cell.
            if (
                ring.Owner == fight.Defender
                && ring.Edges.HasIndex(fight.WallEdge)
                && Touches(ring.Edges[fight.WallEdge], fight.Cell)
            )
                return ring;
        }
        return RingOf(fight.Defender);
    }

    bool Touches((int Cell, int Dir) side, int cell) => side.Cell == cell || Map.Neighbor(side.Cell, side.Dir) == cell;

    /// <summary>The wall runs from edge 0 to edge 3, so attackers facing either of those come in beside it.</summary>
    static int WallApproach(int facing) => Hex.Directions[facing].R != 0 ? facing : (facing + 5) % 6;

    void ManTheWall(WorldBattle fight, WallRing ring, List<WorldArmy> defenders)
    {
        var standing = new List<(Army, PawnDef)>();
        int era = RealmOf(ring.Owner)?.Era ?? 1;
        // Guards cycle through the recruit kinds, so their mix is even. A breached ring or a plain
        // wall piece has none.
        var guards = Enumerable
            .Range(0, GateGuards(ring, fight.WallEdge))
            .Select(guard => PawnTable.Old(EraKind(ring.Owner, guard % RecruitKinds.Length), era)!);
        StandInRings(standing, new Army(GateGuardArmyId, CampOf(ring.Owner), null, null), guards);

        foreach (var defender in defenders)
        {
            var army = Enlist(fight, defender, commit: true);
            var soldiers = defender.Muster();
            if (WallArchers(ring) > 0)
            {
                var ranged = soldiers.FindAll(Battle.Ranged);
                // PlaceOnWall gives the number it posted, and that many from the front of the
                // ranged list leave the ground troops, or they would stand in the battle twice.
                foreach (var posted in ranged.Take(fight.Battle.PlaceOnWall(army, ranged, respawns: false)))
                    soldiers.Remove(posted);
            }
            StandInRings(standing, army, soldiers);
        }
        PlaceRound(fight.Battle, standing, firstRing: 1);
    }

    void Breach(WallRing ring, int edge)
    {
        // A fight outside the ring does not stop its owner from replacing it with one that has fewer pieces.
        if (edge < 0 || edge >= ring.Edges.Count)
            return;
        ring.Broken.Add(edge);
        RecomputeWalls();
        int minutes = PolicyValue(ring.Owner, Policies.MasonsGuild);
        // The mason keeps the piece's cell and direction as a key, not its index, so TickMasons
        // can look it up in whichever ring the owner has by then.
        if (minutes > 0)
            Masons.Add((EdgeKey(ring.Edges[edge]), ring.Owner, TimeMs + minutes * 60000L));
    }
}
