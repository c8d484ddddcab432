/*
 * Checks the viewing side of the gallery: the timings it works out, how each page casts and places
 * its models, and the controls for moves, clips, speed and facing. The calculations are called
 * directly on GalleryView, while the page tests press buttons on the open view and read its
 * actors. The small classes at the end load the gallery themselves, because the switches that
 * shape its start are given when their host is made.
 */
using Qarn.Engine.Platform;
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class GalleryTests : GalleryTest
{
    /// <summary>
    /// A real row of the table serves as the base, and With changes just the value under test.
    /// </summary>
    static PawnDef Melee => PawnTable.All.First(row => !row.IsRanged && row.Type == PawnType.Pikeman);

    [Fact]
    public void Timings_follow_the_simulation()
    {
        // The time for a step is 80000 divided by the velocity. At 100 the result is that of 70,
        // about 1143 ms and not 800, so faster soldiers gain nothing more.
        Assert.Equal(80000, GalleryView.StepMs(Melee.With(velocity: 1)));
        Assert.Equal(80000f / 70, GalleryView.StepMs(Melee.With(velocity: 100)));
        // A paced swing under 50 ms still takes 50, and every cycle ends with the same pause.
        Assert.Equal(50 + 357, GalleryView.SwingCycleMs(Melee.With(swingMs: 20)));
        Assert.Equal(Battle.Paced(1000) + 357, GalleryView.SwingCycleMs(Melee.With(swingMs: 1000)));

        PawnDef archer = PawnTable.All.First(row => row.IsRanged);
        // For a ranged soldier the flight of the shot is added between the swing and the pause:
        // range times 80, over the bullet's speed, times 1000 for milliseconds.
        float flight = archer.Range * 80 * 1000f / archer.BulletSpeed;
        Assert.Equal(Battle.Paced(archer.HitMs) + flight + 357, GalleryView.SwingCycleMs(archer), 3);
    }

    [Fact]
    public void Heroes_page_casts_the_four_classes_and_moves_skip_the_skill_only_for_soldiers()
    {
        Assert.Equal(GalleryView.Page.Heroes, View.ShownPage);
        Assert.Equal(["Knight", "Barbarian", "Ranger", "Mage"], View.Actors.Select(actor => actor.Label));
        Assert.All(View.Actors, actor => Assert.NotNull(actor.Tag));

        // The moves run Idle, Walk, Attack, Skill, Hit, so three steps from the start reach the
        // skill.
        for (int i = 0; i < 3; i++)
            User.Press("Next >");
        Assert.Equal("Skill", View.MoveName);
        Assert.True(User.Sees("Skill"));

        User.Press("Soldiers");
        // Soldiers have no skill, so changing the page while it is chosen moves on to "Hit".
        // Stepping back from there skips it too and lands on "Attack".
        Assert.Equal("Hit", View.MoveName);
        User.Press("< Prev");
        Assert.Equal("Attack", View.MoveName);
        User.Press("Next >");
        Assert.Equal("Hit", View.MoveName);

        User.Press("Heroes");
        User.Press("< Prev");
        Assert.Equal("Skill", View.MoveName);
    }

    [Fact]
    public void Soldier_rows_keep_their_places_and_show_six_kinds_at_most()
    {
        User.Press("Soldiers");
        foreach (int type in GalleryView.SoldierTypes)
        {
            List<PawnDef> kinds = GalleryView.KindsOf(type);
            Assert.True(kinds.Count <= 6);
            Assert.All(kinds, kind => Assert.Equal(1, kind.Level));
        }
        int rows = GalleryView.SoldierTypes.Length;
        for (int row = 0; row < rows; row++)
        {
            // Rows lie 1.1 apart, from the back to the front. With four rows, z would be 2.2, 1.1,
            // 0 and -1.1, and a row's place doesn't depend on how many kinds the others hold.
            float z = (rows * 0.5f - row) * 1.1f;
            int expected = GalleryView.KindsOf(GalleryView.SoldierTypes[row]).Count;
            Assert.Equal(expected, View.Actors.Count(actor => MathF.Abs(actor.Home.Z - z) < 1e-4f));
        }
    }

    [Fact]
    public void Auto_advance_follows_the_stage_clock_at_its_speed_and_stops_while_paused()
    {
        Assert.Equal("Idle", View.MoveName);
        User.Press("Speed x1");
        Assert.Equal(2, View.Speed);
        // At double speed 1.3 seconds are 2.6 on the stage, still "Idle". Another 0.4 makes 3.4,
        // past the change to "Walk", while at normal speed 1.7 seconds would fall short.
        Host.Advance(1.3f);
        Assert.Equal("Idle", View.MoveName);
        Host.Advance(0.4f);
        Assert.Equal("Walk", View.MoveName);

        User.Press("Pause");
        Host.Advance(5);
        Assert.Equal("Walk", View.MoveName);
        Assert.True(User.Sees("Play"));
    }

    [Fact]
    public void Speed_button_doubles_and_wraps_and_facing_turns_through_three_sides()
    {
        float[] seen = [];
        for (int i = 0; i < 4; i++)
        {
            // The caption holds the current speed, so it is built anew for each press. From 1 the
            // speed goes to 2, wraps to 0.25, then doubles to 0.5 and back to 1.
            User.Press($"Speed x{View.Speed:0.##}");
            seen = [.. seen, View.Speed];
        }
        Assert.Equal([2, 0.25f, 0.5f, 1], seen);

        User.Press("Facing: front");
        User.Press("Facing: side");
        User.Press("Facing: back");
        Assert.True(User.Sees("Facing: front"));
    }

    /// <summary>
    /// The use is null for a clip that the battle doesn't play.
    /// </summary>
    [Theory]
    [InlineData("Ranged_Bow_Release", "Ranger's attack")]
    [InlineData("Melee_2H_Attack_Spin", "Barbarian's skill")]
    [InlineData("Walking_A", "all heroes, moving cell to cell")]
    [InlineData("Sit_Chair_Idle", null)]
    public void A_clip_says_what_the_battle_uses_it_for(string clip, string? use) =>
        Assert.Equal(use, GalleryView.UseOf(clip));

    [Fact]
    public void Clips_play_once_hold_half_a_second_and_start_again()
    {
        // The first value is the clip's length in seconds, the second the time in ms. A clip of 30
        // ms counts as 50 and is held for 500 more, so at 551 it is 1 ms into its second round. A
        // clip of one second repeats every 1500, so 1600 gives 100.
        Assert.Equal(50, GalleryView.SampledMs(0.03f, 50));
        Assert.Equal(50, GalleryView.SampledMs(0.03f, 549));
        Assert.Equal(1, GalleryView.SampledMs(0.03f, 551), 2);
        Assert.Equal(1000, GalleryView.SampledMs(1, 1400));
        Assert.Equal(100, GalleryView.SampledMs(1, 1600), 2);
    }

    [Fact]
    public void Every_clip_wraps_both_ways_and_names_its_use()
    {
        User.Press("Every clip");
        Assert.True(User.Sees("Clip 1 of"));
        User.Press("< Prev");
        int count = View.clips.Count;
        Assert.True(User.Sees($"Clip {count} of {count}"));
        User.Press("Next >");
        Assert.True(User.Sees("Clip 1 of"));
        // Here the view sets the pose of each frame itself, so the models' own animation must be
        // off or the two would compete.
        Assert.All(View.Actors, actor => Assert.False(actor.Anim!.Enabled));

        // Another page and back: the models are sampled by hand again.
        User.Press("Soldiers");
        User.Press("Heroes");
        Assert.All(View.Actors, actor => Assert.False(actor.Anim!.Enabled));
        User.Press("Battle moves");
        Assert.All(View.Actors, actor => Assert.True(actor.Anim!.Enabled));
    }

    [Fact]
    public void Characters_page_plays_a_files_clips_and_wraps_to_its_last()
    {
        User.Press("Characters");
        Assert.DoesNotContain(View.Actors, actor => actor.Character == null);
        // Both captions are looked for, so the button must be absent whichever state it would be
        // in.
        Assert.Null(User.Buttons("Auto: off").Concat(User.Buttons("Auto: on")).FirstOrDefault());
        User.Press("Melee");
        Assert.True(User.Sees("Clip 1 of"));
        int count = View.FileClips().Count;
        User.Press("< Prev");
        Assert.True(User.Sees($"Clip {count} of {count} in CombatMelee"));

        User.Press("All");
        Assert.Equal(View.characters!.characters.Count, View.Actors.Count);
        // Compares two truths, so it holds for a library of any size: up to 16 actors have labels,
        // and a larger cast has some without.
        Assert.Equal(View.Actors.Count <= 16, View.Actors.All(actor => actor.Label != null));
    }

    [Fact]
    public void A_pack_of_seventeen_is_cast_in_rows_of_eight_without_tags()
    {
        Node template = new("Dummy");
        // The dummies share one empty node as their model, since only their number and places
        // matter here.
        CharacterLibrary.Character Dummy(int i) =>
            new($"Dummy_{i}", "Test", CharacterLibrary.Rig.Medium, () => template);
        User.Press("Characters");

        View.characters = new CharacterLibrary([.. Enumerable.Range(0, 17).Select(Dummy)], []);
        // The library was swapped while the page was open. This press makes the page build again,
        // so that the button for the "Test" pack exists.
        User.Press("All");
        User.Press("Test");
        Assert.Equal(17, View.Actors.Count);
        Assert.All(View.Actors, actor => Assert.Null(actor.Tag));
        // Seventeen in rows of eight make 8, 8 and 1, so three different depths.
        Assert.Equal(3, View.Actors.Select(actor => actor.Home.Z).Distinct().Count());
        Assert.True(User.Sees("No clips"));

        View.characters = new CharacterLibrary([.. Enumerable.Range(0, 16).Select(Dummy)], []);
        User.Press("All");
        User.Press("Test");
        // Sixteen is the largest cast that still gets tags.
        Assert.All(View.Actors, actor => Assert.NotNull(actor.Tag));
    }

    [Fact]
    public void Without_characters_the_tab_is_missing()
    {
        View.characters = null;
        // The tabs are built again on a change of page, so the missing library shows only after
        // this press.
        User.Press("Soldiers");
        Assert.Empty(User.Buttons("Characters"));
        Assert.True(User.Sees("Monsters"));
    }

    [Fact]
    public void Monster_families_are_cast_six_to_a_row()
    {
        User.Press("Monsters");
        User.Press("Flying");
        int flying = Monsters.All.Count(row => row.Name.StartsWith("Flying ", StringComparison.Ordinal));
        Assert.Equal(flying, View.Actors.Count);
        // Adding 5 before dividing by 6 rounds up, so that 7 monsters take 2 rows and 6 take one.
        Assert.Equal((flying + 5) / 6, View.Actors.Select(actor => actor.Home.Z).Distinct().Count());
        Assert.DoesNotContain(View.Actors, actor => actor.Label!.Contains('_'));
    }
}

