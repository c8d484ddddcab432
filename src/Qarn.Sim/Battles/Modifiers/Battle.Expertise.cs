namespace Qarn.Sim;

public sealed partial class Battle
{
    const int FervourShare = 300;
    const int VengeanceRage = 2;

    readonly Dictionary<(Army?, int Camp), ExpertiseTable> expertiseTables = [];

    /// <summary>A hero's chosen job, or anyone else's unit kind.</summary>
    public static int JobOf(Fighter fighter) => fighter.Hero?.Loadout.Job ?? fighter.Def.Id;

    /// <summary>The special of the fighter's job; 0 for none.</summary>
    public static int Sp(Fighter fighter) => SoldierLines.SpecialOf(JobOf(fighter));

    /// <summary>A soldier's pawn type, or that of the soldiers of a hero's class.</summary>
    public static int LineType(Fighter fighter) =>
        fighter.Hero != null ? HeroSkills.TypeOf(fighter.Hero.Class) : fighter.Def.Type;

    /// <summary>How strongly the fighter's side holds an Expertise: 1000, 400 at field reach, or 0.</summary>
    public int Ex(Fighter? fighter, int id) => fighter == null || fighter.IsStructure ? 0 : ExpertiseOf(fighter)[id];

    /// <summary>A value at the strength of an Expertise.</summary>
    public int ExV(Fighter? fighter, int id, int value) => PerMille(value, Ex(fighter, id));

    /// <summary>The same for a job Expertise, which works only for fighters of its own job.</summary>
    public int JobEx(Fighter? fighter, int id, int value) =>
        Ex(fighter, id) > 0 ? ExOfJob(fighter!, HeroKit.JobOfExpertise(id), id, value) : 0;

    public int ExpertiseRageCut(Fighter fighter)
    {
        if (fighter.Hero != null || !Jobs.IsJob(fighter.Def.Id))
            return 0;
        if (InLine(fighter.Def.Id, UnitKind.Barbarian))
            return ExV(fighter, HeroKit.Bloodrage, 150);
        return InLine(fighter.Def.Id, UnitKind.Mage) ? ExV(fighter, HeroKit.ManaWells, 150) : 0;
    }

    public void ExpertiseSpawn(Fighter fighter)
    {
        if (Ex(fighter, HeroKit.BattleFervour) is > 0 and int fervour)
            fighter.Rage = PerMille(PerMille(RageNeeded(fighter), FervourShare), fervour);
        if (fighter.Def.Id == UnitKind.Sniper && Ex(fighter, SignatureId.LongShot) == ExpertiseTable.Full)
            fighter.Def = fighter.Def.With(range: fighter.Def.Range + 1);
    }

    public void ExpertiseFallen(Fighter fallen)
    {
        if (fallen.Army?.Hero?.Has(HeroKit.Vengeance) != true)
            return;
        foreach (Fighter mate in Fighters)
        {
            if (mate.Army == fallen.Army && mate != fallen)
                GainRage(mate, VengeanceRage);
        }
    }

    /// <summary>The kinds of one soldier line share their hundreds.</summary>
    static bool InLine(int kind, int basicKind) => kind / 100 == basicKind / 100;

    int ExOfJob(Fighter fighter, int job, int id, int value) => JobOf(fighter) == job ? ExV(fighter, id, value) : 0;

    ExpertiseTable ExpertiseOf(Fighter fighter) =>
        fighter.Expertise is { } table && table.ArmyCount == Armies.Count ? table : RefreshExpertise(fighter);

    ExpertiseTable RefreshExpertise(Fighter fighter)
    {
        (Army?, int) side = (fighter.Army, fighter.Camp);
        if (!expertiseTables.TryGetValue(side, out ExpertiseTable? table) || table.ArmyCount != Armies.Count)
            expertiseTables[side] = table = ExpertiseTable.For(fighter.Army, fighter.Camp, Armies);
        return fighter.Expertise = table;
    }
}
