namespace Qarn.Sim;

// Which of the fallen come back to the Clinic's ward.
public sealed partial class World
{
    /// <summary>Per cent of fallen level-0 units that come back, all of them lightly wounded.</summary>
    public const int BasicLight = 40;

    // Per cent of fallen level-1 units that come back to a level-1 Clinic; the rest die.
    public const int JobLight = 50;
    public const int JobHeavy = 30;

    // What a wound roll answers.
    const int NoWound = 0;
    const int LightWound = 1;
    const int HeavyWound = 2;

    public static int ClinicBeds(int level) => level < 1 ? 0 : 10 * ScaleByLevel(level, ClinicTop, first: 5, last: 30);

    /// <summary>Per cent of heavy wounds among fallen levelled units, by the Clinic's level.</summary>
    public static int ClinicHeavy(int level) => JobHeavy - ScaleByLevel(level, ClinicTop, first: 0, last: 20);

    /// <summary>Per cent of deaths among fallen levelled units, by their own level.</summary>
    public static int JobDeath(int level) =>
        100 - JobLight - JobHeavy - 15 * (Math.Clamp(level, 1, Jobs.MaxLevel) - 1) / (Jobs.MaxLevel - 1);

    public int ClinicLevel(int player) => BestSpecial(player, Clinic);

    /// <summary>The beds in the player's ward.</summary>
    public int ClinicRoom(int player) => ClinicBeds(ClinicLevel(player));

    public int ClinicsSum(int player, int[] byLevel) => ByBestLevel(player, Clinic, byLevel);

    /// <summary>
    /// Rolls one fallen fighter into the ward: 0 when it stays dead, 1 for a light wound, 2 for a heavy one.
    /// </summary>
    public int WoundRoll(int player, Fighter fighter)
    {
        if (RealmOf(player) is not { } realm || fighter.Hero != null || IsWild(player))
            return NoWound;
        int clinic = ClinicLevel(player);
        if (realm.Wounded.Count >= ClinicBeds(clinic))
            return NoWound;

        var onFoot = SoldierLines.OnFoot(fighter.Unit ?? fighter.Def);
        var unit = PawnTable.Get(onFoot.Id, onFoot.Level) ?? onFoot;
        int survives = unit.Level == 0 ? BasicLight : 100 - JobDeath(unit.Level);
        int light = unit.Level == 0 ? BasicLight : survives - ClinicHeavy(clinic);
        int roll = Rand(100);
        if (roll >= survives)
            return NoWound;
        realm.Wounded.Add(roll < light ? new WoundedUnit { Unit = unit, Xp = fighter.Xp } : HeavilyWounded(unit));
        return roll < light ? LightWound : HeavyWound;
    }

    /// <summary>
    /// Rolls the fallen of every side that has a Clinic. Returns the report's sentence, null if none has.
    /// </summary>
    public string? ClinicAfterBattle(WorldBattle battle)
    {
        bool anyClinic = false;
        Span<int> outcomes = stackalloc int[HeavyWound + 1];
        foreach (var (side, troop) in battle.Sides)
        {
            if (!IsPlayer(troop.Owner) || ClinicLevel(troop.Owner) == 0)
                continue;
            anyClinic = true;
            foreach (var fighter in battle.Battle.Fighters)
                if (fighter.Army == side && fighter is { Dead: true, Hero: null, IsDoor: false, IsTower: false })
                    outcomes[WoundRoll(troop.Owner, fighter)]++;
        }
        if (!anyClinic)
            return null;
        int light = outcomes[LightWound];
        int heavy = outcomes[HeavyWound];
        return $"Clinic: {light + heavy} wounded ({light} light, {heavy} heavy), {outcomes[NoWound]} dead";
    }

    // A heavy wound costs a level, but never the unit's job.
    static WoundedUnit HeavilyWounded(PawnDef unit)
    {
        int lowest = Jobs.NewScale(unit.Id) && !Jobs.IsJob(unit.Id) ? 0 : 1;
        int level = Math.Max(lowest, unit.Level - 1);
        return new WoundedUnit
        {
            Unit = PawnTable.Get(unit.Id, level) ?? unit,
            Xp = XpThreshold(level),
            Heavy = true,
        };
    }
}
