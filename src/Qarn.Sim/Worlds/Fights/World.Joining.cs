namespace Qarn.Sim;

public sealed partial class World
{
    // The most troops that fight on one side at a time; more wait their turn.
    public const int PlotTroops = 8;
    public const int BigTroops = 16;

    public int TroopsPerSide(int cell) => BigCentre(cell) >= 0 ? BigTroops : PlotTroops;

    /// <summary>Brings a newly arrived army into a running battle, or queues it while its side is full.</summary>
    public void Join(WorldBattle fight, WorldArmy troop, int from)
    {
        if (SideHasRoom(fight, troop))
        {
            Reinforce(fight, troop, from);
            return;
        }
        troop.BattleId = fight.Id;
        fight.Queue.Add((troop, from));
    }

    /// <summary>Admits the queued armies whose side has room.</summary>
    public void LetIn(WorldBattle fight)
    {
        int index = 0;
        while (index < fight.Queue.Count)
        {
            var (army, from) = fight.Queue[index];
            bool exists = Armies.Contains(army);
            if (exists && !SideHasRoom(fight, army))
            {
                index++;
                continue;
            }
            fight.Queue.RemoveAt(index);
            if (exists)
                Reinforce(fight, army, from);
        }
    }

    /// <summary>The troops of one side that still have somebody on the field or on the way in.</summary>
    public int SideTroops(WorldBattle fight, bool defending)
    {
        int troops = 0;
        foreach (var (army, troop) in fight.Sides)
        {
            if (Defends(fight, troop.Owner) == defending && StillFights(fight.Battle, army))
                troops++;
        }
        return troops;
    }

    public bool Defends(WorldBattle fight, int player) => fight.Defender >= 0 && SameSide(player, fight.Defender);

    /// <summary>Makes the battle army that stands for a troop, with every unit's wounds, arms and experience.</summary>
    public Army Enlist(WorldBattle fight, WorldArmy troop, bool commit)
    {
        var army = new Army(troop.Id, CampOf(troop.Owner), troop.Priority, troop.Hero)
        {
            Exclusive = troop.Exclusive,
            Policy = PolicyModsFor(troop.Owner, fight.Cell),
            Wild = IsWild(troop.Owner),
        };
        fight.Sides[army] = troop;
        CarryWounds(army, troop);
        CarryArms(army, troop);
        CarryGear(army, troop);
        CarryXp(army, troop);
        fight.Players.Add(troop.Owner);
        if (commit)
            troop.BattleId = fight.Id;
        if (fight.Battle is { HolderPolicy: null, TimeMs: 0 })
            GiveHolderPolicy(fight, PlayerOf(fight.Battle.HolderCamp));
        return army;
    }

    /// <summary>The player's battle policies as they apply on that cell, or null when there are none.</summary>
    public PolicyMods? PolicyModsFor(int player, int cell)
    {
        if (!IsPlayer(player) || IsWild(player))
            return null;
        int owner = OnMap(cell) ? Owner[cell] : -1;
        if (owner < 0 || IsWild(owner))
            return PolicyMods.For(this, player, PolicyMods.Wild);
        return PolicyMods.For(this, player, SameSide(player, owner) ? PolicyMods.Home : PolicyMods.Away);
    }

    bool IsEnlisted(WorldArmy troop) => Battles.Exists(fight => fight.Sides.ContainsValue(troop));

    void GiveHolderPolicy(WorldBattle fight, int holder)
    {
        if (PolicyModsFor(holder, fight.Cell) is { } policy)
            fight.Battle.GiveHolderPolicy(policy);
    }

    bool SideHasRoom(WorldBattle fight, WorldArmy army) =>
        SideTroops(fight, Defends(fight, army.Owner)) < TroopsPerSide(fight.Cell);

    void Reinforce(WorldBattle fight, WorldArmy troop, int from)
    {
        var army = Enlist(fight, troop, commit: true);
        int edge = EdgeFacing(troop.Cell, from, commit: true);
        string? field = Defends(fight, troop.Owner) ? null : ZoneFieldOf(fight.Cell, fight.Siege, fight.Wall);
        ArriveArmy(fight.Battle, army, troop, edge, fight.Battle.TimeMs, field);
    }

    static bool StillFights(Battle battle, Army army)
    {
        foreach (var fighter in battle.Fighters)
        {
            if (fighter.Army == army && !fighter.Dead)
                return true;
        }
        return battle.AnyWaiting(army);
    }
}
