namespace Qarn.Sim;

public sealed partial class World
{
    // A unit's experience for one battle.
    const int WinnerUnitXp = 6;
    const int LoserUnitXp = 3;
    const int KillUnitXp = 2;
    const int MostUnitXp = 20;
    const int WaitingUnitXp = 1;

    /// <summary>The hero's expertise that teaches the troop three tenths more.</summary>
    const int TeachingExpertise = 623;

    /// <summary>What one unit brings back from a battle.</summary>
    readonly record struct Survivor(
        PawnDef Unit,
        int Health,
        int Second,
        int Third,
        int[]? Gear,
        int Xp,
        int Gain,
        bool Carries
    );

    public static short HealthAfter(Fighter fighter) =>
        (short)(
            fighter.MaxHp < 1 ? FullHealth : Math.Clamp((long)fighter.Hp * FullHealth / fighter.MaxHp, 1, FullHealth)
        );

    /// <summary>The experience of a troop that waited in the queue until the battle was over.</summary>
    public void WaitedXp(WorldArmy troop)
    {
        if (!Human(troop.Owner))
            return;
        for (int unit = 0; unit < troop.Troops.Count; unit++)
            GainXp(troop, unit, WaitingUnitXp, BattleLimit(troop, unit), 0);
    }

    public void BattleXpFor(WorldArmy troop, List<int> gains)
    {
        if (!Human(troop.Owner))
            return;
        for (int unit = 0; unit < troop.Troops.Count; unit++)
        {
            Normalize(troop, unit);
            if (unit < gains.Count && gains[unit] > 0 && troop.Troops[unit].Type != PawnType.Hero)
                GainXp(troop, unit, gains[unit], BattleLimit(troop, unit), 0);
        }
        FitXp(troop);
    }

    /// <summary>Keeps a human player's fallen hero for the altar to bring back.</summary>
    public void HeroFell(WorldArmy troop)
    {
        if (troop.Hero != null && Human(troop.Owner) && !IsWild(troop.Owner))
            RealmOf(troop.Owner)?.FallenHeroes.Add(troop.Hero);
    }

    /// <summary>Lets the survivors keep the places or slots of the troop's own formation.</summary>
    public static void KeepSlots(WorldArmy troop, List<PawnDef> before, byte[]? slots, short[]? places)
    {
        bool custom = troop.Formation == FormCustom;
        int[]? former = FormerIndexes(troop.Troops, before);
        if (custom && places != null && places.Length == 2 * before.Count)
        {
            troop.Places = former == null ? null : PackPlaces(former.Select(unit => PlaceAt(places, unit)));
            return;
        }
        troop.Places = null;
        bool keepsSlots = custom && slots != null && former != null && former.All(unit => unit < slots.Length);
        troop.Slots = keepsSlots ? Array.ConvertAll(former!, unit => slots![unit]) : null;
    }

    /// <summary>Finds the captain again after the units were renumbered, or the nearest thing to it.</summary>
    public static void KeepCaptain(WorldArmy troop, PawnDef? was)
    {
        int same = troop.Troops.FindIndex(unit => unit.Id == was?.Id && unit.Level == was.Level);
        troop.Captain = same >= 0 ? same : troop.Troops.FindIndex(unit => unit.Id == was?.Id);
    }

    /// <summary>Where each unit stood in the earlier list; null when one of them was not in it.</summary>
    static int[]? FormerIndexes(List<PawnDef> units, List<PawnDef> before)
    {
        var unmatched = new List<PawnDef?>(before);
        var former = new int[units.Count];
        for (int unit = 0; unit < units.Count; unit++)
        {
            former[unit] = unmatched.IndexOf(units[unit]);
            if (former[unit] < 0)
                return null;
            unmatched[former[unit]] = null;
        }
        return former;
    }

    // Kept between troops brought back, since a full world ends battles by the thousand: what the troop was before, its
    // survivors and their experience. Each is read whole before the next troop comes back.
    readonly List<PawnDef> unitsBefore = [];
    readonly List<Survivor> survivorsBack = [];
    readonly List<int> gainsBack = [];

