namespace Qarn.Sim;

// The newer signatures, whose effects are data.
public sealed partial class Battle
{
    int sigArmies = -1;
    bool sigAny;

    /// <summary>The total, per mille, of the signature terms of one kind that touch a soldier.</summary>
    public int SigSum(Fighter? soldier, HeroSkills.SigWhat what)
    {
        if (soldier is not { Hero: null, IsStructure: false, Army: not null } || !AnyNewSig())
            return 0;
        ExpertiseTable held = ExpertiseOf(soldier);
        int sum = 0;
        foreach (HeroSkills.Sig signature in held.Signatures)
        {
            foreach ((HeroSkills.SigWho who, int arg, HeroSkills.SigWhat kind, int value) in signature.Effects)
            {
                if (kind == what && Touches(who, arg, soldier.Def))
                    sum += PerMille(value, held[signature.Id]);
            }
        }
        return sum;
    }

    public int SigDamage(Fighter soldier) =>
        SigSum(soldier, HeroSkills.SigWhat.Damage)
        + (TimeOnField(soldier) < 10 * SecondMs ? SigSum(soldier, HeroSkills.SigWhat.EarlyDamage) : 0);

    /// <summary>Whether any army's hero carries a newer signature; worked out again when an army joins.</summary>
    public bool AnyNewSig()
    {
        if (sigArmies != Armies.Count)
        {
            sigArmies = Armies.Count;
            sigAny = Armies.Exists(static army => Array.Exists(army.Hero?.Expertise ?? [], IsNewSig));
        }
        return sigAny;
    }

    static bool IsNewSig(int id) => HeroSkills.SigById(id > HeroKit.FieldSig ? id - HeroKit.FieldSig : id) != null;

    static bool Touches(HeroSkills.SigWho who, int arg, PawnDef unit) =>
        who switch
        {
            HeroSkills.SigWho.All => true,
            HeroSkills.SigWho.Line => unit.Type == arg,
            HeroSkills.SigWho.Job => unit.Id == arg,
            HeroSkills.SigWho.Mounted => unit.Mounted,
            _ => false,
        };
}
