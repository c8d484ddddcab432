/*
 * Judges a seated player's command before the room relays it, and rewrites arguments that depend
 * on the account. Judge picks a check by the command's kind, and the answer is a Verdict with
 * either a refusal or the command to relay. Judging changes nothing in the account: RelayVetted
 * calls Pay after the world has accepted the command, then saves the profile.
 */
using System.Security.Cryptography;
using Qarn.Sim;

namespace Qarn.Server;

/// <summary>A command as it may be relayed, with what it takes from the account if the world accepts it; or a refusal.</summary>
readonly record struct Verdict(Command Command, Action? Pay = null, string? Refusal = null)
{
    /// <summary>
    /// The command in a refusal is only a default, so a caller must look at Refusal before
    /// relaying.
    /// </summary>
    public static Verdict Refused(string why) => new(default, Refusal: why);
}

/// <summary>
/// The world believes what a command says about the player's account. Here every such argument is replaced by what
/// the account really holds.
/// </summary>
static class Vetting
{
    const int LongestText = 512;
    const int Paid = 1;
    const string WeaponNotOwned = "that weapon isn't repaired";

    public static Verdict Judge(Command asked, World world, PlayerProfile account)
    {
        // A missing text passes, since null compared with a number is false, and so does one of
        // exactly 512 characters.
        if (!Enum.IsDefined(asked.Kind) || asked.S?.Length > LongestText)
            return Verdict.Refused("unknown command");
        (int player, int slot) = (asked.Player, asked.A);
        // A kind without an arm of its own is relayed as asked, so a new kind that draws on the
        // account needs one here. The room's own Level and Restart commands go straight to Relay
        // and never meet the refusal below.
        return asked.Kind switch
        {
            CommandKind.Level or CommandKind.Restart => Verdict.Refused("only the server may do that"),
            CommandKind.Story => Story(asked, world),
            CommandKind.Hire => Hire(asked, account),
            CommandKind.Hero => ChangeHero(asked, account),
            CommandKind.Exclusive => PutOnWeapon(asked, account),
            CommandKind.Recast => new(asked with { C = RandomNumberGenerator.GetInt32(1, int.MaxValue) }),
            CommandKind.Smelt => Smelt(asked, account),
            CommandKind.Policy => Deal(asked, account, world.ResetIsPaid(player, slot), Policies.ResetCoins),
            CommandKind.SmithSlot => Deal(asked, account, world.SmithResetIsPaid(player, slot), Policies.ResetCoins),
            CommandKind.JobSlot => Deal(asked, account, world.JobResetIsPaid(player, slot), World.JobResetCoins),
            _ => new(asked),
        };
    }

    /// <summary>The world knows the story's gifts, and counts how often each player has had them.</summary>
    static Verdict Story(Command asked, World world) =>
        world.Mode == MatchModes.Normal ? new(asked) : Verdict.Refused("there is no story in a match");

    static Verdict Hire(Command asked, PlayerProfile account)
    {
        if (Heroes.Get(asked.A) != null)
            return new(asked with { C = 0, S = "" });
        return PortraitOf(account, asked.A) is { } portrait
            ? new(asked with { C = portrait.Tier, S = string.Join(',', portrait.Expertise) })
            : Verdict.Refused("that portrait isn't repaired");
    }

    static Verdict ChangeHero(Command asked, PlayerProfile account)
    {
        // Nothing is looked up for 0, so C is wiped here; otherwise the client's own number would
        // reach the world as a tier.
        if (asked.B == 0)
            return new(asked with { C = 0 });
        return PortraitOf(account, asked.B) is { } portrait
            ? new(asked with { C = portrait.Tier })
            : Verdict.Refused("that portrait isn't repaired");
    }

    static Verdict PutOnWeapon(Command asked, PlayerProfile account)
    {
        if (asked.B == 0)
            return new(asked with { C = 0, S = "" });
        return WeaponOf(account, asked.B) is { } weapon
            ? new(asked with { C = weapon.Tier, S = string.Join(',', weapon.Effects) })
            : Verdict.Refused(WeaponNotOwned);
    }

    static Verdict Smelt(Command asked, PlayerProfile account)
    {
        if (WeaponOf(account, asked.B) is not { } source)
            return Verdict.Refused(WeaponNotOwned);
        if (source.Fragments < Exclusives.SmeltFragments)
            return Verdict.Refused($"needs {Exclusives.SmeltFragments} of its fragments");
        // The tier leads the list: tier 2 with effects 5 and 9 gives "2,5,9".
        return new(
            asked with
            {
                S = string.Join(',', source.Effects.Prepend(source.Tier)),
            },
            Pay: () => source.Fragments -= Exclusives.SmeltFragments
        );
    }

    /// <summary>Picking from a slot is free, and so is its first new deal.</summary>
    static Verdict Deal(Command asked, PlayerProfile account, bool dealCosts, int coins)
    {
        // C leaves here as 0 whatever the client sent, so only the paying branch below marks a
        // deal as Paid. With a price of 100, an account holding 100 Coins passes and keeps 0,
        // while one holding 99 is refused.
        if (asked.B != 0 || !dealCosts)
            return new(asked with { C = 0 });
        return account.Coins < coins
            ? Verdict.Refused($"a reset costs {coins} Coins")
            : new(asked with { C = Paid }, Pay: () => account.Coins -= coins);
    }

    static PortraitRecord? PortraitOf(PlayerProfile account, int id) =>
        account.Portraits.Find(portrait => portrait.Id == id && portrait.Repaired);

    /// <summary>
    /// A record of tier 0 gives null just as a missing one does, so both end in the same refusal.
    /// </summary>
    static ExclusiveRecord? WeaponOf(PlayerProfile account, int id) =>
        account.Exclusives.Find(weapon => weapon.Id == id && weapon.Tier > 0);
}
