/*
 * Tests the battle screen opened by itself, without a plot or troop of the world map to show. It
 * covers the stepping of time, taps and camera, the control panel, the demo battles and what is
 * drawn. Choices made through the static Observe have to be set before the screen opens, while
 * speed, pause and camera are changed on the open View. Drawing is checked through
 * FrameDraws.List, which holds the draw calls of a frame, so a step must run before it is read.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public class StandaloneTests : BattleScreenTest
{
    /// <summary>
    /// A frame of 0.12 s brings 120 ms at speed 1: two ticks of 50 ms, with 20 ms kept for the next
    /// frame. At speed 25 it brings 3000 ms, enough for 60 ticks, but it stops at 40 and drops the
    /// rest, so a slow frame cannot pile up work for later ones. A pause adds nothing.
    /// </summary>
    [Theory]
    [InlineData(1, false, 2, 20)]
    [InlineData(25, false, 40, 0)]
    [InlineData(1, true, 0, 0)]
    public void A_frame_steps_at_most_forty_ticks_and_keeps_the_remainder(int speed, bool paused, int ticks, int keptMs)
    {
        OpenBattleScreen();
        (View.accMs, View.speed, View.paused) = (0, speed, paused);
        int before = View.battle.TimeMs;
        Host.Step(seconds: 0.12f);

        Assert.Equal(ticks * Battle.TickMs, View.battle.TimeMs - before);
        Assert.Equal(keptMs, View.accMs, 0.01f);
    }

    [Fact]
    public void A_tap_selects_and_deselects_while_a_drag_turns_the_camera_and_the_panel_does_neither()
    {
        OpenBattleScreen();
        int cell = CellOf(3, 1);
        Host.Click(PixelOf(cell));
        Assert.Equal((cell, cell), (View.selectedCell, View.hoverCell));
        Host.Click(PixelOf(cell));
        Assert.Equal(-1, View.selectedCell);

        // Two pixels inside the right edge of the panel. The drag ends outside it, but it began on
        // the panel, so it must not turn the camera.
        var marginOfPanel = new Vector2(BattleView.PanelRect.Width - 2, 450);
        Host.Drag(marginOfPanel, marginOfPanel + new Vector2(100, 0));
        Host.Click(marginOfPanel);
        Assert.Equal((-1, -1, 0f), (View.selectedCell, View.hoverCell, View.Rig!.yaw));

        // Starts on a cell that a plain tap would select, yet selects nothing because the pointer
        // moved. The 100 pixels sideways turn the camera by 25 degrees.
        Host.Drag(PixelOf(cell), PixelOf(cell) + new Vector2(100, 300));
        Assert.Equal((-1, 40f), (View.selectedCell, View.Rig.pitch));
        Assert.Equal(25, View.Rig.yaw, 0.01f);
    }

    [Fact]
    public void The_camera_keeps_to_its_plot_even_when_locked()
    {
        CameraRig rig = OpenBattleScreen().Rig!;
        rig.Frame(10, BattleView.ForestDepth);
        (rig.locked, rig.distance, rig.focus) = (true, 100, new Vector3(30, 0, 40));
        Host.Drag(new Vector2(800, 450), new Vector2(900, 450));

        // The lock stops the drag, so yaw stays 0, but the limits still apply: the distance of 100
        // is cut to 22, and the focus, 50 from the centre, is drawn in to 8.
        Assert.Equal((22f, 0f), (rig.distance, rig.yaw));
        Assert.Equal(8, rig.focus.Length(), 0.001f);
    }

    [Theory]
    [InlineData("field-beasts", 8, 12)]
    [InlineData("field-bandits", 8, 12)]
    [InlineData("eras", 10, 10)]
    [InlineData("lair", 16, 17)]
    [InlineData("gate", 11, 20)]
    [InlineData("wall", 20, 20)]
    [InlineData("open-wall", 0, 12)]
    [InlineData("siege", 11, 21)]
    public void Each_demo_is_fought_out_with_real_models(string id, int defenders, int attackers)
    {
        Observe.Battle = id;
        Battle battle = OpenBattleScreen().battle;
        // Adds the fighters still to come to those on the field, so the sum does not depend on how
        // many have entered. Towers and fighters without an army are left out.
        int Strength(int camp) =>
            BattleTally.Coming(battle, camp)
            + battle.Fighters.Count(fighter => fighter.Camp == camp && fighter.Army != null && !fighter.IsTower);
        Assert.Equal((defenders, attackers), (Strength(1), Strength(2)));
        Assert.Equal(Observe.Battles.Single(row => row.Id == id).Caption + "  ·  Cloudy", View.scenarioName);

        View.speed = 30;
        // Ends at a victory or after 120,000 ms of battle time, so a demo need not be decided; it
        // only has to cost somebody's life.
        Host.StepUntil(() => battle.Over || battle.TimeMs > 120_000);
        Assert.Contains(battle.Fighters, fighter => fighter.Dead);
        Assert.Empty(MissingContent.All);
    }

    [Theory]
    [InlineData(WeatherLevel.None, false)]
    [InlineData(WeatherLevel.HeavyRain, true)]
    public void A_demo_rains_in_the_weather_picked_for_it(WeatherLevel weather, bool rains)
    {
        (Observe.Battle, Observe.Weather) = ("gate", weather);
        OpenBattleScreen();
        Host.Step(2);
        Assert.Equal(rains, FrameDraws.List.Calls.Any(call => call.Mesh.Name == "Battle rain"));
    }

    [Fact]
    public void The_open_wall_is_as_weak_as_the_worlds() =>
        Assert.Equal(100, DemoBattles.OpenWall(hero: null).Door!.MaxHp);

    [Fact]
    public void The_ruin_demo_takes_its_pictures()
    {
        (Observe.Battle, Observe.Shots) = ("ruin", true);
        OpenBattleScreen();
        Host.StepUntil(() => Host.ExitCode != null);
        string[] pictures = Directory.GetFiles(".", "shot-observe-ruin-*.png");
        Array.ForEach(pictures, File.Delete);
        Assert.Equal(3, pictures.Length);
    }

    [Fact]
    public void Without_its_content_the_screen_still_shows_every_fighter()
    {
        // Loads the scene directly so that the content can be taken away before the first frame
        // builds anything from it.
        Host.Scene.LoadNow(GameScenes.Battle);
        BattleView view = Scene.Find<BattleView>()!;
        (view.props, view.crowdLibrary, view.heroTemplates, view.terrainMaterial) = (null, null, null, null);
        Host.Advance(2);

        // One draw call can stand for many copies of a mesh, so the counts are summed instead of
        // the calls.
        int Copies(params Mesh[] meshes) =>
            FrameDraws.List.Calls.Where(call => meshes.Contains(call.Mesh)).Sum(call => call.Count);
        Assert.Equal(view.battle.Grid.Count, Copies(FieldMeshes.HexPrism));
        // A lower bound only, because these simple shapes may also be used for other things than
        // fighters.
        Assert.True(Copies(Primitives.Cube, Primitives.Cylinder, Primitives.Capsule) >= view.battle.Fighters.Count);
    }

    [Fact]
    public void A_hero_walks_strikes_and_is_hidden_after_its_death()
    {
        OpenBattleScreen();
        (View.attackerHero, View.defenderHero, View.speed) = (1, 0, 4);
        View.Use(Scenarios.Field(4, 0, 1, View.Loadout(2), defenders: 30), "Last stand", 4);
        View.SendBackup(2, 30);
        Host.StepUntil(() => View.heroActors.Count > 0);
        HeroActor knight = View.heroActors.Values.Single();
        Assert.True(User.Sees("Knight Lv1"));

        HashSet<string?> states = [];
        // The pattern matches whatever Add returns, so the left side only records the state at
        // each step. The wait ends when the knight's node is switched off.
        Host.StepUntil(() => states.Add(knight.State) is var _ && !knight.Go.Active, withinSeconds: 60);
        // Other states may occur as well; these three have to be among them.
        Assert.Superset(new HashSet<string?> { "Walking_A", "Melee_1H_Attack_Chop", "Death_A" }, states);
        Assert.False(User.Sees("Knight Lv"));
    }

    [Fact]
    public void The_panel_runs_the_battle()
    {
        OpenBattleScreen();
        PressPanel("x4");
        PressPanel("||");
        Assert.Equal((4f, true), (View.speed, View.paused));

        PressPanel("Mage first");
        PressPanel("+30 Attacker");
        // The newest army is the last in the list. The priority was pressed before the backup was
        // sent, so the backup must carry it.
        Army backup = View.battle.Armies[^1];
        Assert.Equal((10, 30), (backup.Id, View.battle.Waiting(backup).Count));
        Assert.Equal([4, 3, 1, 2], backup.Priority!);

        PressPanel("Field 150v150");
        Assert.True(User.Sees("Field 150 v 150  r16"));
    }

    [Fact]
    public void A_signature_goes_with_its_portrait()
    {
        OpenBattleScreen();
        HeroLoadout loadout = View.Loadout(2)!;
        HeroKit.Portrait portrait = HeroKit.GetPortrait(1101)!;
        PressPanel("Heroes");
        PressPanel(portrait.Name);
        Assert.Equal((1101, 1), (loadout.PortraitId, loadout.Tier));

        // The signature in the second place is accepted while its portrait is chosen. Once the
        // portrait is cleared, the next step puts ForcedMarch in its place and leaves Ambush
        // alone.
        loadout.Expertise = [HeroKit.Ambush, portrait.Signature];
        Host.Step();
        Assert.Equal(portrait.Signature, loadout.Expertise[1]);
        loadout.PortraitId = 0;
        Host.Step();
        Assert.Equal([HeroKit.Ambush, HeroKit.ForcedMarch], loadout.Expertise);
    }

    [Fact]
    public void The_camera_centres_its_focus_on_what_the_panel_leaves_free()
    {
        CameraRig rig = OpenBattleScreen().Rig!;
        // The panel covers the left of the screen, so the free part runs from its right edge to
        // the screen's, and this is the middle of that. Two quite different views show that the
        // shift does not depend on one angle or distance.
        float middle = (BattleView.PanelRect.Width + Screen.Width) / 2;
        foreach ((float yaw, float pitch, float distance) in new[] { (0f, 58f, 20f), (120f, 30f, 9f) })
        {
            (rig.yaw, rig.pitch, rig.distance) = (yaw, pitch, distance);
            Host.Step();
            Assert.Equal(middle, Camera.Main!.ToScreen(rig.focus).X, 1);
        }
    }

    [Fact]
    public void Health_bars_near_the_eye_shrink_so_as_not_to_cover_the_figures()
    {
        CameraRig rig = OpenBattleScreen().Rig!;
        View.StartField(radius: 8, perSide: 20);
        Host.Advance(3);
        // A living soldier is needed to put the camera next to. The minimum distance is lowered as
        // well, or the rig would push the eye back out from 1.5.
        Fighter soldier = View.battle.Fighters.First(fighter => !fighter.Dead && fighter.Def.Type != PawnType.Hero);
        (rig.minDist, rig.focus, rig.pitch, rig.distance) = (1, View.CellPos(soldier.Cell), 20, 1.5f);
        Host.Step(2);

        Vector3 eye = Camera.Main!.Node.Position;
        DrawList drawn = FrameDraws.List;
        // Takes the matrix of every copy drawn: the length of its first axis is the width of the
        // bar, and its position gives the distance to the eye.
        var bars = drawn
            .Calls.Where(call => call.Material.Name == "Health")
            .SelectMany(call => Enumerable.Range(0, call.Count).Select(index => drawn.MatrixOf(call, index)))
            .Select(bar => (Width: bar.Axis(0).Length(), Distance: Vector3.Distance(eye, bar.Position)))
            .ToList();
        Assert.Contains(bars, bar => bar.Distance < 2);
        // The limit grows with distance up to 4: at 2 it is 0.6 * 0.5 + 0.02 = 0.32, and from 4 on
        // 0.62. The checks around it make sure that there are bars both near and far, and that a
        // far one keeps its full 0.42.
        Assert.All(bars, bar => Assert.True(bar.Width <= 0.6f * MathF.Min(1, bar.Distance / 4) + 0.02f, $"{bar}"));
        Assert.Contains(bars, bar => bar.Distance > 5 && MathF.Abs(bar.Width - 0.42f) < 0.01f);
    }

    /// <summary>
    /// Clicks the middle of the label on the screen, as a player would, so a covered button fails
    /// too. The caption must match exactly, and First throws if it is not shown.
    /// </summary>
    void PressPanel(string caption)
    {
        Host.Click(User.Shown<Label>().First(label => label.Text == caption).Rect.ScreenArea.Center);
        Host.Step(2);
    }
}
