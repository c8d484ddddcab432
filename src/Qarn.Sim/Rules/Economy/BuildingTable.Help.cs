/*
 * Supplies the help text for a type of building, as one switch from type id to a fixed English
 * sentence or two. The ids are the constants of World, brought in by the static using, and as
 * constants they can serve directly as patterns. HelpOf is private, so only BuildingTable itself
 * can ask for a text. Nothing here is computed from the rules: levels, prices and limits quoted in
 * a text are typed in by hand, and must be edited together with the tables they describe. Since a
 * text doubles as its translation key, changing even one word also changes the key under which its
 * translation is found.
 */
using static Qarn.Sim.World;

namespace Qarn.Sim;

// Each text stays on one line: it is also the key of its translation.
internal static partial class BuildingTable
{
    /// <summary>
    /// The switch has an arm for each building constant in World: 1 to 37 and 40 to 42. Other
    /// values throw, among them 0 (an empty cell), 38 and 39, so a caller must pass a real type,
    /// and a new type needs its arm here before its help is asked for. Arm order doesn't matter,
    /// because the ids are distinct; two equal constants would not compile. An example of a number
    /// kept twice: the GreatWork text says 150 villagers on 60 plots, which are EraPopulation and
    /// EraPlots, and raising either constant leaves the text as it was.
    /// </summary>
    static string HelpOf(int type) =>
        type switch
        {
            Hall =>
                "The heart of your realm: 20 levels, Village (1-3), Town (4-6), City (7-9) and Capital (10-20). Its level sets housing, storage, builders and troops; its stage what you can build. From level 10 the castle covers the six plots round it.",
            House =>
                "Room for villagers: 2 a level, from 2 at level 1 to 20 at level 10. More villagers pay more taxes and work more buildings. How many houses you may have is set by the Capital (5 to 50).",
            Farm =>
                "Grows food on farmland; villagers and soldiers eat. More in summer and autumn, half in winter. Its first upgrade chooses, for good: stay a Farm, or become a Livestock Farm or a Barn.",
            LumberCamp =>
                "Cuts wood in a forest: most buildings need it. Its first upgrade chooses, for good: stay a Lumber Camp, or become a Saw Mill (planks).",
            Quarry =>
                "Cuts stone on a quarry plot, for walls and bigger buildings. Its first upgrade chooses, for good: stay a Stone Quarry, or become an Iron Quarry or a Steel Works.",
            Barracks =>
                "Levels 1-20. Recruits the jobs you picked, at level 1, into a troop at home (a queue of 10 orders; each soldier takes a villager). Job slots open at levels 1, 4, 8, 12, 16 and 20: each deals three jobs and you pick one for good. Slots 1 and 3 deal melee jobs, slots 2 and 4 ranged jobs, the rest any job.",
            Market =>
                "Levels 1-20. Traders bring gold (10 a minute at level 1 to 60 at 20), and villagers like a market. Its merchants (5 to 20 by level) carry what you sell on the Union or World market, and gifts; each carries 200 (level 1) to 500 (level 20) and walks 5 s to 2.5 s a cell.",
            Shrine =>
                "Villagers are happier and work better near it: it reaches 2 plots round itself at level 1 and one ring more every second level (6 at level 10). Houses in reach: happiness +3 (level 1) to +15 (level 10); farms, camps, quarries and other work buildings in reach: +5% to +15%. Where shrines overlap the best counts. 3 at most.",
            Walls =>
                "Walls and a tower on your capital's ring: more guards when it is besieged, and raiders can't plunder the plot.",
            GreatWork =>
                "The Village Age's great work. With it, a Capital of 150 villagers on 60 plots completes the era.",
            School => "Scholars make knowledge, which pays for research.",
            IronMine => "Digs iron out of a quarry plot, for the Kingdom Age's soldiers and buildings.",
            Cathedral => "The Kingdom Age's great work. With it, 400 villagers on 150 plots complete the era.",
            University => "Learned men and women make far more knowledge than a school.",
            Harbour => "Ships trade from its quay: gold, and a livelier town. It stands by the water.",
            GoldMine => "Gold from the rock of a quarry plot.",
            GrandLibrary => "The Empire Age's great work. With it, 1000 villagers on 300 plots complete the era.",
            ResearchLab => "Engineers and chemists: knowledge for the modern age's research.",
            OilWell => "Pumps oil, which factories burn and armoured cars run on.",
            Factory =>
                "Nails by the barrel from steel, as long as there is oil to burn: the Industrial Age builds with them.",
            Apartment => "Blocks of flats: room for many villagers on one plot.",
            Railway => "The Industrial Age's great work. With it, 3000 villagers on 600 plots complete the era.",
            CrystalMine => "Drills the glowing crystal out of a quarry plot: the Space Age runs on it.",
            Habitat => "A sealed dome of gardens and homes.",
            ColonyShip =>
                "The last great work: a ship to carry your people to a new world. Once it is built, launch it from the Realm card.",
            CastleWall =>
                "A piece of wall. Close a ring of at least 8 round your land and it is strong, with archers on top and four gates made in it; a wall that closes no ring is weak.",
            Blacksmith =>
                "Levels 1-20. Each blueprint slot (levels 1, 2, 3, 5, 7, 9, 10, 11, 13, 14, 15, 17, 18, 19) deals three blueprints - weapons and gear (head, body, cape) - and you pick one for good; at 8, 12, 16 and 20 an exclusive weapon. Forge what you know into the inventory (a queue of 10). A unit carries 1 weapon, 2 from level 8; a job's own weapon is free.",
            DrillGround =>
                "Levels 1-20. Units and heroes train here one level at a time (a queue of 10; their troop stays home), up to half its level. A level costs food and time, and Books from level 4; a hero's food and gold. Its level takes 0% (level 1) to 40% (level 20) off the time. Jobs are picked at the Barracks.",
            Clinic =>
                "Levels 1-20. Units of yours who fall in battle may come back wounded: 40% of recruits; job units heavily (a level less) 30% of the time at Clinic level 1 down to 10% at 20, die 20% of the time at unit level 1 down to 5% at 10, and are lightly wounded otherwise. It holds 50 (level 1) to 300 (level 20) and heals them one after another (a queue of 10), for food, gold and time, 0% to 40% quicker by its level; a heal called off is paid back in full. Troops resting on it heal as at a camp.",
            Barn =>
                "A Farm's first upgrade can make it a Barn, for good: a quarter of a farm's food, and it breeds the horses you order (a queue of 10; one each 120 s at level 1 to 60 s at 10, 20 food each) and stables them (10 a level). Each horse is low, medium or high: 95/5/0% at level 1 to 45/35/20% at 10; better ones run faster and spare their riders' penalties. Horses are limited to your troops x 6. Saddle units from the troop card: Knights ride best.",
            Altar =>
                "Heroes are recruited (a queue of 3, a minute each) and brought back here; they train at the Drill Ground. Its level sets how many heroes you keep: 1, then 2 at level 8, 3 at 14, 4 at 20. It can be at most five levels above the Village Hall.",
            CastleGate =>
                "A gate in a closed ring: the way in for friend and foe. Its guards fight anyone who attacks it.",
            CharcoalKiln => "Burns a forest's wood slowly into charcoal, the fuel that melts iron into steel.",
            Smelter =>
                "Melts iron with charcoal into steel, for the Kingdom Age's weapons and later the Factory's nails.",
            LivestockFarm =>
                "Cattle and sheep instead of fields: half a farm's food, and leather (saddles, caps, armour, some weapons) and a little wool. A Farm's first upgrade can make it one, for good.",
            SawMill =>
                "Saws logs into planks, for bows, staffs, shields and the bigger buildings, and keeps a little wood. A Lumber Camp's first upgrade can make it one, for good.",
            IronQuarry =>
                "Digs iron ore, for weapons and the bigger buildings, and a little stone. A Quarry's first upgrade can make it one, for good.",
            SteelWorks =>
                "Smelts your iron into steel, for higher-star weapons and the top buildings: idle with no iron in store. A Quarry's first upgrade can make it one, for good.",
            Scriptorium =>
                "Scribes bind what your scholars know into books, in leather covers. Books speed up research.",
            WarAcademy =>
                "Officers write the lessons of war into EXP Scrolls: one raises a unit a level at once, with no wait at the Drill Ground.",
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
}
