using Qarn.Sim;

namespace Qarn.Client;

// A battle shows on the map as the captains of its two fronts, striking in turn under crossed swords.
public sealed partial class WorldView
{
    const float BattleTurnSeconds = 0.9f;
    const int FrontSize = 2;

    // From the middle of the cell: to each front, and along a front of two.
    const float FrontOffset = 0.3f * SoldierScale;
    const float FileOffset = 0.2f * SoldierScale;

    /// <summary>The sword is modelled about its grip, and the two are to cross at their blades.</summary>
    static readonly Mat4 MidBlade = Mat4.Translate(0, -0.07f, 0);

    readonly List<Captain> attackingFront = [];
    readonly List<Captain> defendingFront = [];
    readonly List<Army> fightingArmies = [];

    /// <summary>Each camp's name and living fighters, as in "Garrison 40 v Ada 60".</summary>
    internal static string Standing(WorldBattle wb) =>
        string.Join(
            " v ",
            wb.Battle.Fighters.Where(StillFights)
                .CountBy(fighter => fighter.Camp)
                .OrderBy(camp => camp.Key)
                .Select(camp => $"{PlotNames.Side(camp.Key)} {camp.Value}")
        );

    /// <summary>One side's first two figures. The list is used again by the next call for that side.</summary>
    internal List<Captain> BattleFront(WorldBattle battle, bool defending)
    {
        var front = defending ? defendingFront : attackingFront;
        front.Clear();
        var garrison = FindFighting(battle.Battle);
        if (defending && garrison != null)
            front.Add(Captain.OfGarrison(battle, garrison));
        foreach (var army in fightingArmies)
            AddFront(front, battle.Sides.GetValueOrDefault(army));
        foreach (var (army, _) in battle.Queue)
            AddFront(front, army);
        return front;

        void AddFront(List<Captain> figures, WorldArmy? army)
        {
            if (army != null && figures.Count < FrontSize && army.Owner == battle.Defender == defending)
                figures.Add(Captain.Of(army));
        }
    }

    static bool StillFights(Fighter fighter) => fighter is { Dead: false, IsDoor: false, IsTower: false };

    /// <summary>Lists the armies that have fighters left, by id. Gives the unit of the garrison's first, if it has one.</summary>
    PawnDef? FindFighting(Battle battle)
    {
        PawnDef? garrison = null;
        fightingArmies.Clear();
        foreach (var fighter in battle.Fighters)
        {
            if (!StillFights(fighter) || fighter.Army is not { } army || fightingArmies.Contains(army))
                continue;
            fightingArmies.Add(army);
            if (army.Camp == World.GarrisonCamp)
                garrison ??= fighter.Def;
        }
        fightingArmies.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        return garrison;
    }

    void DrawBattles()
    {
        foreach (var battle in world.Battles)
        {
            if (!SeesCell(battle.Cell) && !battle.Players.Contains(Me))
                continue;
            DrawFronts(battle);
            DrawCrossedSwords(Above(battle.Cell));
        }
    }

    void DrawFronts(WorldBattle battle)
    {
        var (attackers, defenders) = (BattleFront(battle, defending: false), BattleFront(battle, defending: true));
        float turns = (GameTime.Now + battle.Id * 0.37f) / BattleTurnSeconds;
        int untilStriker = (int)turns % Math.Max(1, attackers.Count + defenders.Count);
        for (int file = 0; file < FrontSize; file++)
        {
            DrawFigure(attackers, file, side: -1);
            DrawFigure(defenders, file, side: 1);
        }

        void DrawFigure(List<Captain> front, int file, int side)
        {
            if (file >= front.Count)
                return;
            float along = front.Count == 1 ? 0 : (2 * file - 1) * FileOffset;
            var at = Above(battle.Cell) + new Vector3(side * FrontOffset, 0, along);
            float yaw = -90 * side;
            var pose = untilStriker-- == 0 ? CaptainActor.Pose.Attack : CaptainActor.Pose.Idle;
            if (!PlaceCaptain(front[file], at, yaw, pose, phase: turns % 1))
                ArmyPiece(SoldierOf(front[file].Player), Mat4.Trs(at, Rotation.Yaw(yaw), SoldierScale));
        }
    }

    void DrawCrossedSwords(Vector3 ground)
    {
        float lean = 35 + 15 * MathF.Sin(6 * GameTime.Now);
        var crossing = ground + Vector3.UnitY * (0.45f * SoldierScale);
        foreach (float roll in (ReadOnlySpan<float>)[lean, -lean])
            ArmyPiece("sword", Mat4.Trs(crossing, Rotation.Euler(0, 0, roll), 1.1f * SoldierScale) * MidBlade);
    }
}
