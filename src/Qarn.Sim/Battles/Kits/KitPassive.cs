/*
 * Names the portrait ids by which the battle code asks for a passive. Own turns an id into a
 * strength through HeroSkills.PassiveOf, and the helpers around it scale a value by that strength,
 * so these numbers must match the portraits there. The effects themselves live in the Battle
 * methods that use the names, and several passives act in more than one of them.
 */
namespace Qarn.Sim;

/// <summary>The passive kit skills that act in battle, each by the id of the portrait that it belongs to.</summary>
static class KitPassive
{
    // Knights
    public const int DoubleBlow = 1101;
    /// <summary>
    /// Acts on enemies within 2 cells of the holder, like Terror, and both can weigh on one
    /// attacker.
    /// </summary>
    public const int Dread = 1102;
    public const int DragonScales = 1103;
    public const int Unbowed = 1104;
    public const int Voices = 1105;
    public const int OldGuard = 1106;
    public const int Undefeated = 1107;
    public const int Leadership = 1108;
    public const int Drill = 1109;
    public const int Steadfast = 1110;
    public const int Unshaken = 1111;
    /// <summary>
    /// Split between NewHeroCut before BidingMs and NewHeroBonus from then on; change both
    /// together.
    /// </summary>
    public const int BidesTime = 1112;
    public const int VictoryAfterDeath = 1113;
    public const int Outnumbered = 1114;
    public const int HeroWard = 1115;
    /// <summary>
    /// Pays 50 below three unit kinds in the holder's troop and 80 from three on.
    /// </summary>
    public const int MixedArms = 1116;
    public const int Sanitation = 1117;
    public const int Avenger = 1118;

    // Barbarians
    public const int BareChested = 1201;
    /// <summary>
    /// Below half health it both cuts the damage taken and shortens the swing.
    /// </summary>
    public const int HoldsTheGate = 1202;
    public const int SevenCaptures = 1203;
    public const int StrengthInNumbers = 1204;
    public const int TheHeel = 1205;
    public const int Gladiator = 1206;
    public const int Bloodied = 1207;
    public const int Hammer = 1208;
    public const int StreetFighter = 1209;
    public const int Overreach = 1210;
    public const int EndlessHorde = 1211;
    public const int Withering = 1212;
    public const int ShieldWall = 1213;
    /// <summary>
    /// Strengthens the hero in NewHeroBonus and weakens its soldiers in NewSoldierCut.
    /// </summary>
    public const int Peerless = 1214;
    public const int DrunkenFury = 1215;
    public const int StandingDeath = 1216;
    public const int Terror = 1217;
    public const int Conqueror = 1218;

    // Rangers
    public const int LightFeet = 1302;
    public const int Duellist = 1303;
    public const int SteadyHand = 1304;
    /// <summary>
    /// Needs cover for both of its effects, attack and dodge.
    /// </summary>
    public const int Woodsman = 1305;
    public const int SureShot = 1306;
    public const int Opportunist = 1307;
    public const int Logistics = 1308;
    public const int LeadsTheTarget = 1309;
    public const int BowMaster = 1310;
    public const int SteadyBreath = 1311;
    public const int Frontiersman = 1312;
    public const int Escort = 1313;
    public const int PreysOnTheWeak = 1314;
    public const int Beguiling = 1315;
    public const int BigStick = 1316;
    public const int WillowLeaf = 1317;
    /// <summary>
    /// Adds attack against wild foes and, apart from that, sets fire to whatever the hero shoots.
    /// </summary>
    public const int BaneOfPirates = 1318;

    // Mages
    public const int EightTrigrams = 1401;
    public const int Patience = 1402;
    /// <summary>
    /// Serves as dodge for its holder and slows those whom the holder hits from afar.
    /// </summary>
    public const int BeguileDance = 1403;
    public const int Relativity = 1404;
    public const int Unnerving = 1405;
    public const int EngineersEye = 1406;
    public const int ThirdLaw = 1407;
    public const int GeneralStaff = 1408;
    public const int QuickStudy = 1409;
    public const int AlternatingCurrent = 1410;
    public const int HallOfWorthies = 1411;
    /// <summary>
    /// One aura with two uses: dodge in NewDodge and a shorter swing in NewSwing.
    /// </summary>
    public const int Distortion = 1412;
    public const int Exorcist = 1413;
    /// <summary>
    /// Gives rage when a friend casts nearby, and repeats the hero's shots while Looping holds.
    /// </summary>
    public const int PoeticalScience = 1414;
    public const int Perspiration = 1415;
    public const int Pathfinder = 1416;
    public const int Rivalry = 1417;
    public const int ThePrize = 1418;
}
