/*
 * Supplies the rich text that the Rules tab shows for each of the five modes listed in RuleModes.
 * DrawRules passes the selected mode to RulesOf, which picks one of the private text properties,
 * and Page shows the string. A new mode therefore needs both an entry in RuleModes and an arm in
 * RulesOf, or its button opens an empty page. Classic, Quick and Mini share the constant WarRules,
 * so an edit there shows in all three. Apart from the names of the ages, the figures are typed
 * into the strings, so they must be edited by hand when the game's rules change.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The rules of each match mode, as the Rules tab shows them.
public static partial class HelpBook
{
    /// <summary>When a player may attack, in every mode where players fight players.</summary>
    public const string WarRules =
        "<b>When you may attack</b>\n"
        + "• A plot you attack must touch your land. Robbers' camps and pirates' landings can be attacked from anywhere: they are rescues.\n"
        + "• A capital's ground falls only with its capital. To besiege a capital, hold land touching its ground first.\n"
        + "• A capital under <b>truce</b> can't be besieged. Every new capital gets a short truce (the blue shield on the top bar counts it down).\n"
        + "• Your party's players are your allies: you can't attack them, and you can march onto their land.\n"
        + "• The plot card says why an attack isn't allowed, and shows your chance to win before you march.";

    /// <summary>The rule text of a mode of the book; empty for any other mode.</summary>
    public static string RulesOf(byte mode) =>
        mode switch
        {
            MatchModes.Normal => StoryRules,
            MatchModes.Classic => ClassicRules,
            MatchModes.Brawl => BrawlRules,
            MatchModes.Quick => QuickRules,
            MatchModes.Mini => MiniRules,
            _ => "",
        };

    /// <summary>
    /// Skips the first entry of World.EraNames, cuts " Age" from the others and joins them with
    /// commas, so a name such as "Space Age" is listed as "Space". It is a computed property, not a
    /// field, so the initializer of Topics can use it without depending on the order in which the
    /// static fields of a partial class are set.
    /// </summary>
    static string Ages => string.Join(", ", World.EraNames.Skip(1).Select(name => name.Replace(" Age", "")));

    /// <summary>
    /// The one rule text that reads a table at run time, through Ages. The count "five ages" in
    /// front of the list is typed in, so it must be kept equal to the number of names that Ages
    /// gives. WarRules is not appended, because players can't attack each other here; the bullet
    /// about touching land and robbers' camps is a separate copy of a WarRules line, so change both
    /// together.
    /// </summary>
    static string StoryRules =>
        "<b>Story Mode: the shared world, permanent</b>\n"
        + "One world that keeps going and never ends. There is no winner: build at your own pace.\n\n"
        + "<b>The goal</b>\n"
        + "• Grow a village into a capital through the five ages: "
        + Ages
        + ".\n"
        + "• Each age asks for villagers, plots and its great work; then your realm moves on to the next.\n"
        + "• The last goal is the Space Age's <b>colony ship</b>.\n"
        + "• The story's chapters give you one goal at a time, and experience for each.\n\n"
        + "<b>Points and level</b>\n"
        + "• Experience raises your player level.\n"
        + "• The lobby's leaderboard ranks the top 50 players by level.\n\n"
        + "<b>War</b>\n"
        + "• <b>Nobody can attack a player</b> here, and you can't attack other players either.\n"
        + "• Your enemies are the wilds: the bot lords' land, robbers' camps, pirates, monster lairs and raiders.\n"
        + "• A plot you attack must touch your land; robbers' camps and pirates' landings can be attacked from anywhere.\n\n"
        + "<b>Starting again</b>\n"
        + "• More > Begin again (with your password) resets only your own realm. Everyone else's stays as it is.";

    /// <summary>
    /// WarRules starts with its own heading and ends without a line break, so the literal before it
    /// must end with a blank line and the one after it must begin with one; otherwise a heading or
    /// note would run into a bullet. The seat rule of a quarter of the match means 18 hours of the
    /// 3 days.
    /// </summary>
    static string ClassicRules =>
        "<b>Classic Match: 3 days, up to 50 players</b>\n"
        + "The long match: build up, make friends, and hold the most land when the time is up.\n\n"
        + "<b>How to win</b>\n"
        + "• When the 3 days are over, players are ranked by the plots they hold. A party counts as one, its members' plots added together.\n"
        + "• Rank 1 wins.\n"
        + "• Rewards go by rank: hero and weapon fragments, Bronze Tallies and Coins.\n"
        + "• You are counted only if you held a seat for at least a quarter of the match and still hold at least one plot at the end.\n\n"
        + "<b>Points</b>\n"
        + "• Every plot you hold is a point.\n\n"
        + WarRules
        + "\n\n<i>Classic's own rules are still to come: for now it plays the shared world's game, with players fighting players.</i>";

    /// <summary>
    /// Describes a plan, so it has no winning or points section and does not append WarRules. The
    /// title, the closing note and the Brawl line in Description each say that the mode is not open
    /// yet, so they need to change together.
    /// </summary>
    static string BrawlRules =>
        "<b>Brawl Match: 1 day, 10-50 players (coming soon)</b>\n"
        + "A faster Classic Match that decides a winner in one day.\n\n"
        + "<b>The plan</b>\n"
        + "• A truce for the first 30 minutes to an hour: farm and build first.\n"
        + "• Then war, with faster recruiting that villagers don't limit.\n"
        + "• Unions of friends fight side by side.\n"
        + "• Tactics decide it: formations, lines, jobs and weapons.\n\n"
        + "<i>The Brawl isn't open yet; its winner rule and union size are still being decided.</i>";

    /// <summary>
    /// The length stands in both the title and the winning rule, so change both. A quarter of 1.5
    /// hours, the seat time needed to be counted, is 22.5 minutes.
    /// </summary>
    static string QuickRules =>
        "<b>Quick Match: 1.5 hours, up to 20 players</b>\n"
        + "A short match: strategy and war more than building.\n\n"
        + "<b>How to win</b>\n"
        + "• After 1.5 hours, players are ranked by the plots they hold. A party counts as one.\n"
        + "• Rank 1 wins, and rewards go by rank.\n"
        + "• You are counted if you held a seat for a quarter of the match and hold a plot at the end.\n\n"
        + "<b>Points</b>\n"
        + "• Every plot you hold at the end is a point.\n"
        + "• Take the nearest farmland and camps first: they feed your army.\n\n"
        + WarRules
        + "\n\n<i>Later a Quick Match starts with ready-built buildings and troops; for now it plays the shared world's game, players fighting players.</i>";

    /// <summary>
    /// Has the same layout as QuickRules, with its own typed figures: a quarter of 45 minutes is
    /// 11.25 minutes in a seat. The winning bullets are copies, not shared text, so a change to
    /// ranking has to be made in Classic, Quick and Mini separately.
    /// </summary>
    static string MiniRules =>
        "<b>Mini Match: 45 minutes, up to 10 players</b>\n"
        + "Small, quick fights between friends.\n\n"
        + "<b>How to win</b>\n"
        + "• After 45 minutes, players are ranked by the plots they hold. A party counts as one.\n"
        + "• Rank 1 wins, and rewards go by rank.\n"
        + "• You are counted if you held a seat for a quarter of the match and hold a plot at the end.\n\n"
        + "<b>Points</b>\n"
        + "• Every plot you hold at the end is a point.\n\n"
        + WarRules
        + "\n\n<i>Later a Mini Match is about tactics, not building (farm to level your units, change their weapons); for now it plays the shared world's game, players fighting players.</i>";
}
