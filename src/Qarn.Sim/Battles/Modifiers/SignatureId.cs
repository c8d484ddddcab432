/*
 * Names the numeric ids by which battle rules ask whether, and how strongly, a fighter holds a
 * signature. VelocityOf and SoldierSpeedBonus, for instance, pass them to ExV together with the
 * size of the effect.
 */
namespace Qarn.Sim;

/// <summary>The portrait signatures that have battle rules of their own, named for what they do.</summary>
static class SignatureId
{
    public const int CrusadersMight = 601;
    /// <summary>
    /// Speeds up heroes and soldiers alike, but only in their first 12 seconds on the field.
    /// </summary>
    public const int RapidAssault = 602;
    public const int KillersRenewal = 603;
    public const int LastStand = 604;
    public const int Bodyguard = 605;
    public const int HordeVigour = 606;
    public const int LongShot = 607;
    public const int RapidCrossbows = 608;
    public const int HeroHunter = 609;
    public const int Mire = 610;
    public const int QuickTemper = 611;
    public const int StunningBlows = 612;
    public const int KnightsZeal = 613;
    public const int Blessing = 614;
    public const int QuickMarch = 615;
    public const int BarbarianGrit = 616;
    public const int Reckless = 617;
    public const int Desperation = 618;
    public const int DoubleBlow = 619;
    /// <summary>
    /// Adds to speed for archers only, on top of LightRangers.
    /// </summary>
    public const int Skirmishers = 620;
    /// <summary>
    /// The ids skip 621 here, so they can't be walked as an unbroken range.
    /// </summary>
    public const int Momentum = 622;
    public const int Veterans = 623;
    public const int Engineers = 624;
    public const int RidersEdge = 625;
    public const int Drilled = 626;
    public const int KnightsGuard = 627;
    public const int FirstStrike = 628;
    public const int Onrush = 629;
    public const int BarbarianForce = 630;
    public const int ArrowProof = 631;
    /// <summary>
    /// For mounted soldiers in their first 10 seconds; it multiplies with RapidAssault instead of
    /// adding to it.
    /// </summary>
    public const int RidersRush = 632;
    public const int Ambuscade = 633;
    public const int WellSupplied = 634;
    public const int LightRangers = 635;
    public const int Quagmire = 636;
    public const int Foresight = 637;
}
