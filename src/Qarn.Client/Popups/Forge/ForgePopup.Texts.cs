/*
 * Turns slots, gems, prices and stats into the words, icons and colours that the rest of the popup
 * shows. Most methods are small lookups without state; Summary joins them into the line of stats
 * for a held slot, through NormalSummary for a blueprint and ExEffects for an exclusive weapon.
 * Gem helpers test for the Diamond and treat any other value as the Emerald, so callers must deal
 * with NoGem themselves where it matters.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The words for slots, gems and stats.
public static partial class ForgePopup
{
    const string NoJobToChoose =
        "No job to choose: unlock a job at the Barracks first (or every unlocked job already has its exclusive)";

    const string GemPromise = "back in the armoury 10 min after its unit falls";

    static readonly int[] Gems = [Items.Diamond, Items.Emerald];

    /// <summary>The Blacksmith levels at which an exclusive weapon gains its extra effects.</summary>
    static readonly int[] ExtraLevels = [SmithExclusives.ExtraAt, SmithExclusives.MergeAt, SmithExclusives.Merge2At];

    static int SlotTier(int slot) => World.TierFor(slot);

    /// <summary>
    /// Numbers normal slots from 1 and skips exclusive ones: if slot 2 were the one exclusive slot
    /// among the first four, slot 3 would be normal slot 3.
    /// </summary>
    static int NormalNo(int slot) => Enumerable.Range(0, slot + 1).Count(index => !World.IsExclusiveSlot(index));

    /// <summary>
    /// The rank counts from 0, the number shown from 1.
    /// </summary>
    static int ExNo(int slot) => World.ExclusiveRank(slot) + 1;

    static string SlotWord(int slot) =>
        World.IsExclusiveSlot(slot) ? $"exclusive slot {ExNo(slot)}" : $"normal slot {NormalNo(slot)}";

    static string SlotTitle(int slot) => WorkshopTexts.Capitalised(SlotWord(slot));

    static string GemIcon(int gem) => gem == Items.Diamond ? "Economy_Gem_02_Blue" : "Economy_Gem_02_Green";

    static string GemFrame(int gem) => gem == Items.Diamond ? Frames.Blue : Frames.Green;

    /// <summary>
    /// NoGem comes out green as well, which is how the panel shows stats without a gem.
    /// </summary>
    static Color StatColour(int gem) => gem == Items.Diamond ? Pk.Blue : Pk.Green;

    static string GemWords(int gem) =>
        gem == Items.Diamond
            ? "HP, DEF and defensive effects (healing, less damage taken, dodge, lifesteal)"
            : "ATK and offensive effects (splash, damage over time, crits, attack speed)";

    /// <summary>
    /// Feeds the wording of GemNote; the stats on show come from Items.ValueAt with the gem, so the
    /// two must be kept in step.
    /// </summary>
    static int GemPct(int gem) => gem == Items.Diamond ? 20 : 30;

    static string GemNote(int gem) =>
        $"{Items.GemNames[gem]}: {GemWords(gem)} +{GemPct(gem)}%  ·  never breaks, never needs repair, never lost: {GemPromise}";

    /// <summary>A price, with the gem that goes into the piece.</summary>
    static string CostWords(int[] cost, int gem = Items.NoGem) =>
        Prices.CostWords(cost, "nothing") + (gem == Items.NoGem ? "" : ", 1 " + Items.GemNames[gem]);

    /// <summary>
    /// StatNames is indexed by the enum's value, so its order must follow that of Items.Stat.
    /// </summary>
    static string StatName(Items.Stat stat) => Items.StatNames[(int)stat];

    /// <summary>"+(12 - 30)".</summary>
    static string Range(Items.StatRange range) =>
        $"{(range.Stat == Items.Stat.DamageTaken ? "-" : "+")}({range.Min} - {range.Max}){(Items.Flat(range.Stat) ? "" : "%")}";

    /// <summary>A stat at a study without its name: "+5.5%".</summary>
    static string Value(Items.StatRange range, int study) =>
        Items.StatText(range.Stat, Items.ValueAt(range, study, Items.NoGem))[(StatName(range.Stat).Length + 1)..];

    /// <summary>
    /// Works each stat out from its range, the study and the gem, for a piece that need not exist
    /// yet; PieceStats instead reads the stats from a finished piece's id.
    /// </summary>
    static string NormalSummary(Items.Blueprint blueprint, int study, int gem, string between = Pk.Dot) =>
        string.Join(
            between,
            blueprint.Stats.Select(range => Items.StatText(range.Stat, Items.ValueAt(range, study, gem)))
        );

    static string PieceStats(int piece, string between = ", ") =>
        string.Join(between, Items.StatsOf(piece).Select(stat => Items.StatText(stat.Stat, stat.Value)));

    static string BasicText(int job, int study) =>
        Items.StatText(SmithExclusives.Basic(job).Stat, SmithExclusives.BasicAt(job, study));

    static string BasicRange(int job)
    {
        var (stat, min, max) = SmithExclusives.Basic(job);
        return $"{StatName(stat)} +({min} - {max})";
    }

    /// <summary>An effect of the pool; null for one that has not been rolled.</summary>
    static string? ExtraText(int extra) =>
        extra >= 0 && extra < SmithExclusives.Extras.Length
            ? Items.StatText(SmithExclusives.Extras[extra].Stat, SmithExclusives.Extras[extra].Amount)
            : null;

    /// <summary>
    /// Yields in a fixed order: basic, fixed, rolled extra, then merged pieces. Parts that the slot
    /// lacks are left out, so no empty entries reach the joined text.
    /// </summary>
    static IEnumerable<string> ExEffects(SmithSlot slot)
    {
        yield return BasicText(slot.Picked, slot.Study);
        yield return SmithExclusives.FixedText(slot.Picked, slot.Study);
        // ExtraText gives null for an index outside the pool, which is how an effect not yet
        // rolled is skipped.
        if (ExtraText(slot.Extra) is { } extra)
            yield return extra;
        // 0 means that no piece has been merged here.
        if (slot.Merge1 != 0)
            yield return PieceStats(slot.Merge1);
        if (slot.Merge2 != 0)
            yield return PieceStats(slot.Merge2);
    }

    /// <summary>
    /// The slot must exist in SmithSlots, as it is indexed directly. The gem counts for normal
    /// blueprints and is ignored for exclusive weapons; a normal slot without a blueprint gives an
    /// empty text.
    /// </summary>
    static string Summary(Realm realm, int slot, int gem)
    {
        var held = realm.SmithSlots[slot];
        if (World.IsExclusiveSlot(slot))
            return string.Join(Pk.Dot, ExEffects(held));
        return Items.Get(held.Picked) is { } blueprint ? NormalSummary(blueprint, held.Study, gem) : "";
    }

    /// <summary>
    /// Works for a slot that is gone too, since ItemIn allows for it; a normal slot without a
    /// blueprint reads "?".
    /// </summary>
    static string SlotName(Realm realm, int slot) => ItemIn(realm, slot).Name;
}
