/*
 * Turns the current weather level into per-mille factors for a fighter's damage, damage taken,
 * speed and attack time, where 1000 changes nothing. KindOf puts a unit in one group, and the Sky
 * methods read that group's table at the current Stage, giving 1000 when they have no table for
 * it. Policies can soften penalties of shooters and riders through RainShare. Effects words the
 * same tables for a given level, leaving policies out.
 */
namespace Qarn.Sim;

public sealed partial class Battle
{
    // Per mille, by weather level: no cloud, cloudy, light rain, raining, heavy rain, storm.
    // csharpier-ignore-start
    public static readonly int[] RangedDamage = [1100, 1000,  900,  800,  700,  600];
    /// <summary>
    /// A chance and not a factor, so its neutral value is 0; 250 means that 25% of shots miss.
    /// </summary>
    public static readonly int[] RangedMiss   = [   0,    0,  100,  250,  500,  500];
    public static readonly int[] RangedTime   = [1000, 1000, 1000, 1100, 1150, 1200];
    public static readonly int[] HorseDamage  = [1000, 1000, 1000,  900,  850,  800];
    public static readonly int[] HorseSpeed   = [1100, 1000,  900,  800,  750,  700];
    public static readonly int[] FootDamage   = [1000, 1000, 1000, 1100, 1150, 1200];
    public static readonly int[] FootSpeed    = [1000, 1000, 1000,  950,  900,  900];
    public static readonly int[] FootTaken    = [1000, 1000, 1000,  950,  900,  850];
    public static readonly int[] ShieldTaken  = [1000, 1000, 1000,  900,  850,  800];
    public static readonly int[] WildDamage   = [1000, 1000, 1000, 1000, 1050, 1100];
    // csharpier-ignore-end

    /// <summary>The world may change it between any two ticks, so no factor of it is ever kept.</summary>
    public WeatherLevel Weather = WeatherLevel.Cloudy;

    /// <summary>Which weather tables apply to a unit.</summary>
    public enum WeatherKind
    {
        Ranged,
        Horse,
        Foot,
        Shield,
        Wild,
        Other,
    }

    /// <summary>
    /// Indexes the tables directly, so each needs an entry for every level, in the order of the
    /// enum's values.
    /// </summary>
    public int Stage => (int)Weather;
    public Sky Sky => World.SkyOf(Weather);

    /// <summary>
    /// The mounted test must stay first: a mounted archer takes the Horse tables, not the Ranged
    /// ones.
    /// </summary>
    public static WeatherKind KindOf(PawnDef unit) =>
        unit.Type switch
        {
            _ when unit.Mounted => WeatherKind.Horse,
            PawnType.Pikeman or PawnType.Cateran => WeatherKind.Foot,
            PawnType.Peltast => WeatherKind.Shield,
            PawnType.Archer or PawnType.Sowar or PawnType.Machine => WeatherKind.Ranged,
            PawnType.Beast or PawnType.Monster => unit.IsRanged ? WeatherKind.Ranged : WeatherKind.Wild,
            PawnType.Hero => unit.IsRanged ? WeatherKind.Ranged : WeatherKind.Foot,
            _ => WeatherKind.Other,
        };

    /// <summary>The per cent of the rain's penalties that the fighter's policies let it shed.</summary>
    public int RainShare(Fighter fighter)
    {
        // Heroes and towers get no policy here, so they bear the full penalty.
        if (SoldierPolicyOf(fighter) is not { } policy)
            return 0;
        // The range test leans on the numeric order of PawnType; moving a member changes who gets
        // the drill.
        int share = fighter.Def.Type is >= PawnType.Archer and <= PawnType.Machine ? policy.RainDrill : 0;
        // The larger share counts, not the sum: 30 and 50 give 50.
        if (fighter.Def.Mounted)
            share = Math.Max(share, policy.MudRiders);
        return Math.Min(100, share);
    }

    /// <summary>Moves a penalty that many per cent of the way back to 1000; a bonus stays whole.</summary>
    public static int Shed(int factor, int share) =>
        factor >= 1000 || share < 1 ? factor : factor + (1000 - factor) * share / 100;

    /// <summary>
    /// In a storm a share of 50 lifts a ranged factor of 600 to 800, while a bonus such as 1100
    /// passes through Shed unchanged.
    /// </summary>
    public int SkyAttack(Fighter fighter) =>
        KindOf(fighter.Def) switch
        {
            WeatherKind.Ranged => Shed(RangedDamage[Stage], RainShare(fighter)),
            WeatherKind.Horse => Shed(HorseDamage[Stage], RainShare(fighter)),
            WeatherKind.Foot => FootDamage[Stage],
            WeatherKind.Wild => WildDamage[Stage],
            _ => 1000,
        };

    public int SkyTaken(Fighter fighter) =>
        KindOf(fighter.Def) switch
        {
            WeatherKind.Foot => FootTaken[Stage],
            WeatherKind.Shield => ShieldTaken[Stage],
            _ => 1000,
        };

    /// <summary>
    /// Foot and shield units share one speed table, and no policy share eases its penalties.
    /// </summary>
    public int SkyVelocity(Fighter fighter) =>
        KindOf(fighter.Def) switch
        {
            WeatherKind.Horse => Shed(HorseSpeed[Stage], RainShare(fighter)),
            WeatherKind.Foot or WeatherKind.Shield => FootSpeed[Stage],
            _ => 1000,
        };

    public int SkySwing(Fighter fighter)
    {
        int time = KindOf(fighter.Def) == WeatherKind.Ranged ? RangedTime[Stage] : 1000;
        // A time penalty lies above 1000, where Shed would leave it alone, so the excess is cut
        // here: 1200 with a share of 50 becomes 1100.
        return time > 1000 ? time - RainShare(fighter) * (time - 1000) / 100 : time;
    }

    /// <summary>What a weather does to a battle, in one line for the player.</summary>
    public static string Effects(WeatherLevel level)
    {
        int stage = (int)level;
        List<string> parts = [];
        Describe("rangers and mages", RangedDamage, "damage");
        if (RangedMiss[stage] > 0)
            parts.Add($"{RangedMiss[stage] / 10}% of shots miss");
        Describe("shooters", RangedTime, "attack time");
        Describe("riders", HorseDamage, "damage");
        Describe("riders", HorseSpeed, "speed");
        Describe("barbarians", FootDamage, "damage");
        Describe("foot", FootSpeed, "speed");
        Describe("barbarians", FootTaken, "damage taken");
        Describe("knights", ShieldTaken, "damage taken");
        Describe("beasts", WildDamage, "damage");
        return World.LevelName(level) + ": " + (parts.Count == 0 ? "nothing changes" : string.Join(", ", parts));

        void Describe(string group, int[] table, string what)
        {
            // Factors are told as their distance from 1000: 1150 gives +15%, and 850 gives -15%
            // with the minus from the number itself.
            int change = table[stage] - 1000;
            if (change != 0)
                parts.Add($"{group} {(change > 0 ? "+" : "")}{change / 10}% {what}");
        }
    }
}
