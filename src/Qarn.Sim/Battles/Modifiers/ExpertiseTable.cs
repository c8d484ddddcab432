namespace Qarn.Sim;

/// <summary>
/// How strongly one army's fighters hold each Expertise. A blow asks for dozens of them, so they are looked up here
/// instead of in the loadouts of the whole camp; the table is good until another army joins the battle.
/// </summary>
sealed class ExpertiseTable
{
    public const int Full = 1000;
    const int FirstId = HeroKit.SpearWall;

    const int LargestSharedCount = 64;

    // Most armies of a full world lead no hero with an Expertise, and their tables hold nothing: one table of each
    // army count serves them all. Two threads that make the same one at once make equal tables, and either may be kept.
    static readonly ExpertiseTable?[] empty = new ExpertiseTable?[LargestSharedCount + 1];

    readonly short[] strengths;

    ExpertiseTable(int armyCount)
    {
        ArmyCount = armyCount;
        strengths = new short[Slots];
        Signatures = [];
    }

    ExpertiseTable(Army? own, int camp, List<Army> armies)
    {
        ArmyCount = armies.Count;
        strengths = new short[Slots];
        foreach (Army army in armies)
        {
            if (army.Camp == camp)
                AddFieldReach(army.Hero?.Expertise ?? []);
        }
        foreach (int id in own?.Hero?.Expertise ?? [])
            Raise(id, Full);
        Signatures = [.. HeroSkills.Sigs.Where(signature => this[signature.Id] > 0)];
    }

    /// <summary>The table of the army's fighters in the battle of these armies.</summary>
    public static ExpertiseTable For(Army? own, int camp, List<Army> armies)
    {
        if (HoldsAny(own, camp, armies) || (uint)armies.Count > LargestSharedCount)
            return new ExpertiseTable(own, camp, armies);
        return empty[armies.Count] ??= new ExpertiseTable(armies.Count);
    }

    /// <summary>Whether a table made for the army would hold any Expertise at all.</summary>
    static bool HoldsAny(Army? own, int camp, List<Army> armies)
    {
        foreach (int id in own?.Hero?.Expertise ?? [])
        {
            if (Covers(id))
                return true;
        }
        foreach (Army army in armies)
        {
            if (army.Camp != camp)
                continue;
            foreach (int id in army.Hero?.Expertise ?? [])
            {
                if (Covers(HeroKit.FieldWide(id) ? id : id - HeroKit.FieldSig))
                    return true;
            }
        }
        return false;
    }

    /// <summary>The number of armies in the battle when the table was made.</summary>
    public int ArmyCount { get; }

    /// <summary>The newer signatures that are held at any strength, in id order.</summary>
    public HeroSkills.Sig[] Signatures { get; }

    public int this[int id] => Covers(id) ? strengths[id - FirstId] : 0;

    static int Slots => HeroSkills.FirstNewSig + HeroSkills.Sigs.Count - FirstId;

    static bool Covers(int id) => (uint)(id - FirstId) < (uint)Slots;

    void AddFieldReach(int[] expertise)
    {
        foreach (int id in expertise)
        {
            if (HeroKit.FieldWide(id))
                Raise(id, Full);
            else
                Raise(id - HeroKit.FieldSig, HeroKit.FieldShare);
        }
    }

    void Raise(int id, short strength)
    {
        if (Covers(id))
            strengths[id - FirstId] = Math.Max(strengths[id - FirstId], strength);
    }
}
