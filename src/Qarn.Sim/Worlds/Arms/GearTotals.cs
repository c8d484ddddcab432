/*
 * Adds up a set of gear ids in one pass when constructed, asking the plain gear table first and
 * treating an id as a forged piece only if the table lacks it. Ids that are neither add nothing.
 */
namespace Qarn.Sim;

/// <summary>The sums of the stats that forged pieces and plain gear have in common.</summary>
internal struct GearTotals
{
    // Whole points.
    public int Attack;
    public int FlatHp;

    // Per mille.
    public int Haste;
    public int HpShare;
    public int Speed;
    public int Guard;
    public int Dodge;

    public GearTotals(ReadOnlySpan<int> gear)
    {
        foreach (int id in gear)
        {
            if (GearTable.Get(id) is { } plain)
                AddPlain(plain);
            else if (Items.IsPiece(id))
                AddPiece(id);
        }
    }

    /// <summary>
    /// Joining the bits keeps opposite signs from cancelling, as 5 and -5 would in a sum. Guard and
    /// Dodge alone leave this false.
    /// </summary>
    public readonly bool ChangesRow => (Attack | FlatHp | Haste | HpShare | Speed) != 0;

    /// <summary>
    /// A Haste of 250 turns 1000 ms into 800. Zero or negative Haste leaves the time as it is, and
    /// a hastened time stays at least 1 ms.
    /// </summary>
    public readonly int Hastened(int ms) => Haste > 0 ? Math.Max(1, ms * 1000 / (1000 + Haste)) : ms;

    // csharpier-ignore
    void AddPiece(int piece)
    {
        foreach (var (stat, value) in Items.StatsOf(piece))
        {
            switch (stat)
            {
                case Items.Stat.Atk:         Attack += value; break;
                case Items.Stat.Hp:          FlatHp += value; break;
                case Items.Stat.AttackSpeed: Haste += value; break;
                case Items.Stat.HpPct:       HpShare += value; break;
                case Items.Stat.Speed:       Speed += value; break;
                case Items.Stat.DamageTaken: Guard += value; break;
                case Items.Stat.Dodge:       Dodge += value; break;
            }
        }
    }

    void AddPlain(GearDef gear)
    {
        // The slot decides which stat Value feeds; only a cape uses Value2.
        switch (gear.Slot)
        {
            case GearTable.Head:
                HpShare += gear.Value;
                break;
            case GearTable.Body:
                Guard += gear.Value;
                break;
            case GearTable.Cape:
                Speed += gear.Value;
                Dodge += gear.Value2;
                break;
        }
    }
}
