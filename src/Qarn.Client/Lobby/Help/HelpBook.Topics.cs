/*
 * Builds the titles and texts behind the "How it works" tab; DrawTopics makes a button for each
 * entry and shows the one at the selected index. Topics is a static readonly field, so its strings
 * are put together once, when the class is initialized, and later changes to a table value would
 * not show. An exception there, such as from a World.AltarForHeroes with fewer than four entries,
 * would make the whole class unusable. Divisions are in whole numbers: a HireSeconds of 90 would
 * show as 1 minute. Some figures, such as the Blacksmith's levels 1-20, are typed in and need
 * editing by hand.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The "How it works" tab. Its numbers come from the rule tables, so the book says what the game does.
public static partial class HelpBook
{
    /// <summary>
    /// Turns a table of levels into a phrase: all but the last are joined with commas, then " and "
    /// and the last one are added, so 1, 5, 10, 15 becomes "1, 5, 10 and 15". The order is that of
    /// the table; nothing is sorted here. The table needs at least two entries to read well: a
    /// single 5 would give " and 5", and an empty table would throw while Topics is being
    /// initialized. The range makes a new array, so the rule table itself is not changed.
    /// </summary>
    static string Levels(int[] levels) => string.Join(", ", levels[..^1]) + " and " + levels[^1];

    /// <summary>
    /// Turns a multiplier in thousandths, where 1000 means no change, into the size of its change
    /// in percent: 1150 gives 15, and 850 gives 15 too. The sign is lost, so the sentence around it
    /// must say which way the change goes, as "+" and "less" do in the counters topic. The division
    /// drops the remainder, so 1125 gives 12. HeroCounter and ChosenCounter are divided by 10
    /// directly because they are shown as the change itself, not as a multiplier; passing a change
    /// of 50 through here would give 95 instead of 5.
    /// </summary>
    static int Percent(int perMille) => Math.Abs(perMille - 1000) / 10;

    /// <summary>
    /// Counts the portraits for which HeroSkills.KitOf finds a kit, so a portrait without one is
    /// left out: with 12 portraits and 9 kits the book says 9. Adding a kit for an existing
    /// portrait raises the number without an edit to the text. The property counts afresh at each
    /// read, but its reader is the Altar topic, whose string is built once with Topics. As with
    /// Ages, being a property keeps it free of the initialization order of static fields.
    /// </summary>
    static int NamedHeroes => HeroKit.Portraits.Count(portrait => HeroSkills.KitOf(portrait.Id) != null);

    /// <summary>The topics of the "How it works" tab, in order.</summary>
    public static readonly (string Title, string Text)[] Topics =
    [
        (
            "The screen",
            "• The <b>top bar</b> shows your resources, the plots you hold, your soldiers and your truce.\n"
                + "• The <b>goal card</b> on the left says what to do next; its <b>Show me</b> button takes you there.\n"
                + "• The bottom buttons: <b>Realm</b> (your people and what they make), <b>Armies</b> (your troops), <b>Attack</b> (finds an easy plot), <b>Home</b> (back to your capital), <b>Map</b> (the whole world) and <b>More</b>.\n"
                + "• <b>Tap a plot</b> for its card: who holds it, what you can build there, and Attack or March.\n"
                + "• Plot colours: <color=#2ED94D><b>green</b></color> is yours, <color=#3380FF><b>blue</b></color> your allies', <color=#F2332A><b>red</b></color> everyone else's.\n"
                + "• <b>Drag</b> to move the map, pinch or use the wheel to <b>zoom</b>.\n"
                + "• <b>Help</b>, by the clock, opens this book."
        ),
        (
            "Resources",
            "• <b>Food, wood, stone and gold</b> come first. <b>Iron, knowledge, oil and crystal</b> come with later ages.\n"
                + "• <b>Worked goods</b> (planks, nails, leather, wool, steel, books, scrolls) come from their own buildings.\n"
                + "• The buildings on your plots make them: Farms food, Lumber Camps wood, Quarries stone.\n"
                + "• Your <b>villagers pay taxes</b> in gold. Your <b>soldiers eat</b> food and draw <b>pay</b> in gold.\n"
                + "• <b>Tap a resource</b> on the top bar: what it is for, how to get more, and its balance for an hour."
        ),
        (
            "Villagers, happiness and taxes",
            "• <b>Villagers</b> come to land that is safe, fed and housed: build Houses and keep the Farms busy.\n"
                + "• <b>Happiness</b> rises with food to spare, Shrines, Markets and peace; it falls with hunger, high taxes and raids.\n"
                + "• Unhappy villagers leave, and happy ones bring more.\n"
                + "• Set the <b>tax</b> on the Capital card's <b>People</b> tab: more gold now, or happier people.\n"
                + "• In Story Mode your <b>recruits come from villagers</b>: every soldier was a villager first."
        ),
        (
            "Building",
            "• The <b>land</b> decides what stands where: Farms on cropland, Lumber Camps in forest, Quarries on stone.\n"
                + "• Tap one of your plots to build, <b>upgrade</b> or <b>demolish</b>.\n"
                + $"• The Capital's <b>{World.HallPopulation.Length - 1} levels</b> set the limits that its <b>Limits</b> tab shows: builders, storage, troops and more.\n"
                + "• The Capital card's tabs show your people, your limits, your buildings and the <b>Inside</b> view of your town.\n"
                + $"• <b>Builders</b> work one job each; the rest wait in a queue of <b>{World.QueueMax}</b> at most. A job is paid when it is queued, and refunded when you cancel it.\n"
                + "• The <b>special buildings</b> are 1 each (a second one built before 2026-11-01 stays but gives nothing). They open from the bar on the right: <b>Recruit, Train, Forge, Equip, Heal, Breed, Heroes</b>.\n"
                + "• The <b>Buildings</b> list at the left edge shows everything you have built."
        ),
        (
            "Recruiting soldiers",
            "• The <b>Barracks</b> recruits the jobs you picked, at level 1, and the siege machines that research opens.\n"
                + "• A soldier costs <b>food and gold</b>, and in Story Mode a <b>villager</b> too.\n"
                + "• An order you <b>call off</b> pays everything back.\n"
                + "• Choose the <b>troop at home</b> that the recruits join.\n"
                + "• <b>Basic soldiers</b> at level 0 get a job at the <b>Drill Ground</b>."
        ),
        (
            "Troops and captains",
            $"• A <b>troop</b> is up to {World.MaxUnits} units that march and fight together, led by a <b>captain</b>.\n"
                + "• A <b>hero</b> leads its troop. Without one, the unit you picked leads (<b>Make captain</b>), or else the first.\n"
                + "• <b>Armies</b> lists all your troops, their units and their weapons.\n"
                + "• A plot holds only so many troops of one side: send the rest elsewhere."
        ),
        (
            "Marching and attacking",
            "• Tap a plot, then <b>Attack</b> or <b>March here</b>.\n"
                + "• The <b>Who marches?</b> box lets you pick the troop.\n"
                + "• The card shows your <b>chance to win</b>, worked out with the battle's own rules.\n"
                + "• Win, and the plot is yours. Lose, and your survivors come home.\n"
                + "• <b>Rain</b> slows a march: look at the weather before a long one."
        ),
        (
            "Scouts",
            $"• Plots that nobody holds need a <b>scout</b> first. A scout costs gold ({World.ScoutGold(0)} and {World.ScoutGold(1) - World.ScoutGold(0)} more for each step) and takes time to travel.\n"
                + "• The plot card shows what the scout saw, and how long ago.\n"
                + $"• Scouts set off from your land; up to {World.MaxScouts} can be out at once."
        ),
        (
            "Battles and formations",
            "• <b>Battles fight themselves</b>: your units choose their targets.\n"
                + "• A unit uses its <b>skill</b> when its rage is full.\n"
                + "• <b>Place your units</b> before a battle, or pick a formation: melee ahead, ranged behind.\n"
                + "• <b>Defenders</b> fight on their own plot's field, hills and walls included.\n"
                + "• Tap a running battle to <b>watch</b> it in 3D."
        ),
        (
            "Counters: which line beats which",
            "<b>Ranger > Barbarian > Mage > Knight > Ranger</b>\n\n"
                + $"• A line deals <b>+{Percent(SoldierLines.CounterDealt)}%</b> to the line it beats, and takes <b>{Percent(SoldierLines.CounterTaken)}% less</b> from it.\n"
                + $"• Heroes count too, at <b>±{Battle.HeroCounter / 10}%</b>.\n"
                + $"• A <b>Chosen</b> exclusive weapon gives its line in the troop <b>{Exclusives.ChosenCounter / 10}% more</b> against the line it beats.\n"
                + "• Mix your troop: a line with nothing to fear is one your enemy did not bring."
        ),
        (
            "Jobs and the Drill Ground",
            "• Each line has <b>five jobs</b>: a Knight can become a Paladin, a Ranger a Crossbow Ranger, and so on.\n"
                + $"• The Barracks' <b>job slots</b> open at Barracks levels {Levels(World.JobSlotLevels)}.\n"
                + $"• Each slot deals <b>three jobs</b>; you pick one <b>for good</b>. The first reset is free, then each costs {World.JobResetCoins} Coins.\n"
                + "• Slots 1 and 3 deal <b>melee</b> jobs, 2 and 4 <b>ranged</b> ones, the rest any.\n"
                + $"• The <b>Drill Ground</b> queue holds {World.WorkQueueMax}; a place is paid when it is queued.\n"
                + "• A job, once learnt, is for good."
        ),
        (
            "Levels and experience",
            $"• Units have levels 0 to {Jobs.MaxLevel}, and can't go past half the Drill Ground's level.\n"
                + "• From level 4 they also need <b>Books</b> to train.\n"
                + $"• A Book gives <b>+{Jobs.BookXp} XP</b>.\n"
                + "• An <b>EXP Scroll</b> raises a unit a whole level, while it is at home.\n"
                + "• <b>Heroes</b> level up from the battles they fight."
        ),
        (
            "Rage and active skills",
            "• A unit gains <b>+1 rage</b> for each attack it makes and each direct hit it takes (at most 1 a second from hits).\n"
                + "• At <b>full rage</b> its next attack is its <b>active skill</b>.\n"
                + "• A skill that needs a target waits until there is one.\n"
                + "• Every battle starts at <b>0 rage</b>."
        ),
        (
            "Passive skills and Expertise",
            "• <b>Passive skills</b> always work: no rage needed.\n"
                + "• <b>Guardian, Bloodreaver, Sniper and Sorcerer</b> have a stronger passive and no active skill.\n"
                + "• A hero has skills of its own, an active and a passive.\n"
                + "• <b>Expertise</b> gives the troop, or the whole field, a lasting bonus."
        ),
        (
            "Heroes and the Altar",
            $"• {NamedHeroes} <b>named heroes</b> have kits of their own, unlocked by fragments.\n"
                + $"• At the <b>Altar of Heroes</b> a hero comes {World.HireSeconds / 60} minute after the call, and {World.HireQueueMax} may wait.\n"
                + $"• You may lead 1 hero at Altar level {World.AltarForHeroes[0]}, 2 at level {World.AltarForHeroes[1]}, 3 at {World.AltarForHeroes[2]} and 4 at {World.AltarForHeroes[3]}.\n"
                + "• The Altar also brings <b>fallen heroes</b> back.\n"
                + "• Heroes train at the Drill Ground."
        ),
        (
            "Weapons and the armoury",
            "• The <b>Blacksmith</b> (levels 1-20) deals three <b>blueprints</b> per slot; you pick one for good. The first reset is free, then each costs "
                + $"{Policies.ResetCoins} Coins.\n"
                + $"• <b>Exclusive weapons</b> come at Blacksmith levels {Levels(World.ExclusiveSlotLevels)}.\n"
                + "• Each unit has <b>five slots</b> for weapons and armour.\n"
                + $"• The <b>forging queue</b> holds {World.MaxForgeJobs}.\n"
                + $"• From Blacksmith level {World.SecondSlotAt} a unit can carry a <b>second weapon</b>; an exclusive weapon can be held in both hands.\n"
                + "• <b>Broken weapons</b> go home to the armoury to be mended.\n"
                + "• <b>Smithing Stones</b> set gems into weapons, and the Barn breeds <b>horses</b> for riders."
        ),
        (
            "The Clinic",
            "• Without a <b>Clinic</b>, the fallen are lost.\n"
                + "• With one, many come home <b>wounded</b>: a light wound keeps its level, a heavy one costs a level.\n"
                + "• The Clinic heals them back into your troops; its <b>heal places</b> grow with its level."
        ),
        (
            "Walls and sieges",
            "• <b>Walls</b> and the <b>castle door</b> keep your capital.\n"
                + "• Only <b>ranged troops</b> can hold a wall.\n"
                + "• The Village Hall's level opens bigger <b>rings</b>.\n"
                + $"• A closed ring wall is <b>{100 / World.OpenWallPct} times</b> as hard to break as an open wall.\n"
                + "• A <b>siege</b> needs siege machines, and land touching the capital's ground."
        ),
        (
            "Admin Duty (policies)",
            $"• Up to <b>{Policies.Slots}</b> lasting policies at once.\n"
                + "• Their slots open as your realm grows (in a match, by the plots you hold).\n"
                + $"• Each slot deals <b>{Policies.Candidates} candidates</b>: enact one, or reset the deal (the first reset is free)."
        ),
        (
            "Research and the ages",
            "• <b>Knowledge</b> comes from Schools and Universities.\n"
                + "• <b>Books</b> speed research up.\n"
                + "• The ages: "
                + Ages
                + ".\n"
                + "• Each age asks for <b>villagers</b>, <b>plots</b> and its <b>great work</b>, and raises your units' level cap."
        ),
        (
            "Trade and the Market",
            "• The <b>Market</b> buys and sells anything.\n"
                + "• The <b>Trade Center</b> trades with other players and sends gifts.\n"
                + "• The <b>Nature Exchange</b> swaps one of nature's goods for another.\n"
                + "• <b>Traders</b> travel the roads: the nearer the partner, the sooner they arrive."
        ),
        (
            "Threats: raids, camps and lairs",
            "• <b>Robbers' camps</b> and <b>pirates' landings</b> hold captured villagers: break them to free them.\n"
                + "• <b>Monster lairs</b> guard rich plots.\n"
                + "• <b>Raiders</b> march on villages: keep troops at home.\n"
                + "• <b>Scout first</b>: the card shows what waits there."
        ),
        (
            "Truce and protection",
            "• A new capital has a <b>truce</b>: the <b>blue shield</b> on the top bar counts it down.\n"
                + "• A capital's ground falls only with the capital.\n"
                + "• In <b>Story Mode</b> nobody attacks players. Players fight each other in <b>matches</b>."
        ),
    ];
}
