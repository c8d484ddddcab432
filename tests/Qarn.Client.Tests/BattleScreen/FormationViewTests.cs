/*
 * Tests the view in which a player arranges one troop's units on a small field.
 * WorldSession.ShapingArmy names the troop and must be set before the battle screen opens, since
 * the view takes it up on entry. Taps then go through real screen pixels, and the outcome is read
 * twice: from the fighters in View.battle and from the shape that World.ShapeOf gives for the
 * troop. The fields world and troop are filled by OpenFormation, so a test that uses them has to
 * call it first.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public class FormationViewTests : BattleScreenTest
{
    World world = null!;
    WorldArmy troop = null!;

    /// <summary>
    /// The client is closed through a static call, so one seated by the online test would otherwise
    /// outlast it and reach the next test.
    /// </summary>
    public override void Dispose()
    {
        NetClient.Close();
        base.Dispose();
    }

    /// <summary>The local player's first troop, of four mixed units and a knight, in the formation view.</summary>
    void OpenFormation()
    {
        world = StartWorld();
        WorldSession.Paused = true;
        troop = world.Armies.First(army => army.Owner == WorldSession.Me);
        // The starting units are replaced so that the tests can count on exactly four, with unit
        // indexes 0 to 3.
        troop.Troops.Clear();
        troop.Troops.AddRange(Scenarios.Troops(4, level: 1, offset: 0, Heroes.None));
        troop.Hero = HeroLoadout.Default(Heroes.Knight);
        WorldSession.ShapingArmy = troop.Id;
        OpenBattleScreen();
    }

    void Tap(int cell)
    {
        Host.Click(PixelOf(cell));
        Host.Step();
    }

    /// <summary>
    /// Searches the map from fighter id to unit index backwards, and throws if the unit has no
    /// fighter. The hero is entered there as -1. Call it again after anything that may rebuild the
    /// field, because a Fighter held from before can belong to the old battle.
    /// </summary>
    Fighter UnitFighter(int unit) => View.battle.Get(View.shapeUnitOf.First(entry => entry.Value == unit).Key)!;

    [Fact]
    public void The_troop_stands_alone_in_its_shape_and_opening_it_changes_nothing()
    {
        World paused = StartWorld();
        WorldSession.Paused = true;
        WorldArmy shaped = paused.Armies.First(army => army.Owner == WorldSession.Me);
        // The world is compared as saved bytes, so a change anywhere in what Save writes would
        // show, not only one in the troop.
        byte[] before = paused.Save();
        WorldSession.ShapingArmy = shaped.Id;
        OpenBattleScreen();
        Host.Advance(1);

        List<Hex> shape = World.ShapeOf(shaped, out _);
        // Compares in unit order: the place at index n of the shape must be the cell where the
        // fighter of unit n stands.
        Assert.Equal(shape, shaped.Troops.Select((_, unit) => View.battle.Grid.Cells[UnitFighter(unit).Cell]));
        Assert.Equal(shaped.Size, View.battle.Fighters.Count);
        // ShapingArmy is back at -1 because opening the view uses the request up; left set, it
        // would still be there for the next battle screen.
        Assert.Equal((3, true, -1), (View.battle.Grid.Radius, View.Rig!.locked, WorldSession.ShapingArmy));
        Assert.Contains($"Formation: {World.TitleOf(shaped)}  ·  {shaped.Troops.Count} units", User.Texts);
        Assert.True(User.Sees("The enemy is at the top"));
        Assert.True(User.Sees("ENEMY: your troop attacks this way"));
        Assert.Equal(before, paused.Save());
    }

    [Fact]
    public void The_arrows_tags_show_clear_of_the_cards_and_the_buttons()
    {
        OpenFormation();
        Host.Step(2);
        List<Rect> tags = [.. User.Shown<Image>().Where(image => image.Rect.Name == "Tag").Select(Area)];
        List<Rect> covers =
        [
            .. User.Shown<Image>().Where(image => image.Rect.Name == "Card").Select(Area),
            .. User.Buttons("Done").Concat(User.Buttons("Keep formation")).Select(button => button.Rect.ScreenArea),
        ];

        // The counts come first because the two checks below would pass on empty lists, for
        // instance if an image were renamed.
        Assert.Equal((2, 4), (tags.Count, covers.Count));
        Assert.All(tags, tag => Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(tag.Center)));
        Assert.All(tags, tag => Assert.DoesNotContain(covers, tag.Overlaps));
    }

    static Rect Area(Image image) => image.Rect.ScreenArea;

    [Fact]
    public void A_unit_tapped_and_then_another_swap_and_one_shape_is_sent()
    {
        OpenFormation();
        (Fighter first, Fighter second) = (UnitFighter(0), UnitFighter(2));
        (int firstCell, int secondCell) = (first.Cell, second.Cell);

        // The first tap picks a unit and the second names its goal. As the goal holds another unit
        // of the troop, the two change places instead of the move being refused.
        Tap(firstCell);
        Assert.True(User.Sees(first.Def.Name + ": tap a tile to move it."));
        Tap(secondCell);

        Assert.Equal((secondCell, firstCell, -1), (first.Cell, second.Cell, View.shapePick));
        List<Hex> shape = World.ShapeOf(troop, out _);
        // Read from the world's troop and not from the view, which shows that the swap was really
        // stored: unit 0 now has the old place of unit 2, and the reverse.
        Assert.Equal((View.battle.Grid.Cells[secondCell], View.battle.Grid.Cells[firstCell]), (shape[0], shape[2]));
        Assert.True(User.Sees("Moved. The troop takes this formation into every battle it attacks."));
    }

    [Fact]
    public void The_hero_and_a_unit_move_to_free_tiles_and_the_front_row_is_the_top_one()
    {
        OpenFormation();
        Fighter hero = View.battle.Fighters[0];
        Assert.Equal(-1, View.shapeUnitOf[hero.Id]);
        // Both hexes lie on the rim of the radius 3 field, at opposite ends. The one with R = -3
        // is the front row, and its larger pixel Y puts it at the top of the screen.
        int front = View.battle.Grid.IndexOf(new Hex(1, -3));
        int back = View.battle.Grid.IndexOf(new Hex(-1, 3));
        Assert.True(PixelOf(front).Y > PixelOf(back).Y);

        Tap(hero.Cell);
        Assert.True(User.Sees("The hero: tap a tile to move them."));
        Tap(back);
        Fighter unit = UnitFighter(1);
        Tap(unit.Cell);
        Tap(front);

        List<Hex> shape = World.ShapeOf(troop, out Hex heroAt);
        // ShapeOf hands back the hero's place through its out parameter, apart from the list, so
        // the index 1 in the list is still unit 1.
        Assert.Equal((new Hex(1, -3), new Hex(-1, 3)), (shape[1], heroAt));
    }

    [Fact]
    public void A_second_tap_on_the_picked_unit_drops_it()
    {
        OpenFormation();
        int cell = UnitFighter(3).Cell;
        Tap(cell);
        Assert.NotEqual(-1, View.shapePick);
        Tap(cell);
        Assert.Equal(-1, View.shapePick);
    }

    [Fact]
    public void A_formation_saved_offline_shows_at_once_and_lays_the_same_shape_on_another_troop()
    {
        OpenFormation();
        Assert.True(User.Sees("On this device (offline)."));
        // Nothing is saved yet, so the four Use buttons are there but cannot be pressed.
        Assert.Equal(4, User.Buttons("Use").Count(button => !button.Interactable));
        // Moving unit 0 to (0, -3) gives the saved shape a mark by which it can be recognised
        // after it is laid on the troop again.
        Tap(UnitFighter(0).Cell);
        Tap(View.battle.Grid.IndexOf(new Hex(0, -3)));

        User.Press("Save");
        string saved = Profile.Current.formations[0];
        // Cleaning the saved text must give the same text back, so what is stored is already in
        // the form that Clean produces.
        Assert.Equal(FormationSlots.Clean(saved), saved);
        Assert.Equal(World.TitleOf(troop), FormationSlots.Parse(saved).Name);
        Assert.True(User.Sees($"1. {World.TitleOf(troop)} (5)"));
        Assert.True(User.Sees("2. empty"));
        Assert.True(User.Sees("Saved in slot 1. Use it on any troop to set it up the same way."));

        // The same units in another order: each takes a place of its own kind.
        troop.Formation = World.FormNone;
        troop.Places = null;
        troop.Troops.Reverse();
        User.Press("Use");
        Host.Advance(0.2f);
        Assert.True(User.Sees($"\"{World.TitleOf(troop)}\" laid on the troop: each unit to a place of its own kind."));
        // Reversing the list turned the old unit 0 into unit 3. Its tile (0, -3) must therefore go
        // to the last unit: places follow the kind of unit and not the index.
        Assert.Equal(new Hex(0, -3), World.ShapeOf(troop, out _)[^1]);
        Assert.Equal(new Hex(0, -3), View.battle.Grid.Cells[UnitFighter(3).Cell]);
    }

    [Fact]
    public void The_moves_button_switches_how_the_troop_arrives_and_the_note_outlives_the_new_buttons()
    {
        OpenFormation();
        // The caption names the way of arriving now in force, not the one a press would bring.
        // Pressing "Keep formation" therefore sets Together, and the button then reads "Arrive
        // together".
        User.Press("Keep formation");
        Assert.True(troop.Together);
        // Time passes so that the buttons are built anew, and the note checked below has to
        // survive that.
        Host.Advance(0.2f);
        Assert.NotEmpty(User.Buttons("Arrive together"));
        Assert.True(User.Sees("Arrive together: each unit goes from its place straight to the fight."));

        User.Press("Arrive together");
        Host.Advance(0.2f);
        Assert.False(troop.Together);
        Assert.NotEmpty(User.Buttons("Keep formation"));
        Assert.True(User.Sees("Keep formation: in battle the troop walks in as one block"));
    }

    [Fact]
    public void A_shape_refused_online_says_why_and_the_field_shows_the_worlds_shape()
    {
        OpenFormation();
        // Seated only after the view is open. From here on a move is shown on the field at once
        // but waits for an answer from the network.
        NetClient client = OnlineStandIn.Seat();
        Fighter moved = UnitFighter(0);
        int from = moved.Cell;
        Tap(from);
        Tap(View.battle.Grid.IndexOf(new Hex(0, -3)));
        Assert.True(User.Sees("Moved."));

        // Plays the answer to the move. The command carries a single pair of numbers for a troop
        // of four units and a hero, so it is refused with the reason expected below.
        OnlineStandIn.Frame(client, world, new Command(CommandKind.Formation, 0, troop.Id, 1, 0, "s:9,9"));
        Host.Step(2);

        Assert.True(User.Sees("Can't: every unit needs a place"), string.Join(" | ", User.Texts));
        // The unit is looked up again and not read from the variable moved, because the field may
        // have been rebuilt from the world after the refusal.
        Assert.Equal(from, UnitFighter(0).Cell);
        // The reason is shown in the view itself, so no notice may be left waiting to repeat it.
        Assert.Empty(WorldSession.Notices);
    }

    [Fact]
    public void Done_Esc_or_a_lost_troop_lead_back_to_the_armies_box()
    {
        OpenFormation();
        User.Press("Done");
        Assert.Equal((GameScenes.World, true, -1), (Scene.Name, WorldSession.ArmiesOnReturn, View.shapeArmy));

        // The flag is static and still true from the way out just tested. Without this reset the
        // next check would pass even if Escape did not set it.
        WorldSession.ArmiesOnReturn = false;
        OpenFormation();
        Host.Press(Key.Escape);
        Assert.Equal((GameScenes.World, true), (Scene.Name, WorldSession.ArmiesOnReturn));

        WorldSession.ArmiesOnReturn = false;
        OpenFormation();
        // OpenFormation has just replaced the troop field, so this changes the owner of the troop
        // now on show. One step is enough for the view to see the loss and leave.
        troop.Owner = Rival;
        Host.Step();
        Assert.Equal((GameScenes.World, true), (Scene.Name, WorldSession.ArmiesOnReturn));
    }
}
