/*
 * Lists the heroes that players collect, and finds one by its own id or by the id of its
 * signature. Each row builds one Portrait, which works out its class from its id and keeps the
 * rest as given. GetPortrait serves callers that hold a hero's id; PortraitOfSignature goes the
 * other way and lets the Expertise lookups name a signature. Both scan the table from the top,
 * hand out the shared object itself, and return null for an id that is not there.
 */
namespace Qarn.Sim;

public static partial class HeroKit
{
    // A muster draws by position in this table, and signatures count up along it: add rows at the end.
    // csharpier-ignore
    public static readonly Portrait[] Portraits =
    [
        //    id  name                   sig  signature name         texture
        new(1101, "Garrick Longbeard",   601, "Oath of the Orchard",       1),
        new(1102, "Torvin Ashgale",      602, "Dawn Riders",               2),
        new(1103, "Lucan Silverlance",   603, "All Courage",               3),
        new(1201, "Brogg the Bare",      604, "Stubborn as an Ox",         1),
        new(1202, "Dunstan Twinaxe",     605, "Living Gate",               2),
        new(1203, "Makoro Reedking",     606, "Rattan Armour",             3),
        new(1301, "Old Fenwick",         607, "Grey Eagle",                1),
        new(1302, "Pippa Quickstring",   608, "Nimble Fingers",            2),
        new(1303, "Corvin Trueoath",     609, "Sworn Rival",               3),
        new(1401, "Master Ilvane",       610, "Maze of Stones",            1),
        new(1402, "Odrin Rimeward",      611, "The Long Game",             2),
        new(1403, "Selisse Moonveil",    612, "Dazzling Glance",           3),
        new(1104, "Leomar Goldmane",     613, "Pride of Lions",            0),
        new(1105, "Aveline Brightflag",  614, "Blessed Banner",            2),
        new(1106, "Marshal Corbeau",     615, "Grand March",               3),
        new(1204, "Kastor Redcloak",     616, "Not One Step",              0),
        new(1205, "Alkeon the Swift",    617, "Short and Glorious",        2),
        new(1206, "Varro Unchained",     618, "Nothing to Lose",           1),
        new(1304, "Ulric Stillhand",     619, "Second Bolt",               0),
        new(1305, "Wren Greenhollow",    620, "Greenwood Band",            1),
        new(1306, "Tilly Sparkshot",     621, "Sure Shot",                 3),
        new(1404, "Professor Quillby",   622, "Borrowed Time",             0),
        new(1405, "Pell the Doubter",    623, "Lessons Learned",           2),
        new(1406, "Tinker Valdo",        624, "Clever Contraptions",       1),
        new(1107, "Prince Evandor",      625, "Companion Riders",          1),
        new(1108, "Cassian Ironquill",   626, "Veteran Legion",            2),
        new(1109, "Hedda Stormdrill",    627, "Parade Ground",             3),
        new(1110, "Aldous Winterhold",   628, "River Crossing",            0),
        new(1207, "Rorke Hellbent",      629, "Never Dig In",              0),
        new(1208, "Borislav Anvil",      630, "Steamroller",               1),
        new(1209, "Yegor Rubblefist",    631, "Among the Ruins",           2),
        new(1210, "Wulfric Thunderhoof", 632, "Spearhead",                 3),
        new(1307, "Hasdor Snakecharm",   633, "Mountain Trap",             2),
        new(1308, "Emmett Longsupply",   634, "Full Wagons",               0),
        new(1309, "Katrin Skyfire",      635, "Shoot and Scoot",           3),
        new(1407, "Isolde Applefall",    636, "Inertia",                   3),
        new(1408, "Marek Coldplan",      637, "Staff College",             1),
        new(1111, "Yorin Steadfast",     638, "Loyal to the Last",         0),
        new(1112, "Tomoro the Patient",  639, "Edo Peace",                 1),
        new(1113, "Rodrec Evermount",    640, "Tizona",                    2),
        new(1114, "Admiral Sunho",       641, "Turtle Shell",              3),
        new(1115, "Publio Swiftlane",    642, "Lanes of Zama",             0),
        new(1116, "King Aldemar",        643, "Twelve Peers",              1),
        new(1117, "Sister Maribel",      644, "Field Hospital",            2),
        new(1118, "Maelis the Splendid", 645, "Xiliang Cavalry",           3),
        new(1211, "Targun Windrider",    646, "Mongol Horde",              0),
        new(1212, "Ulzar Grassbane",     647, "Scourge",                   1),
        new(1213, "Sigvar Saltbeard",    648, "Longships",                 2),
        new(1214, "Lorcan Skyspear",     649, "Red Hare",                  3),
        new(1215, "Fergal Bellow",       650, "Changban Roar",             0),
        new(1216, "Brother Gonbei",      651, "Thousand Swords",           1),
        new(1217, "Lord Kazuro",         652, "Matchlock Volleys",         2),
        new(1218, "Haldor Boatburner",   653, "No Way Back",               3),
        new(1310, "Jorun Farflight",     654, "Goguryeo Bows",             0),
        new(1311, "Yoshen Wavebow",      655, "Steady Breath",             1),
        new(1312, "Dell Foxcap",         656, "Frontiersmen",              2),
        new(1313, "Hayato Nightstep",    657, "Iga Ninja",                 3),
        new(1314, "Nyssa Smokeleaf",     658, "Smoke and Nettles",         0),
        new(1315, "Queen Nefaris",       659, "Kiss of the Asp",           1),
        new(1316, "Colonel Burlap",      660, "Rough Riders",              2),
        new(1317, "Yarrow Willowshot",   661, "Hundred Paces",             3),
        new(1318, "Captain Jiro Ember",  662, "Coast Guard",               0),
        new(1409, "Mirela Glowglass",    663, "Radium",                    1),
        new(1410, "Niko Stormcoil",      664, "Wireless Power",            2),
        new(1411, "Sage Haneul",         665, "Hall of Worthies",          3),
        new(1412, "Silas Showstone",     666, "Keynote",                   0),
        new(1413, "Seiran Paperfox",     667, "Onmyō Wards",               1),
        new(1414, "Lady Adelind",        668, "Analytical Engine",         2),
        new(1415, "Tobias Lampwright",   669, "Menlo Park",                3),
        new(1416, "Roal Frostfarer",     670, "Polar Endurance",           0),
        new(1417, "Zorin Flamesail",     671, "Red Cliffs",                1),
        new(1418, "Alfie Shortfuse",     672, "Dynamite",                  2),
    ];