public sealed class GalleryEntryTests() : ClientTest(1600, 900, "-offline", "-gripstest", "-lookstest")
{
    /// <summary>
    /// Both switches are given to this host, and with no page asked for by the editor the grips
    /// come first.
    /// </summary>
    [Fact]
    public void A_grips_switch_wins_over_the_looks_switch() =>
        Assert.Equal(GalleryView.Page.Grips, GalleryView.FirstPage(openOn: null));
}

public sealed class GripSheetTests() : ClientTest(1600, 900, "-offline", "-gripsheet", "-only", "katana")
{
    [Fact]
    public void The_grip_sheet_shows_the_grip_without_the_gizmo_over_the_hand()
    {
        GameScenes.Register(Host.Scene);
        Host.Scene.LoadNow(GameScenes.Gallery);
        Host.Step(3);
        GalleryView view = GalleryView.Open!;
        Assert.Equal(GalleryView.Page.Grips, view.ShownPage);
        Assert.NotNull(view.Trying);
        // The sheet is for looking at the grip, so the handles for moving it must stay hidden
        // although a weapon is being tried.
        Assert.False(view.GizmoShown);
    }
}

public sealed class GripSheetOwnerTests() : ClientTest(1600, 900, "-offline", "-gripsheet", "-only", "wrench")
{
    [Fact]
    public void A_weapon_of_another_kind_is_held_by_the_soldier_of_its_owner()
    {
        GameScenes.Register(Host.Scene);
        Host.Scene.LoadNow(GameScenes.Gallery);
        GalleryView view = GalleryView.Open!;
        // The sheet waits two seconds before its first weapon, which is no sword.
        Host.Step(150);
        // The word after "-only" needs to match just a part of the model's name, and its case
        // doesn't matter.
        Assert.Equal("Character Kits/Engineer/Engineer_Wrench", view.GripModel);
        Assert.Equal(
            ["Folk Engineer"],
            view.Actors.Where(actor => actor.LookSoldier).Select(actor => actor.Spec?.Name)
        );
    }
}

public sealed class GalleryOpenOnTests() : ClientTest(1600, 900, "-offline")
{
    [Fact]
    public void The_tile_editor_can_open_the_looks_page_once()
    {
        GameScenes.Register(Host.Scene);
        // This host has no switch that stages the gallery, so the flag in the profile is what lets
        // the scene past the gate.
        Profile.Current.localAdmin = true;
        // Set before the load, which reads it once and clears it. The second load therefore falls
        // back to the heroes.
        GalleryView.OpenOn = "Looks";
        Host.Scene.LoadNow(GameScenes.Gallery);
        Host.Step(2);
        Assert.Equal(GalleryView.Page.Looks, GalleryView.Open!.ShownPage);
        Assert.Null(GalleryView.OpenOn);

        Host.Scene.LoadNow(GameScenes.Gallery);
        Host.Step(2);
        Assert.Equal(GalleryView.Page.Heroes, GalleryView.Open!.ShownPage);
    }
}
