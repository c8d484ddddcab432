namespace Qarn.Sim;

/// <summary>
/// How strongly one army's fighters hold each Expertise. A blow asks for dozens of them, so they are looked up here
/// instead of in the loadouts of the whole camp; the table is good until another army joins the battle.
/// </summary>
sealed class ExpertiseTable
{
    public const int Full = 1000;
    const int FirstId = HeroKit.SpearWall;

    readonly short[] strengths = new short[HeroSkills.FirstNewSig + HeroSkills.Sigs.Count - FirstId];

    public ExpertiseTable(Army? own, int camp, List<Army> armies)
    {
        ArmyCount = armies.Count;
        foreach (Army army in armies)
        {
            if (army.Camp == camp)
                AddFieldReach(army.Hero?.Expertise ?? []);
        }
        foreach (int id in own?.Hero?.Expertise ?? [])
            Raise(id, Full);
        Signatures = [.. HeroSkills.Sigs.Where(signature => this[signature.Id] > 0)];
    }

    /// <summary>The number of armies in the battle when the table was made.</summary>
    public int ArmyCount { get; }

    /// <summary>The newer signatures that are held at any strength, in id order.</summary>
    public HeroSkills.Sig[] Signatures { get; }

    public int this[int id] => Covers(id) ? strengths[id - FirstId] : 0;

    bool Covers(int id) => (uint)(id - FirstId) < (uint)strengths.Length;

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