    /// <summary>
    /// An id says nothing about its row: 1104, Leomar Goldmane, stands thirteenth, right after
    /// 1403. That is why the table is searched and not indexed. Zero or any other unlisted id gives
    /// null, which the caller has to handle.
    /// </summary>
    public static Portrait? GetPortrait(int id)
    {
        // The first match wins, so a second row with the same id could never be reached from here.
        foreach (Portrait portrait in Portraits)
        {
            // Only the portrait's own id counts. A signature's id matches nothing here: 613 is the
            // signature of portrait 1104 and has to go through PortraitOfSignature.
            if (portrait.Id == id)
                return portrait;
        }
        return null;
    }

    /// <summary>
    /// Takes the bare signature id, 601 to 672 in the present table; ExpertiseName takes the field
    /// offset off before it gets here. 613 finds Leomar Goldmane, whose SignatureName then serves
    /// as the perk's name. Common and job ids belong to no portrait and give null. If two rows
    /// shared a signature, the earlier one would answer for both.
    /// </summary>
    internal static Portrait? PortraitOfSignature(int signature) =>
        Array.Find(Portraits, portrait => portrait.Signature == signature);

    /// <summary>A named hero, whom players collect in fragments.</summary>
    public sealed class Portrait(int id, string name, int signature, string signatureName, int texture)
    {
        /// <summary>
        /// Must be unique in the table. The last two digits count up within a class, from 01 to 18
        /// at present, and have room up to 99: after 1199 comes 1200, which would already read as
        /// class 2.
        /// </summary>
        public readonly int Id = id;
        /// <summary>
        /// Worked out from the id, so a row cannot contradict itself: 1213 / 100 is 12, and 12 % 10
        /// is 2. The remainder drops the leading thousand. Moving a hero to another class therefore
        /// means giving it another id.
        /// </summary>
        public readonly int Class = ClassOfId(id);
        public readonly string Name = name;

        /// <summary>The id of the portrait's own Expertise.</summary>
        public readonly int Signature = signature;
        /// <summary>
        /// The name that ExpertiseName gives for this signature. The perk's text is not kept with
        /// it but is found by the same id in HeroSkills or SignatureText, so a new row also needs
        /// an entry in one of them, or ExpertiseText returns an empty string.
        /// </summary>
        public readonly string SignatureName = signatureName;

        /// <summary>Which of its class's four skins the hero wears; 0 is the plain one.</summary>
        public readonly int Texture = texture;

        /// <summary>The hundreds digit of a portrait's id is its class.</summary>
        internal static int ClassOfId(int id) => id / 100 % 10;
    }
}
