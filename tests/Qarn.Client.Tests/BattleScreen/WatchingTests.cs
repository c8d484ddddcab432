/*
 * Plays sieges on the battle screen and checks what an onlooker sees and may do, and that watching
 * leaves the simulation alone. A test starts a world, opens a battle in it, opens the screen and
 * only then steps the host, since the screen finds its battle through the state in WorldSession.
 * Speed, pause and the watched battle's id live there too, so they outlast a single call and are
 * set back or checked where they matter. Tests that need the outcome go through WatchToTheEnd,
 * which runs the fight fast until the result is shown.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public class WatchingTests : BattleScreenTest
{
    [Fact]
    public void A_watched_battle_ends_exactly_as_it_does_unwatched()
    {
        World world = StartWorld();
        WorldBattle watched = Besiege(world, WorldSession.Me, Rival, soldiers: 20);
        // Saving and loading gives a second world in the same state, taken before the screen opens
        // so that both run from the same tick.
        World unwatched = World.Load(world.Save());
        Battle unseen = unwatched.BattleAt(watched.Cell)!.Battle;

        OpenBattleScreen();

        // What the onlooker does in between changes nothing either.
        Host.Advance(1);
        Host.Click(PixelOf(CellOf(2, 0)));
        // The first press pauses and the second one below resumes; without that second press the
        // battle would never reach its end.
        User.Press("||");
        Host.Advance(0.5f);
        Assert.Equal((CellOf(2, 0), true), (View.selectedCell, WorldSession.Paused));
        User.Press("||");
        WatchToTheEnd();
        // The copy has no screen to drive it, so it is ticked by hand up to the watched world's
        // clock. The saves compared below cover the whole world, time included, and would differ
        // if one had run longer.
        while (unwatched.TimeMs < world.TimeMs)
            unwatched.Tick();

        Assert.True(watched.Battle.Over);
        // A fight without a casualty could match its copy without proving much, so at least one
        // death is required.
        Assert.Contains(watched.Battle.Fighters, fighter => fighter.Dead);
        Assert.Equal(unseen.Hash(), watched.Battle.Hash());
        Assert.Equal(unwatched.Save(), world.Save());
    }

    [Fact]
    public void A_watched_battle_opens_at_the_framing_distance_looking_between_the_sides()
    {
        WorldBattle watched = Besiege(StartWorld(), WorldSession.Me, Rival, soldiers: 20);
        OpenBattleScreen();
        Host.Step(2);

        // The field of radius r is framed from 2.2 (0.75 r + 2), and the view opens two thirds of the way out.
        float plot = watched.Battle.Grid.Radius * 0.75f + 2;
        CameraRig rig = View.Rig!;
        // A field of radius 6 gives a plot of 6 * 0.75 + 2 = 6.5, so the farthest distance is 14.3
        // and the opening one 14.3 / 1.5 = 9.53.
        Assert.Equal((2.2f * plot, 2.2f * plot / 1.5f), (rig.FarthestDistance, rig.distance), Near);
        Assert.True(rig.focus.Z < 0, $"The view looks at {rig.focus}, not towards the besiegers at the field's foot");
        // 1 / 1.5 is 66.67%, so the readout cuts the fraction off where rounding would give 67%.
        Assert.True(User.Sees("Zoom 66%"));
    }

    /// <summary>
    /// Compares pairs to within 0.01 in each part, as the distances come from float arithmetic. It
    /// is made without a hash function, so it serves for equality checks but throws if used in a
    /// hash set or dictionary.
    /// </summary>
    static readonly IEqualityComparer<(float, float)> Near = EqualityComparer<(float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f
    );

    [Fact]
    public void The_zoom_readout_makes_way_for_the_story_line_and_card()
    {
        Besiege(StartWorld(), WorldSession.Me, Rival, soldiers: 20);
        OpenBattleScreen();
        Assert.True(User.Sees("Zoom "));

        var story = new StoryUi(new Node("Owner"), 50);
        story.Say("Edda", null, "The fight is on!", null);
        Host.Step(2);
        Assert.False(User.Sees("Zoom "));

        story.HideDialog();
        story.Card("A card", "Its words", []);
        Host.Step(2);
        Assert.False(User.Sees("Zoom "));

        // Destroying the story takes the open card with it, after which the readout has its place
        // back.
        story.Destroy();
        Host.Step(2);
        Assert.True(User.Sees("Zoom "));
    }

    [Fact]
    public void The_result_tells_the_winner_and_leads_back_to_the_map()
    {
        // 250 besiegers win the siege, while the 20 used in other tests only need to keep a fight
        // going.
        Besiege(StartWorld(), WorldSession.Me, Rival, soldiers: 250);
        OpenBattleScreen();
        Assert.True(User.Sees("Siege of the capital of Bot 1"));
        Assert.True(User.Sees("struck once its defenders are gone"));

        WatchToTheEnd();
        Assert.True(BattleResult.IsOpen);
        foreach (string words in new[] { "VICTORY", "The capital is yours.", "Foes beaten", "The castle has fallen" })
            Assert.True(User.Sees(words), words);

        User.Press("To the map");
        // Leaving must clear the watched battle's id to 0 as well as change the scene.
        Assert.Equal((GameScenes.World, 0, false), (Scene.Name, WorldSession.WatchingBattleId, BattleResult.IsOpen));
        // The world outlives the battle screen, so a callback left on it would go on running for a
        // screen that is gone.
        Assert.Null(WorldSession.World!.AfterBattleTick);
    }

    [Fact]
    public void The_story_line_leaves_the_results_buttons_free_and_goes_back_down_after_Stay()
    {
        Besiege(StartWorld(), WorldSession.Me, Rival, soldiers: 250);
        OpenBattleScreen();
        var story = new StoryUi(new Node("Owner"), 50);
        string words =
            "Now wood: put a Lumber Camp on a forest plot. Hold none? Show me looks for one to take; if the woods lie "
            + "farther off, take the plots between, one beside your land at a time.";
        story.Say("Edda", null, words, next: null);
        Host.Advance(1);
        // ShownLow is set only while the line stands at the foot of the screen, so it tells the
        // two places apart: not null here, null once the result needs that room.
        Assert.NotNull(StoryUi.ShownLow);

        WatchToTheEnd();
        Assert.True(BattleResult.IsOpen);
        Assert.Null(StoryUi.ShownLow);
        // A line said while the result is up waits at the top as well.
        story.Say("Edda", null, words, next: () => { });
        Host.Advance(2);
        Assert.Null(StoryUi.ShownLow);

        User.Press("Stay");
        Host.Advance(0.5f);
        Assert.False(BattleResult.IsOpen);
        // The line is not said again after Stay; the one already waiting at the top has to move
        // down by itself.
        Assert.NotNull(StoryUi.ShownLow);
    }

    [Fact]
    public void The_zoom_read_out_makes_way_for_the_story_line_at_the_foot_of_a_watched_battle()
    {
        Besiege(StartWorld(), WorldSession.Me, Rival, soldiers: 20);
        OpenBattleScreen();
        // Looks at how whole texts begin, where the test above searches for the words anywhere on
        // the screen.
        Assert.Contains(User.Texts, text => text.StartsWith("Zoom "));

        var story = new StoryUi(new Node("Owner"), 50);
        story.Say("Edda", null, "Just watch.", null);
        Host.Step(2);
        Assert.DoesNotContain(User.Texts, text => text.StartsWith("Zoom "));

        story.HideDialog();
        Host.Step(2);
        Assert.Contains(User.Texts, text => text.StartsWith("Zoom "));
    }

    [Fact]
    public void A_won_field_whose_plot_is_left_to_nobody_is_not_called_yours()
    {
        World world = StartWorld();
        // The battle is never fought: its siege flag, winner and plot owner are set by hand, so
        // that the verdict's wording can be checked for each owner alone.
        WorldBattle fight = Besiege(world, WorldSession.Me, Rival, soldiers: 20);
        int mine = World.CampOf(WorldSession.Me);
        (fight.Siege, fight.Battle.Winner) = (false, mine);

        // An owner of -1 means the plot belongs to nobody, so a win on it must not be worded as a
        // gain.
        world.Owner[fight.Cell] = -1;
        Assert.Equal("The field is won; the plot stays free.", LiveTexts.Verdict(fight, mine));
        world.Owner[fight.Cell] = WorldSession.Me;
        Assert.Equal("The plot is yours.", LiveTexts.Verdict(fight, mine));
    }

    [Theory]
    [InlineData(1, "Bot 1 won.")]
    [InlineData(250, "Bot 2 won and took the capital.")]
    public void An_onlooker_is_told_whether_the_place_changed_hands(int besiegers, string verdict)
    {
        // Player 2 attacks Bot 1, so the watcher is on neither side. One besieger loses and the
        // place stays as it was; 250 win, and the text must add that the capital was taken.
        Besiege(StartWorld(), attacker: 2, Rival, besiegers);
        OpenBattleScreen();
        WatchToTheEnd();

        Assert.Contains(verdict, User.Texts);
        Assert.True(User.Sees("BATTLE OVER"));
        Assert.False(User.Sees("Standing"));
        User.Press("Stay");
        Host.Advance(0.3f);
        // Stay closes the result but keeps the onlooker on the battle screen, unlike "To the map".
        Assert.Equal((GameScenes.Battle, false), (Scene.Name, BattleResult.IsOpen));
    }

    [Fact]
    public void After_a_resync_it_follows_the_new_worlds_battle_or_leaves_when_that_is_gone()
    {
        World old = StartWorld();
        // Saved before the siege opens, so loading it later gives a world in which the watched
        // battle does not exist.
        byte[] beforeTheBattle = old.Save();
        Besiege(old, WorldSession.Me, Rival, soldiers: 20);
        OpenBattleScreen();
        // Moves the camera off its opening distance, so that a view set up afresh after the resync
        // would show as a change.
        float distance = View.Rig!.distance *= 0.8f;

        WorldSession.World = World.Load(old.Save());
        Host.Advance(1);
        // The loaded world holds new objects for the same fight, and the view must hold the new
        // one; the old battle is no longer ticked.
        Assert.Same(WorldSession.Watching!.Battle, View.battle);
        Assert.Equal((false, distance), (View.liveOver, View.Rig.distance));

        WorldSession.World = World.Load(beforeTheBattle);
        Host.Step();
        // With the battle gone the screen leaves within a single step and shows no result, since
        // nothing was decided.
        Assert.Equal((GameScenes.World, false), (Scene.Name, View.resultShown));
    }

    [Fact]
    public void The_speed_buttons_step_an_offline_world_and_do_nothing_online()
    {
        Besiege(StartWorld(), WorldSession.Me, Rival, soldiers: 20);
        OpenBattleScreen();
        // Each press doubles the speed until 4 wraps to 1: "x1" gives 2, "x2" gives 4, "x4" gives
        // 1. The next press finds its button only if the caption has followed the speed.
        foreach ((string caption, float speed) in new[] { ("x1", 2f), ("x2", 4f), ("x4", 1f) })
        {
            User.Press(caption);
            Host.Advance(0.25f);
            Assert.Equal(speed, WorldSession.Speed);
        }

        // The loop has ended at speed 1, so the button reads "x1" again and a press that worked
        // would show as 2.
        WorldSession.Online = true;
        User.Press("x1");
        User.Press("||");
        Assert.Equal((1f, false), (WorldSession.Speed, WorldSession.Paused));
    }

    [Fact]
    public void A_press_on_the_hud_selects_nothing_and_the_left_edge_takes_taps()
    {
        Besiege(StartWorld(), WorldSession.Me, Rival, soldiers: 20);
        OpenBattleScreen();
        View.Rig!.distance = 0;
        Host.Step();

        var onTheCard = new Vector2(800, 850);
        // Makes sure that there is a cell under this point of the card. Otherwise the click would
        // select nothing even if the HUD let it through.
        Assert.NotEqual(-1, View.CellAt(Camera.Main!, onTheCard));
        Host.Click(onTheCard);
        Assert.Equal(-1, View.selectedCell);

        Host.Click(new Vector2(100, 450));
        Assert.NotEqual(-1, View.selectedCell);
    }

    [Fact]
    public void Health_bars_have_the_colour_of_their_sides_rings()
    {
        Profile.Current.banner = 3;
        Besiege(StartWorld(), WorldSession.Me, Rival, soldiers: 20);
        OpenBattleScreen();
        Host.Advance(1);

        // Collects the hues of the matching draw calls, rounded to two decimals. Only hue is
        // compared, so a bar may be lighter or darker than its ring and still count as the same
        // colour.
        HashSet<float> HuesOf(Func<DrawCall, bool> drawn) =>
            [.. FrameDraws.List.Calls.Where(drawn).Select(call => MathF.Round(call.Material.BaseColor.ToHsv().Hue, 2))];
        HashSet<float> rings = HuesOf(call => call.Mesh == FieldMeshes.CampRing);
        // Two distinct hues are needed first; if both sides shared one, the comparison below could
        // not tell a swapped bar.
        Assert.Equal(2, rings.Count);
        Assert.Equal(rings, HuesOf(call => call.Material.Name == "Health"));
    }

    [Fact]
    public void A_storm_dims_the_sun_and_rains()
    {
        Battle battle = Besiege(StartWorld(), WorldSession.Me, Rival, soldiers: 5).Battle;
        (battle.Weather, WorldSession.Paused) = (WeatherLevel.Storm, true);
        // The storm is set before the screen opens, so the sun must start at its dimmed 0.5 with
        // no fading in.
        OpenBattleScreen();
        bool Raining() => FrameDraws.List.Calls.Any(call => call.Mesh.Name == "Battle rain");
        Assert.Equal((0.5f, true), (Sun.Current!.Intensity, Raining()));
        // The light must also leap above 1.2 at some moment within nine seconds, far over its
        // resting 0.5, even though the battle is paused.
        Host.StepUntil(() => Sun.Current.Intensity > 1.2f, withinSeconds: 9);

        battle.Weather = WeatherLevel.Cloudy;
        Host.Advance(3);
        // Three seconds are enough for the change to finish: the sun is compared with its exact
        // cloudy value.
        Assert.Equal((0.95f, false), (Sun.Current.Intensity, Raining()));
    }

    [Fact]
    public void A_players_name_is_shown_as_typed()
    {
        World world = StartWorld();
        // An opening tag without its end would vanish or turn the text bold if it were read as
        // markup.
        world.Players[Rival].Name = "<b>Bo";
        Besiege(world, WorldSession.Me, Rival, soldiers: 5);
        OpenBattleScreen();
        Assert.True(User.Sees("the capital of <b>Bo"));
        // Two spaces part the name from the count on a side's chip, which SideChips relies on as
        // well.
        Assert.Contains(User.Texts, text => text.StartsWith("<b>Bo  "));
    }

    // Camp 100 is the garrison's: the players from 99 on fight in the camps after it.
    [Theory]
    [InlineData(98, false, 3)]
    [InlineData(99, true, 1)]
    [InlineData(100, false, 2)]
    [InlineData(998, true, 1)]
    [InlineData(999, false, 4)]
    public void A_player_of_a_full_shared_world_takes_a_garrisoned_plot_under_their_own_name_and_colour(
        int player,
        bool mine,
        int kit
    )
    {
        World world = StartWorld().FilledTo(TestWorlds.SharedWorldSeats);
        // Has to come before the camp's name and kit are read, because the player's own side takes
        // kit 1 while others get theirs by camp.
        if (mine)
            WorldSession.Me = world.Watcher = player;
        int camp = World.CampOf(player);
        string name = $"Lord {player}";
        Assert.Equal((name, kit), (WorldSession.CampName(camp), WorldSession.KitOf(camp)));

        // Looks for a cell with neither owner nor camp but with a garrison, so that the fight is
        // against the garrison alone.
        int plot = Enumerable
            .Range(0, world.Map.Count)
            .First(cell => world.Owner[cell] < 0 && world.CampAt(cell) == null && world.GarrisonOf(cell).Count > 0);
        WorldArmy troop = world.Raise(player, 200, null);
        troop.Cell = plot;
        world.Open(plot, troop, world.Map.Neighbor(plot, 0), [], world.GarrisonOf(plot));
        WorldBattle fight = world.BattleAt(plot)!;
        WorldSession.WatchingBattleId = fight.Id;
        OpenBattleScreen();
        Host.Advance(0.5f);
        SavePicture("battles", $"full-world-player-{player}");

        (string Icon, Color Tint, string Name)[] garrisonAndPlayer =
        [
            ("beast", BattleView.KitTint[0], "Garrison"),
            (mine ? "soldier" : "enemy", BattleView.KitTint[kit], Markup.Name(name)),
        ];
        // Both lists are sorted by icon, so the order of the chips on the card does not matter;
        // the two icons always differ here.
        Assert.Equal(garrisonAndPlayer.OrderBy(side => side.Icon), SideChips().OrderBy(side => side.Icon));

        WatchToTheEnd();
        Assert.Equal(player, world.Owner[plot]);
        Assert.Equal(
            mine ? "The plot is yours." : Markup.Name(name) + " won and took the plot.",
            LiveTexts.Verdict(fight, World.CampOf(WorldSession.Me))
        );
        Assert.True(User.Sees(mine ? "VICTORY" : "BATTLE OVER"));
        // Only the winner is changed and the plot still belongs to the player, so the verdict must
        // name the garrison from the winner and not from the owner.
        fight.Battle.Winner = World.GarrisonCamp;
        Assert.Equal("The garrison held.", LiveTexts.Verdict(fight, World.CampOf(WorldSession.Me)));
    }

    /// <summary>Each side's chip on the score card: its icon, its colour and the name before its count.</summary>
    static IEnumerable<(string Icon, Color Tint, string Name)> SideChips() =>
        Canvases
            .Current.All.Single(canvas => canvas.Name == "Battle HUD")
            .Subtree()
            .Where(node => node.Name == "Side")
            .Select(chip =>
                (
                    chip.Children.First(part => part.Name.StartsWith("Icon ")).Name["Icon ".Length..],
                    chip.Get<Image>()!.Color,
                    chip.GetBelow<Label>()!.Text.Split("  ")[0]
                )
            );

    /// <summary>
    /// Runs at 30 times the speed until the result is shown and fails if that takes over 60
    /// seconds. The speed goes back to 1 before the last two seconds, which give the result time to
    /// settle before a test reads or presses anything.
    /// </summary>
    void WatchToTheEnd()
    {
        WorldSession.Speed = 30;
        Host.StepUntil(() => View.resultShown, withinSeconds: 60);
        WorldSession.Speed = 1;
        Host.Advance(2);
    }
}
