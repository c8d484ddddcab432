namespace Qarn.Sim;

/// <summary>The kit that a player chose for one hero.</summary>
public sealed partial class HeroLoadout
{
    public int HeroId;

    /// <summary>0 for a hero without a portrait.</summary>
    public int PortraitId;
    public int Active;
    public int[] Passives = [0, 0];

    /// <summary>The skill slot raised at each level-up: 0 is the active skill, 1 and 2 are the passives.</summary>
    public int[] Plan = [1, 0, 2, 1, 0, 2, 1, 2];
    public int Weapon = HeroKit.Balanced;
    public int Armour = HeroKit.Padded;
    public int Trinket = HeroKit.NoTrinket;
    public int[] Expertise = [0, 0];
    public int Xp;

    /// <summary>The portrait's tier.</summary>
    public int Tier;

    /// <summary>The hero's job, a unit kind; 0 for none.</summary>
    public int Job;

    /// <summary>How many Expertise the hero may carry.</summary>
    public int ExpertiseSlots => Portraits.ExpertiseSlots(PortraitId == 0 ? 0 : Tier);

    /// <summary>A valid loadout with the first skills of the hero's class.</summary>
    public static HeroLoadout Default(int heroId)
    {
        int heroClass = HeroKit.ClassOf(heroId);
        List<HeroKit.Skill> passives = HeroKit.SkillsOf(heroClass, active: false);
        return new HeroLoadout
        {
            HeroId = heroId,
            Active = HeroKit.SkillsOf(heroClass, active: true)[0].Id,
            Passives = [passives[0].Id, passives[1].Id],
            Expertise = [HeroKit.Ambush, HeroKit.ForcedMarch],
        };
    }

    public bool Has(int expertise) => Expertise.AsSpan().Contains(expertise);

    public HeroLoadout Copy()
    {
        var copy = (HeroLoadout)MemberwiseClone();
        copy.Passives = CopyOf(Passives);
        copy.Plan = CopyOf(Plan);
        copy.Expertise = CopyOf(Expertise);
        return copy;
    }

    // A loadout that came from outside may lack an array until Check has refused it.
    static int[] CopyOf(int[]? ids) => (int[])ids?.Clone()!;
}
