/*
 * Defines 35 newer signatures as data: each is a list of terms that say which soldiers of the
 * troop are touched, what changes and by how many per mille. The static constructor calls AddSigs,
 * and S gives each row the next id from FirstNewSig and appends it to sigs. An id is thus a
 * position, which lets SigById index the list, while SigOf searches it by portrait. The ids run
 * from 638 to 672, and a row put in the middle would renumber the later ones, which loadouts name
 * in Expertise.
 */
using static Qarn.Sim.HeroSkills.SigWhat;
using static Qarn.Sim.HeroSkills.SigWho;

namespace Qarn.Sim;

public static partial class HeroSkills
{
    /// <summary>
    /// The first row gets this id, and SigById subtracts it again: 640 gives index 2, the row of
    /// portrait 1113.
    /// </summary>
    public const int FirstNewSig = 638;

    /// <summary>
    /// Field initializers run before the body of the static constructor, so the list exists by the
    /// time S adds to it.
    /// </summary>
    static readonly List<Sig> sigs = [];

    /// <summary>Which soldiers of the hero's troop a term touches.</summary>
    public enum SigWho
    {
        /// <summary>
        /// The term's argument has no meaning here or for Mounted, and the rows pass 0.
        /// </summary>
        All,

        /// <summary>Those whose pawn type is the term's argument.</summary>
        Line,

        /// <summary>Those whose kind is the term's argument.</summary>
        Job,
        Mounted,

        /// <summary>Nobody: terms reach soldiers only.</summary>
        Hero,
    }

    /// <summary>What a term changes, always per mille.</summary>
    public enum SigWhat
    {
        /// <summary>
        /// Values are positive whichever way they act: 120 adds 12% here, while 100 under Taken
        /// removes 10%.
        /// </summary>
        Hp,
        Damage,

        /// <summary>A cut of the damage taken.</summary>
        Taken,

        /// <summary>A further cut against ranged hits.</summary>
        RangedTaken,
        /// <summary>
        /// A gain, where 50 means 5% faster, unlike Swing, where 80 cuts a swing of 1000 ms to 920
        /// ms.
        /// </summary>
        Speed,

        /// <summary>A cut of the swing time.</summary>
        Swing,

        /// <summary>Hit points regained every second.</summary>
        Regen,

        /// <summary>Damage during a soldier's first 10 seconds on the field.</summary>
        EarlyDamage,
    }

    /// <summary>The signatures of the newer portraits, in id order.</summary>
    public static IReadOnlyList<Sig> Sigs => sigs;

    /// <summary>The newer signature with this id; a field-reach id is not recognised.</summary>
    public static Sig? SigById(int id) =>
        id >= FirstNewSig && id < FirstNewSig + sigs.Count ? sigs[id - FirstNewSig] : null;

    /// <summary>
    /// Null for a portrait without a row; if a portrait had two rows, the first would win.
    /// </summary>
    public static Sig? SigOf(int portrait) => sigs.Find(sig => sig.Portrait == portrait);

