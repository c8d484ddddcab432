namespace Qarn.Sim;

public sealed partial class World
{
    // The most troops that fight on one side at a time; more wait their turn.
    public const int PlotTroops = 8;
    public const int BigTroops = 16;

    public int TroopsPerSide(int cell) => BigCentre(cell) >= 0 ? BigTroops : PlotTroops;

    /// <summary>Brings a newly arrived army into a running battle, or queues it while its side is full.</summary>
    public void Join(WorldBattle wb, WorldArmy a, int from)
    {
        if (SideHasRoom(wb, a))
        {
            Reinforce(wb, a, from);
            return;
        }
        a.BattleId = wb.Id;
        wb.Queue.Add((a, from));
    }

    /// <summary>Admits the queued armies whose side has room.</summary>
    public void LetIn(WorldBattle wb)
    {
        int index = 0;
        while (index < wb.Queue.Count)
        {
            var (army, from) = wb.Queue[index];
            bool exists = Armies.Contains(army);
            if (exists && !SideHasRoom(wb, army))
            {
                index++;
                continue;
            }
            wb.Queue.RemoveAt(index);
            if (exists)
                Reinforce(wb, army, from);
        }
    }

    /// <summary>The troops of one side that still have somebody on the field or on the way in.</summary>
    public int SideTroops(WorldBattle wb, bool defending)
    {
        int troops = 0;
        foreach (var (army, troop) in wb.Sides)
        {
            if (Defends(wb, troop.Owner) == defending && StillFights(wb.Battle, army))
                troops++;
        }
        return troops;
    }

    public bool Defends(WorldBattle wb, int player) => wb.Defender >= 0 && SameSide(player, wb.Defender);

    /// <summary>Makes the battle army that stands for a troop, with every unit's wounds, arms and experience.</summary>
    public Army Enlist(WorldBattle wb, WorldArmy a, bool commit)
    {
        var army = new Army(a.Id, CampOf(a.Owner), a.Priority, a.Hero)
        {
            Exclusive = a.Exclusive,
            Policy = PolicyModsFor(a.Owner, wb.Cell),
            Wild = IsWild(a.Owner),
        };
        wb.Sides[army] = a;
        CarryWounds(army, a);
        CarryArms(army, a);
        CarryGear(army, a);
        CarryXp(army, a);
        wb.Players.Add(a.Owner);
        if (commit)
            a.BattleId = wb.Id;
        if (wb.Battle is { HolderPolicy: null, TimeMs: 0 })
            GiveHolderPolicy(wb, PlayerOf(wb.Battle.HolderCamp));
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

    void GiveHolderPolicy(WorldBattle wb, int holder)
    {
        if (PolicyModsFor(holder, wb.Cell) is { } policy)
            wb.Battle.GiveHolderPolicy(policy);
    }

    bool SideHasRoom(WorldBattle wb, WorldArmy army) =>
        SideTroops(wb, Defends(wb, army.Owner)) < TroopsPerSide(wb.Cell);

    void Reinforce(WorldBattle wb, WorldArmy troop, int from)
    {
        var army = Enlist(wb, troop, commit: true);
        int edge = EdgeFacing(troop.Cell, from, commit: true);
        string? field = Defends(wb, troop.Owner) ? null : ZoneFieldOf(wb.Cell, wb.Siege, wb.Wall);
        ArriveArmy(wb.Battle, army, troop, edge, wb.Battle.TimeMs, field);
    }

    static bool StillFights(Battle battle, Army army)
    {
        foreach (var fighter in battle.Fighters)
        {
            if (fighter.Army == army && !fighter.Dead)
                return true;
        }
        return battle.Waiting(army).Count > 0;
    }
}
