/*
 * Tests whether a loadout obeys the rules for its hero and gives the first reason for refusal as
 * text. Check first makes sure that the hero exists, since its class feeds later tests, then goes
 * through skills, plan, equipment, portrait and Expertise until one of them answers with something
 * other than null. The portrait comes before Expertise because the slot count and the field
 * signatures depend on its tier. The tests change nothing in the loadout.
 */
namespace Qarn.Sim;

public sealed partial class HeroLoadout
{
    /// <summary>Why the loadout is not valid, or null when it is.</summary>
    /// <param name="owned">The portraits that the player has repaired; null skips the tests of ownership.</param>
    public string? Check(ICollection<int>? owned)
    {
        if (Heroes.Get(HeroId) is null)
            return "no such hero";
        int heroClass = HeroKit.ClassOf(HeroId);
        return CheckSkills(heroClass)
            ?? CheckPlan()
            ?? CheckEquipment()
            ?? CheckPortrait(heroClass, owned)
            ?? CheckExpertise(owned);
    }

    string? CheckSkills(int heroClass)
    {
        if (!IsSkill(Active, heroClass, active: true))
            return "active skill not of this class";
        if (Job != 0 && !HeroSkills.JobFits(heroClass, Job))
            return "job not of this class's line";
        // The list pattern needs exactly two entries, so a null array or one of another length is
        // refused before the comparison.
        if (Passives is not [int first, int second] || first == second)
            return "two different passives";
        if (!IsSkill(first, heroClass, active: false) || !IsSkill(second, heroClass, active: false))
            return "passive not of this class";
        return null;
    }

    string? CheckPlan()
    {
        if (Plan is null)
            return "no plan";

        // The active skill starts at rank 1 and the passives at 0, so with a cap of 3 a plan can
        // hold at most 2 + 3 + 3 = 8 raises; the default plan uses them all.
        Span<int> ranks = [1, 0, 0];
        foreach (int slot in Plan)
        {
            if (slot < 0 || slot >= ranks.Length)
                return "plan names a slot that is not 0-2";
            ranks[slot]++;
            if (ranks[slot] > HeroKit.Skill.MaxRank)
                return "plan raises a skill past rank 3";
        }
        return null;
    }

    string? CheckEquipment()
    {
        if (!HeroKit.Weapons.Any(weapon => weapon.Id == Weapon))
            return "no such weapon";
        if (!HeroKit.Armours.Any(armour => armour.Id == Armour))
            return "no such armour";
        if (!HeroKit.Trinkets.Any(trinket => trinket.Id == Trinket))
            return "no such trinket";
        return null;
    }

    string? CheckPortrait(int heroClass, ICollection<int>? owned)
    {
        if (PortraitId == 0)
            return null;
        // An id without a portrait gives null here, which differs from every class, so it is
        // refused too.
        if (HeroKit.GetPortrait(PortraitId)?.Class != heroClass)
            return "portrait not of this class";
        // When owned is null the first comparison is null == false, which does not hold, so only
        // the tier is tested.
        if (owned?.Contains(PortraitId) == false || Tier is < 1 or > Portraits.MaxTier)
            return "portrait not repaired";
        return null;
    }

    string? CheckExpertise(ICollection<int>? owned)
    {
        if (Expertise is null or [] || Expertise.Length > ExpertiseSlots)
            return $"1 to {ExpertiseSlots} Expertise";
        if (Expertise.Distinct().Count() < Expertise.Length)
            return "each Expertise once";

        foreach (int id in Expertise)
        {
            if (HeroKit.IsOpenExpertise(id))
                continue;
            // FieldSig is an offset: FieldSig + 640 means signature 640 at field reach.
            string? why =
                id > HeroKit.FieldSig ? CheckFieldSignature(id - HeroKit.FieldSig) : CheckSignature(id, owned);
            if (why is not null)
                return why;
        }
        return null;
    }

    string? CheckFieldSignature(int signature)
    {
        if (HeroKit.GetPortrait(PortraitId)?.Signature != signature)
            return "a field signature must be the portrait's own";
        if (Tier != Portraits.MaxTier)
            return "only a Chosen portrait takes its signature at field reach";
        // The troop and field forms have different ids, so the test for duplicates in
        // CheckExpertise cannot catch this pair.
        if (Has(signature))
            return "the signature once, at troop or field reach";
        return null;
    }

    static string? CheckSignature(int signature, ICollection<int>? owned)
    {
        // At troop reach the signature may belong to any portrait that passes the ownership test,
        // not just the one the hero wears.
        if (HeroKit.PortraitOfSignature(signature) is not { } portrait)
            return "no such Expertise";
        if (owned?.Contains(portrait.Id) == false)
            return "signature of a portrait not repaired";
        return null;
    }

    static bool IsSkill(int id, int heroClass, bool active) =>
        HeroKit.GetSkill(id) is { } skill && skill.Active == active && skill.Class == heroClass;
}
