/*
 * Lists the motions by group and name and turns each posture function into a FigureClip. Loop and
 * Once differ only in the flag they pass to Posed, which wraps the sampling in a function of the
 * rig; the T-pose goes through AtRest instead. Entries written as calls, such as Blows.Chop(),
 * prepare their postures when this class is initialised, but sampling waits until FigureClip.For
 * asks for a rig. HeroFigures gives its animators one clip per entry, in this order, and Find
 * returns the first match, so names should stay unique.
 */
using Qarn.Engine.Animation;

namespace Qarn.Art;

/// <summary>Every motion of the figures. All play on the spot.</summary>
public static class FigureClips
{
    /// <summary>The first is the one that heroes rest in.</summary>
    // csharpier-ignore
    public static readonly IReadOnlyList<FigureClip> All =
    [
        //   file                name                            seconds
        Loop("General",          "Idle_A",                       2,    Gaits.Idle),
        Once("General",          "Hit_A",                        0.5f, Mishaps.Hit()),
        Once("General",          "Death_A",                      1.2f, Mishaps.Death()),
        new ("General",          "T-Pose",                       AtRest),
        Loop("MovementBasic",    "Walking_A",                    1,    Gaits.Walk),
        Loop("MovementAdvanced", "Running_A",                    0.6f, Gaits.Run),
        Once("CombatMelee",      "Melee_1H_Attack_Chop",         1,    Blows.Chop()),
        Once("CombatMelee",      "Melee_1H_Attack_Stab",         1,    Blows.Stab()),
        Once("CombatMelee",      "Melee_2H_Attack_Chop",         1.2f, Blows.GreatChop()),
        Once("CombatMelee",      "Melee_2H_Attack_Stab",         1,    Blows.GreatStab()),
        Once("CombatMelee",      "Melee_2H_Attack_Spin",         1.2f, Blows.Spin()),
        Once("CombatMelee",      "Melee_2H_Slam",                1.4f, Blows.Slam()),
        Once("CombatMelee",      "Melee_Dualwield_Attack_Slice", 1,    Blows.PairSlice()),
        Once("CombatMelee",      "Melee_Dualwield_Attack_Stab",  1,    Blows.PairStab()),
        Once("CombatMelee",      "Melee_Block",                  1,    Blows.Block()),
        Once("CombatRanged",     "Ranged_Bow_Release",           1.2f, Volleys.Bow()),
        Once("CombatRanged",     "Ranged_Bow_Draw_Up",           1.2f, Volleys.BowSkywards()),
        Once("CombatRanged",     "Ranged_2H_Shoot",              1.2f, Volleys.Gun()),
        Once("CombatRanged",     "Ranged_Magic_Shoot",           1.2f, Volleys.Bolt()),
        Once("CombatRanged",     "Ranged_Magic_Spellcasting",    1.2f, Volleys.Spell()),
        Loop("Simulation",       "Sit_Chair_Idle",               2,    Gaits.Seated),
        Loop("Simulation",       "Sit_Floor_Idle",               2.4f, Gaits.OnTheFloor),
        Loop("Simulation",       "Waving",                       1.2f, Chores.Greet),
        Loop("Simulation",       "Cheering",                     0.8f, Chores.Cheer()),
        Loop("Special",          "Skeletons_Idle",               2,    Gaits.BonesIdle),
        Loop("Special",          "Skeletons_Walking",            1,    Gaits.BonesWalk),
        Once("Special",          "Skeletons_Death",              1.2f, Mishaps.BonesDeath()),
        Loop("Tools",            "Digging",                      1.6f, Chores.Dig()),
        Loop("Tools",            "Chopping",                     1.2f, Chores.Chop()),
        Loop("Tools",            "Pickaxing",                    1.4f, Chores.Pick()),
        Loop("Tools",            "Hammering",                    0.8f, Chores.Hammer()),
        Loop("Tools",            "Sawing",                       0.8f, Chores.Saw),
        Loop("Tools",            "Working_A",                    1.6f, Chores.Knead),
        Loop("Tools",            "Fishing_Idle",                 2.4f, Chores.Fish),
    ];

    /// <summary>The clip of that name, or null.</summary>
    public static FigureClip? Find(string name) => All.FirstOrDefault(clip => clip.Name == name);

    /// <summary>
    /// The motion should reach at phase 1 the posture it had at phase 0, or the figure jumps each
    /// time the clip wraps round.
    /// </summary>
    static FigureClip Loop(string file, string name, float seconds, Func<float, Posture> motion) =>
        Posed(file, name, seconds, loops: true, motion);

    /// <summary>
    /// The seconds only stretch the motion. A bow that looses at phase 0.5 of a 1.2 second clip
    /// does so after 0.6 seconds.
    /// </summary>
    static FigureClip Once(string file, string name, float seconds, Func<float, Posture> motion) =>
        Posed(file, name, seconds, loops: false, motion);

    /// <summary>
    /// The same motion is sampled anew for each rig that is asked for, so it must depend on nothing
    /// but its phase. Postures are written without regard to size; the rig's growth is handed to
    /// Poser.Solve along with each one.
    /// </summary>
    static FigureClip Posed(string file, string name, float seconds, bool loops, Func<float, Posture> motion) =>
        new(
            file,
            name,
            rig =>
                ClipBuilder.Sampled(
                    FigureRig.Of(rig),
                    name,
                    seconds,
                    loops,
                    phase => Poser.Solve(motion(phase), FigureRig.GrowthOf(rig))
                )
        );

    /// <summary>
    /// Takes a rig and returns a clip, so the list can pass it straight to FigureClip. One key at 0
    /// is enough, as nothing moves. The name is written both here and in the list, and the two must
    /// be changed together.
    /// </summary>
    static AnimationClip AtRest(RigSize rig) =>
        ClipBuilder.Keyed(FigureRig.Of(rig), "T-Pose", 0.1f, loops: false, new Beat<KeyPose>(0, KeyPose.Rest));
}
