namespace Qarn.Sim;

// What becomes of the weapons and horses of the fallen. The order of the draws is part of the rules.
public sealed partial class World
{
    public const int WeaponDropPct = 30;
    public const int WeaponBreakPct = 20;
    public const int ExclusiveDropPct = 10;
    public const int ExclusiveBreakPct = 20;
    public const int HorseEscapePct = 70;
    public const int ExclusiveMendSeconds = 600;

    /// <param name="wb">The battle that has ended.</param>
    /// <param name="winner">The player who picks up what was dropped; -1 when the garrison won or nobody did.</param>
    public void ArmsAfterBattle(WorldBattle wb, int winner)
    {
        var dropped = new List<int>();
        foreach (var (side, troop) in wb.Sides)
        {
            if (RealmOf(troop.Owner) is { } realm)
                SettleArms(new Salvage(wb, troop, realm, dropped), side);
        }

        if (!IsWild(winner) && RealmOf(winner) is { } victor)
        {
            foreach (int id in dropped)
                AddCount(victor.Armoury, id, 1);
        }
        wb.Dropped = dropped.Count;
        wb.HorsesDied += wb.Battle.HorsesLost;
    }

    void SettleArms(Salvage salvage, Army side)
    {
        bool carrierFell = false;
        bool carrierLives = false;
        foreach (Fighter fighter in salvage.Field.Battle.Fighters)
        {
            if (fighter.Army != side || fighter.Hero is not null)
                continue;
            carrierFell |= fighter.Carries && fighter.Dead;
            carrierLives |= fighter.Carries && !fighter.Dead;
            if (fighter.Dead)
                SettleFallen(salvage, fighter);
        }

        if (carrierFell && !carrierLives && salvage.Troop.Exclusive is { } weapon)
            LoseExclusive(salvage, weapon);
    }

    void SettleFallen(Salvage salvage, Fighter fighter)
    {
        PawnDef unit = fighter.Unit ?? fighter.Def;

        // A soldier of the lines has its weapon with its job, so leaves none behind.
        if (unit.Type != PawnType.Machine && !Jobs.InLines(unit.Id))
            LoseWeapon(salvage, unit.Id);
        LoseWeapon(salvage, fighter.SecondKind);
        LoseWeapon(salvage, fighter.ThirdKind);
        foreach (int id in fighter.Gear ?? [])
            LoseWeapon(salvage, id);
        if (unit.Mounted)
            LoseHorse(salvage, HorseQ(fighter.Gear));
    }

    void LoseWeapon(Salvage salvage, int id)
    {
        if (!IsStored(id))
            return;

        int roll = Rand(100);
        if (roll < WeaponDropPct)
        {
            salvage.Dropped.Add(id);
        }
        else if (roll < WeaponDropPct + BreakChance(salvage.Troop.Owner, WeaponBreakPct))
        {
            salvage.Field.Broken++;
        }
        else
        {
            AddCount(salvage.Home.Damaged, id, 1);
            salvage.Field.SentHome++;
        }
    }

    void LoseHorse(Salvage salvage, int quality)
    {
        if (Rand(100) < HorseEscapePct + PolicyValue(salvage.Troop.Owner, Policies.SteadfastSteeds))
        {
            Stable(salvage.Home, quality);
            salvage.Field.HorsesHome++;
        }
        else
        {
            salvage.Field.HorsesDied++;
        }
    }

    /// <summary>
    /// A weapon of the Blacksmith's is destroyed or goes back to the store; an account's is lost or mended.
    /// </summary>
    void LoseExclusive(Salvage salvage, ExclusiveGear weapon)
    {
        var (_, troop, realm, _) = salvage;
        bool gone = Rand(100) < ExclusiveDropPct + BreakChance(troop.Owner, ExclusiveBreakPct);
        switch (troop.ExclusiveForged, gone)
        {
            case (true, false):
                realm.ExclusiveStore.Add(weapon);
                break;
            case (false, true):
                realm.ExclusivesLost.Add(weapon.Id);
                break;
            case (false, false):
                realm.ExclusiveMend.RemoveAll(mend => mend.Weapon == weapon.Id);
                realm.ExclusiveMend.Add((weapon.Id, TimeMs + ExclusiveMendSeconds * 1000L));
                break;
        }
        troop.Exclusive = null;
        troop.ExclusiveForged = false;
    }

    int BreakChance(int player, int percent) => Math.Max(0, percent - PolicyValue(player, Policies.MasterSmiths));

    /// <summary>
    /// One troop's losses being settled; the list of dropped weapons is shared by all troops of the battle.
    /// </summary>
    sealed record Salvage(WorldBattle Field, WorldArmy Troop, Realm Home, List<int> Dropped);
}