    // Ids follow the order of these rows.
    // csharpier-ignore
    static void AddSigs()
    {
        // Knights are matched by PawnType.Peltast, the type that SoldiersOf pairs with their
        // class; in the same way Pikeman stands for Barbarians, Archer for Rangers and Sowar for
        // Mages. The text is not built from the terms, so the two must be changed together.
        S(1111, "Loyal to the Last", "Knights in the troop take 10% less damage and deal +5%.",
            (Line, PawnType.Peltast, Taken, 100), (Line, PawnType.Peltast, Damage, 50));
        S(1112, "Edo Peace", "The whole troop takes 8% less damage.",
            (All, 0, Taken, 80));
        S(1113, "Tizona", "Riders in the troop deal +12% damage.",
            (Mounted, 0, Damage, 120));
        S(1114, "Turtle Shell", "The troop takes 15% less from arrows, bolts and shots.",
            (All, 0, RangedTaken, 150));
        S(1115, "Lanes of Zama", "Hoplites in the troop get +12% HP; the troop moves 5% faster.",
            (Job, UnitKind.Hoplite, Hp, 120), (All, 0, Speed, 50));
        // Terms can overlap: a Crusader whose pawn type is Peltast matches both and gets the
        // damage as well as the HP.
        S(1116, "Twelve Peers", "Crusaders in the troop deal +10% damage; its Knights get +5% HP.",
            (Job, UnitKind.Crusader, Damage, 100), (Line, PawnType.Peltast, Hp, 50));
        // The value 3 is 0.3%, so a soldier with 1000 HP regains 3 each second.
        S(1117, "Field Hospital", "The troop's soldiers regain 0.3% of their health a second.",
            (All, 0, Regen, 3));
        S(1118, "Xiliang Cavalry", "Riders in the troop move 12% faster and deal +6% damage.",
            (Mounted, 0, Speed, 120), (Mounted, 0, Damage, 60));
        // This row has id 646, after eight Knight rows. Another Knight row would have to go at the
        // end of the table to leave this id as it is.
        S(1211, "Mongol Horde", "Riders in the troop move 10% faster and deal +8% damage.",
            (Mounted, 0, Speed, 100), (Mounted, 0, Damage, 80));
        S(1212, "Scourge", "Barbarians in the troop deal +10% for their first 10 s and get +5% HP.",
            (Line, PawnType.Pikeman, EarlyDamage, 100), (Line, PawnType.Pikeman, Hp, 50));
        S(1213, "Longships", "The troop deals +15% damage for its first 10 s on the field.",
            (All, 0, EarlyDamage, 150));
        S(1214, "Red Hare", "Berserkers in the troop deal +12% damage; the troop moves 5% faster.",
            (Job, UnitKind.Berserker, Damage, 120), (All, 0, Speed, 50));
        S(1215, "Changban Roar", "Barbarians in the troop take 8% less damage.",
            (Line, PawnType.Pikeman, Taken, 80));
        S(1216, "Thousand Swords", "Skullcrushers in the troop get +15% HP.",
            (Job, UnitKind.Skullcrusher, Hp, 150));
        S(1217, "Matchlock Volleys", "Rangers in the troop deal +12% damage.",
            (Line, PawnType.Archer, Damage, 120));
        S(1218, "No Way Back", "Barbarians in the troop deal +8% damage; Bloodreavers get +8% HP.",
            (Line, PawnType.Pikeman, Damage, 80), (Job, UnitKind.Bloodreaver, Hp, 80));
        // The Ranger rows start at id 654, after sixteen others.
        S(1310, "Goguryeo Bows", "Rangers in the troop deal +10% damage.",
            (Line, PawnType.Archer, Damage, 100));
        S(1311, "Steady Breath", "Rangers in the troop shoot 8% faster.",
            (Line, PawnType.Archer, Swing, 80));
        S(1312, "Frontiersmen", "The troop moves 10% faster; its Rangers get +5% HP.",
            (All, 0, Speed, 100), (Line, PawnType.Archer, Hp, 50));
        S(1313, "Iga Ninja", "Crossbow Rangers in the troop deal +12% damage; the troop moves 5% faster.",
            (Job, UnitKind.CrossbowRanger, Damage, 120), (All, 0, Speed, 50));
        S(1314, "Smoke and Nettles", "Toxic Rangers in the troop deal +10% damage; its Rangers move 8% faster.",
            (Job, UnitKind.ToxicRanger, Damage, 100), (Line, PawnType.Archer, Speed, 80));
        S(1315, "Kiss of the Asp", "Toxic Rangers in the troop deal +15% damage.",
            (Job, UnitKind.ToxicRanger, Damage, 150));
        S(1316, "Rough Riders", "Riders in the troop deal +10% damage; Hunters get +8% HP.",
            (Mounted, 0, Damage, 100), (Job, UnitKind.Hunter, Hp, 80));
        S(1317, "Hundred Paces", "Snipers in the troop deal +12% damage.",
            (Job, UnitKind.Sniper, Damage, 120));
        S(1318, "Coast Guard", "The troop takes 6% less damage; Fire Rangers deal +8%.",
            (All, 0, Taken, 60), (Job, UnitKind.FireRanger, Damage, 80));
        // The Mage rows start at id 663, after twenty-five others.
        S(1409, "Radium", "Mages in the troop deal +10% damage.",
            (Line, PawnType.Sowar, Damage, 100));
        S(1410, "Wireless Power", "Mages in the troop cast 10% faster.",
            (Line, PawnType.Sowar, Swing, 100));
        S(1411, "Hall of Worthies", "Mages in the troop get +8% HP; the troop deals +4% damage.",
            (Line, PawnType.Sowar, Hp, 80), (All, 0, Damage, 40));
        S(1412, "Keynote", "Wizards in the troop deal +12% damage.",
            (Job, UnitKind.Wizard, Damage, 120));
        S(1413, "Onmyō Wards", "Mages in the troop take 12% less from arrows, bolts and shots.",
            (Line, PawnType.Sowar, RangedTaken, 120));
        // Machines have a pawn type that SoldiersOf gives to no class, so they need a term of
        // their own beside those for Mages.
        S(1414, "Analytical Engine", "Sorcerers in the troop deal +10% damage; its machines +10%.",
            (Job, UnitKind.Sorcerer, Damage, 100), (Line, PawnType.Machine, Damage, 100));
        S(1415, "Menlo Park", "Archmages in the troop deal +12% damage.",
            (Job, UnitKind.Archmage, Damage, 120));
        S(1416, "Polar Endurance", "The troop's soldiers get +6% HP.",
            (All, 0, Hp, 60));
        S(1417, "Red Cliffs", "Pyromancers in the troop deal +12% damage.",
            (Job, UnitKind.Pyromancer, Damage, 120));
        // The last id, 672; a row added below this one takes 673 and moves no other.
        S(1418, "Dynamite", "The troop's machines deal +20% damage.",
            (Line, PawnType.Machine, Damage, 200));
    }

    /// <summary>
    /// The count is read before the new entry is added, so the first row gets 638 + 0 and the ids
    /// have no gaps.
    /// </summary>
    static void S(int portrait, string name, string text, params (SigWho, int, SigWhat, int)[] effects) =>
        sigs.Add(
            new Sig
            {
                Id = FirstNewSig + sigs.Count,
                Portrait = portrait,
                Name = name,
                Text = text,
                Effects = effects,
            }
        );

    /// <summary>A signature whose effect is a short list of terms.</summary>
    public sealed class Sig
    {
        public int Id { get; init; }
        public int Portrait { get; init; }
        public string Name { get; init; } = "";
        public string Text { get; init; } = "";
        /// <summary>
        /// Who decides how Arg is read: as a pawn type for Line and as a unit kind for Job.
        /// </summary>
        public (SigWho Who, int Arg, SigWhat What, int Value)[] Effects { get; init; } = [];
    }
}
