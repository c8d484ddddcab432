/*
 * Fills the tables of HeroSkills with the kits of 37 portraits. The static constructor calls
 * AddNamedKits first, and each row goes to K, which derives two skill ids from the portrait id,
 * adds both skills to named and stores their texts and the kit by id. Effective later reads a kit
 * to replace a hero's job, active skill and first passive. K takes no number from the texts, so a
 * changed effect needs its text changed as well. Portrait ids must be unique: a repeat would
 * overwrite the kit but add two more skills to named.
 */
using static Qarn.Sim.UnitKind;

namespace Qarn.Sim;

public static partial class HeroSkills
{
    // Portrait and job, then the active skill, then the passive. The texts give the numbers of rank 1.
    // csharpier-ignore
    static void AddNamedKits()
    {
        // ActiveOf and PassiveOf turn 1101 into the skill ids 11011 and 11012. Scale holds 1000,
        // 1250 and 1500 per mille for the three ranks, so a scaled 250% becomes 312.5% at rank 2
        // and 375% at rank 3.
        K(1101, Crusader,
            "Green Dragon Crescent Chop", rage: 22, "a huge chop: 250% to the target, always a crit, stunned 1.5 s; 80% to the enemies beside it",
            "Peerless Blade", "15% chance a blow deals 200%");
        // Portraits may share a job, as this row and the next do. Sentinel is also the Knights'
        // default job, which Effective gives to a hero without a kit whose own job does not fit.
        K(1102, Sentinel,
            "Raid at Hefei", rage: 20, "leaps to the enemy hero within 5 (else the most crowded enemy): 200% and stun 1 s; his troop moves 20% faster for 5 s",
            "Dread of Wu", "enemies within 2 deal 10% less damage");
        K(1103, Sentinel,
            "Seven In, Seven Out", rage: 22, "charges through the enemy line: every enemy on a line of up to 4 cells takes 150%, and he ends at its far end",
            "Dragon Scales", "15% chance to dodge a blow or arrow");
        K(1104, Crusader,
            "Lion's Roar", rage: 20, "Knights of his troop within 3 deal +25% for 6 s; enemies within 2 are slowed 20% for 3 s",
            "Heart of a Lion", "takes 15% less damage above half health");
        // K gives the rage to the active skill alone and 0 to the passive. RageOf finds it through
        // the skill, because classRage lists no kit skills.
        K(1105, Paladin,
            "Standard of Orléans", rage: 24, "allies within 3 heal 15% of their health and take 20% less damage for 5 s (waits for one below 80%)",
            "Voices", "cannot be stunned");
        K(1106, Guardian,
            "Grand Battery", rage: 22, "three cannonballs on the three most crowded enemies within 6: 150% each, 75% to their neighbours",
            "Old Guard", "Guardians and Knights within 2 take 8% less damage");
        // The passive reaches its cap at 10 kills, as 10 x 2% = 20%.
        K(1107, Hoplite,
            "Hammer and Anvil", rage: 22, "charges the most crowded enemy within 5: 180% to it and 100% to every enemy beside it; riders of his troop +20% attack for 5 s",
            "Undefeated", "+2% attack for each enemy his troop kills this battle, up to +20%");
        K(1108, Guardian,
            "Testudo", rage: 22, "he and allies within 2 take 50% less from arrows and bolts and 20% less from blows for 6 s",
            "Commentarii", "allied soldiers within 2 deal +6%");
        K(1109, Hoplite,
            "Oblique Order", rage: 20, "allies within 3 move 30% faster and swing 20% faster for 5 s",
            "Prussian Drill", "Knights of his troop within 3 swing 8% faster");
        // Regaining 4% a second for 5 s makes 20% of an ally's health in all.
        K(1110, Paladin,
            "Valley Forge", rage: 24, "allies within 3 regain 4% of their health a second for 5 s; he takes 30% less for 5 s (waits for someone hurt)",
            "Steadfast", "below 30% health, takes 30% less damage");
        // The Barbarian rows start at index 20 of named, after ten Knight portraits with two
        // skills each. Their rage runs from 15 to 18, below the Knights' 20 to 24.
        K(1201, Skullcrusher,
            "Meteor Hammer", rage: 16, "a meteor-hammer slam: 250% to the target, stun 2 s, 80% to the enemies beside it",
            "Bare-chested", "+20% attack, takes 10% more");
        // The kit's passive takes the first slot. SecondPassive keeps the player's second one only
        // if it is a different passive of the same class, and otherwise falls back to the first
        // passive of the class.
        K(1202, Berserker,
            "Twin Ji Fury", rage: 15, "strikes every enemy beside him twice, 100% each",
            "Holds the Gate", "below half health, takes 20% less and swings 20% faster");
        K(1203, Warlord,
            "Southern Horde", rage: 18, "Barbarians within 3 deal +20% and move 20% faster for 6 s; he regains 10% of his health",
            "Seven Captures", "once a battle, a blow that would fell him leaves him at 1 HP, and he regains 20% over 4 s");
        // Five allies are enough for the passive's cap, as 5 x 3% = 15%.
        K(1204, Reaver,
            "Hold the Pass", rage: 18, "strikes every enemy within 2 for 120%; he and Barbarians within 2 take 35% less for 5 s",
            "The Three Hundred", "takes 3% less damage for each ally within 2, up to 15%");
        K(1205, Reaver,
            "Spear of Wrath", rage: 16, "leaps on the enemy hero within 5 (else the strongest enemy): 300%; if it falls, half his rage comes back",
            "The Heel", "takes 25% less from blows, but 25% more from arrows and bolts");
        K(1206, Bloodreaver,
            "Break the Chains", rage: 16, "his blow at 150%; he and allies within 2 lose stuns and slows and deal +20% for 5 s",
            "Gladiator", "+20% damage against heroes");
        // Nine full steps of 10% make the +18%; a tenth would mean a hero with no health left.
        K(1207, Berserker,
            "Attack, Attack, Attack", rage: 18, "leaps to the nearest enemy within 4 for 150%; soldiers of his troop within 4 move 30% faster and deal +15% for 5 s",
            "Blood and Grit", "+2% attack for each 10% of health lost (up to +18%)");
        K(1208, Skullcrusher,
            "Deep Battle", rage: 16, "a hammer blow down a line: 200% to the target, stunned 1 s, and 120% to the two enemies behind it",
            "Hammer of the Red Army", "+15% damage to stunned or slowed enemies");
        K(1209, Bloodreaver,
            "Hug the Enemy", rage: 16, "for 6 s he and Barbarians within 2 take 40% less from arrows, bolts and shots and heal 20% of the damage they deal",
            "Street Fighter", "+15% damage with 2 or more enemies beside him");
        K(1210, Warlord,
            "Blitzkrieg", rage: 18, "riders of his troop move 30% faster and deal +15% for 6 s",
            "Overreach", "his troop deals +10% for its first 15 s, then 5% less");
        // The Ranger rows start at index 40 of named. Effective takes a kit's job without calling
        // JobFits, so each row must name a job from the line of its own class.
        K(1301, Sniper,
            "Dingjun Mountain", rage: 12, "one great arrow at the enemy hero, or the strongest enemy within his reach + 2: 350%; if it falls, enemy soldiers within 3 of it swing 20% slower for 4 s",
            "Old Yet Strong", "+1 reach");
        K(1302, CrossbowRanger,
            "Hail of Bolts", rage: 10, "5 quick bolts at up to 5 enemies within reach, 70% each",
            "Light Feet", "+15 speed and 10% dodge");
        K(1303, Hunter,
            "Duel at Shenting", rage: 11, "marks the enemy hero (else the strongest): it takes +25% from everyone for 8 s, and his arrow hits it for 200%",
            "Honour of the Duel", "+25% damage to heroes");
        K(1304, Sniper,
            "Apple Shot", rage: 11, "one perfect bolt: 300%, always a crit, never misses, stun 1 s",
            "Steady Hand", "the target's dodge and cover don't count against him");
        K(1305, Hunter,
            "Split the Arrow", rage: 10, "arrows at the target and the 2 enemies nearest it, 120% each; the most hurt ally within 3 heals half the damage they deal",
            "Sherwood", "+15% damage and 10% dodge while next to a tree or rock");
        K(1306, FireRanger,
            "Trick Shot", rage: 11, "4 fast shots in 1 s at up to 4 enemies, 90% each, each burning 15% a second for 3 s",
            "Dead Shot", "20% chance a shot crits for 175%");
        // The poison adds up to 5 x 30% = 150% for an enemy that bears it to the end.
        K(1307, ToxicRanger,
            "Pots of Serpents", rage: 12, "on the most crowded enemy within reach: every enemy within 1 is poisoned 30% a second for 5 s and deals 15% less",
            "Cannae", "+15% damage to enemies that are slowed or poisoned");
        // The six shells add up to 600% before the burn, against 8 x 60% = 480% for the rockets of
        // 1309.
        K(1308, FireRanger,
            "Overlord Bombardment", rage: 13, "6 shells over 2 s on random enemies within his reach + 2: 100% each, burning 10% a second for 3 s",
            "Logistics", "soldiers of his troop within 3 regain 0.5% of their health a second");
        K(1309, CrossbowRanger,
            "Katyusha Salvo", rage: 12, "8 rockets over 2 s on random enemies within 2 of the target, 60% each",
            "Moving Targets", "+10% damage to enemies that are moving");
        // The Mage rows start at index 58 of named, after 29 portraits. An enemy that burns for
        // the full time takes 150% + 4 x 25% = 250%.
        K(1401, Pyromancer,
            "East Wind at Red Cliffs", rage: 12, "a wall of fire along 5 cells through the target: 150% to every enemy in it, burning 25% a second for 4 s",
            "Eight Trigrams", "enemies within 3 move 15% slower");
        K(1402, Cryomancer,
            "Patient Frost", rage: 12, "enemies within 2 of the target take 100%, freeze 1.5 s, then are slowed 40% for 4 s",
            "Patience", "each hit taken gives +2 rage, not 1");
        K(1403, Sorcerer,
            "Chain Stratagem", rage: 12, "charms the strongest enemy soldier within reach for 4 s: it fights its own side (heroes are not charmed)",
            "Beguile Dance", "15% of blows and arrows at her miss; her bolts slow 15%");
        K(1404, Archmage,
            "E = mc²", rage: 15, "a blinding light: every enemy within 2 of the target takes 100% and misses 30% more often for 3 s",
            "Relativity", "enemies within 2 swing 15% slower");
        K(1405, Wizard,
            "Seed of Doubt", rage: 10, "the target and enemies within 1 doubt: they deal 30% less and swing 20% slower for 5 s",
            "Endless Questions", "each of his bolts takes 1 rage from its target");
        K(1406, Wizard,
            "War Machine", rage: 12, "a war machine hurls a stone: 250% to the target, 100% to the enemies beside it; machines of his troop deal +25% for 6 s",
            "Engineer's Eye", "+1 reach; his blows on gates and walls count double");
        K(1407, Archmage,
            "Gravity", rage: 13, "pulls every enemy within 2 of the target one cell towards it: 150% and stun 1 s",
            "Third Law", "20% of melee damage taken is dealt back");
        // The skills of this last row are entries 72 and 73 of named; AddNewKits runs next, so
        // this order holds only while the constructor calls AddNamedKits first.
        K(1408, Cryomancer,
            "Operation Uranus", rage: 13, "every enemy within 3 of the target is slowed 50% and takes +20% from everyone for 4 s",
            "General Staff", "job soldiers of his troop need 10% less rage");
    }
}
