namespace Qarn.Sim;

// Per mille (1000 is 100%), unless the name ends in Ms or a note says otherwise.
public static partial class JobSkills
{
    // Berserker: Frenzy
    public const int FrenzySwing = 667; // swing time
    public const int FrenzyMs = 5000;
    public const int FrenzyLifesteal = 100;

    // Reaver: Impale
    public const int ImpaleMain = 1800;
    public const int ImpaleBehind = 1200;

    // Skullcrusher: Skull Smash
    public const int SmashBlow = 2000;
    public const int SmashStunMs = 1500;

    // Warlord: Warhorn
    public const int WarhornAttack = 1200;
    public const int WarhornMs = 6000;

    // Bloodreaver: Blood Price
    public const int BloodPrice = 250; // share of damage healed
    public const int BloodPriceWounded = 200; // bonus below half health

    // Guardian: Bulwark
    public const int Bulwark = 200; // damage cut
    public const int BulwarkCover = 100; // neighbours' cut against arrows and bolts

    // Hoplite: Brace
    public const int BraceTaken = 750; // damage taken
    public const int BraceMs = 4000;

    // Crusader: Hammer Slam, Crush
    public const int SlamBlow = 1500;
    public const int SlamSlow = 700; // speed
    public const int SlamMs = 3000;
    public const int Crush = 300; // splash

    // Paladin: Lay on Hands
    public const int LayOnHands = 150; // of the ally's health
    public const int LayOnHandsBelow = 800; // health share that qualifies
    public const int LayOnHandsReach = 3; // cells

    // Sentinel: Shield Bash
    public const int BashBlow = 2000;
    public const int BashStunMs = 1500;
    public const int BashTaken = 700; // damage taken
    public const int BashMs = 3000;

    // Crossbow Ranger: Piercing Bolt, Heavy Bolts
    public const int PiercingBolt = 1500;
    public const int HeavyBolts = 200; // bonus

    // Toxic Ranger: Poison Cloud
    public const int CloudPoison = 200; // of attack per second
    public const int CloudMs = 5000;
    public const int HealCut = 500; // healing cut

    // Hunter: Hunter's Mark
    public const int MarkTaken = 1200; // damage taken
    public const int MarkMs = 5000;

    // Sniper: Deadeye
    public const int Deadeye = 70; // bonus per cell beyond 2

    // Fire Ranger: Fire Rain
    public const int FireRain = 800;
    public const int FireRainBurn = 200; // of attack per second
    public const int FireRainMs = 3000;

    // Wizard: Arcane Missiles
    public const int Missiles = 3; // bolts

    // Sorcerer: Wild Magic
    public const int WildLow = 700;
    public const int WildSpread = 801; // a draw below this is added to WildLow
    public const int WildJolt = 1400; // above it the bolt stuns
    public const int WildJoltMs = 500;

    // Archmage: Meteor, Great Bolts
    public const int MeteorMain = 2000;
    public const int MeteorSplash = 1000;
    public const int MeteorStunMs = 1000;
    public const int GreatBolts = 250; // splash

    // Cryomancer: Ice Prison
    public const int IceStunMs = 2000;
    public const int IceSlow = 600; // speed
    public const int IceSwing = 1300; // swing time
    public const int IceMs = 3000;

    // Pyromancer: Inferno
    public const int InfernoMain = 1500;
    public const int InfernoBurn = 250; // of attack per second
    public const int InfernoMs = 4000;
}