    /// <summary>Rewrites a troop as the battle left it.</summary>
    void BringBack(Battle battle, Army army, WorldArmy troop, int winner)
    {
        var before = unitsBefore;
        before.Clear();
        before.AddRange(troop.Troops);
        var captain = CaptainOf(troop) >= 0 ? before[CaptainOf(troop)] : null;
        var survivors = survivorsBack;
        survivors.Clear();
        bool heroStands = GatherFromField(battle, army, troop, troop.Owner == winner, survivors);
        bool heroWaits = GatherWaiting(battle, army, survivors);

        troop.BattleId = 0;
        SetUnits(troop, survivors);
        if (!heroStands && !heroWaits)
        {
            HeroFell(troop);
            troop.Hero = null;
        }
        KeepSlots(troop, before, troop.Slots, troop.Places);
        if (troop.Hero == null)
            KeepCaptain(troop, captain);
        if (troop.Size > 0)
        {
            gainsBack.Clear();
            foreach (var survivor in survivors)
                gainsBack.Add(survivor.Gain);
            BattleXpFor(troop, gainsBack);
        }
    }

    /// <returns>Whether the hero is among the living.</returns>
    static bool GatherFromField(Battle battle, Army army, WorldArmy troop, bool won, List<Survivor> survivors)
    {
        bool heroStands = false;
        foreach (var fighter in battle.Fighters)
        {
            if (fighter.Army != army || fighter.Dead)
                continue;
            if (fighter.Hero != null)
            {
                heroStands = true;
                troop.Hero?.Xp = fighter.Hero.Xp;
                continue;
            }
            int gain = Math.Min(MostUnitXp, (won ? WinnerUnitXp : LoserUnitXp) + KillUnitXp * fighter.Kills);
            survivors.Add(
                new Survivor(
                    fighter.Unit ?? fighter.Def,
                    HealthAfter(fighter),
                    fighter.SecondKind,
                    fighter.ThirdKind,
                    fighter.Gear,
                    fighter.Xp,
                    troop.Hero?.Has(TeachingExpertise) == true ? gain * 13 / 10 : gain,
                    fighter.Carries
                )
            );
        }
        return heroStands;
    }

    /// <returns>Whether the hero is among those who never reached the field.</returns>
    static bool GatherWaiting(Battle battle, Army army, List<Survivor> survivors)
    {
        bool heroWaits = false;
        foreach (var unit in battle.Waiting(army))
        {
            if (unit.Type == PawnType.Hero)
            {
                heroWaits = true;
                continue;
            }
            bool carries = !army.CarrierGiven && unit == army.CarrierDef;
            army.CarrierGiven |= carries;
            survivors.Add(
                new Survivor(
                    unit,
                    Army.Take(army.Wounded, unit, FullHealth),
                    Army.Take(army.Seconds, unit),
                    Army.Take(army.Thirds, unit),
                    Army.Take(army.Gears, unit),
                    Army.Take(army.Xps, unit),
                    WaitingUnitXp,
                    carries
                )
            );
        }
        return heroWaits;
    }

    void SetUnits(WorldArmy troop, List<Survivor> survivors)
    {
        troop.Troops.Clear();
        troop.Troops.AddRange(survivors.Select(survivor => survivor.Unit));
        troop.Health = survivors.ConvertAll(survivor => (short)survivor.Health);
        troop.Second = survivors.ConvertAll(survivor => survivor.Second);
        troop.Third = survivors.ConvertAll(survivor => survivor.Third);
        troop.Gear = GearRows(survivors);
        FitHealth(troop);
        FitSecond(troop);
        FitThird(troop);
        FitGear(troop);
        troop.ExclusiveUnit = survivors.FindLastIndex(survivor => survivor.Carries);
        bool learns = IsPlayer(troop.Owner) && !IsWild(troop.Owner);
        troop.Xp = learns ? survivors.ConvertAll(survivor => survivor.Xp) : null;
    }

    // Every survivor's row of gear slots, an empty slot where its gear has fewer; written in one pass, since a full
    // world ends battles by the thousand.
    static List<int> GearRows(List<Survivor> survivors)
    {
        var rows = new List<int>(survivors.Count * GearPerUnit);
        foreach (var survivor in survivors)
        {
            int[]? gear = survivor.Gear;
            for (int slot = 0; slot < GearPerUnit; slot++)
                rows.Add(gear != null && slot < gear.Length ? gear[slot] : 0);
        }
        return rows;
    }
}
