/*
 * Drives the formation step of the sandbox: picking a unit, painting it onto the field by drag or
 * click, erasing, filling the rest and setting the hold. Tests change Setup before
 * OpenFormationStep, then act through the mouse or through View and read the result from Setup's
 * placed lists. Settle comes between an input and its check, so that the page and the preview have
 * caught up. ZoneRow supplies cells that lie in the attacker's zone and can be reached on screen.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public class PlacingTests : SandboxTest
{
    /// <summary>Cells of one row of the attacker's default zone, from the middle outwards, that the camera shows.</summary>
    List<int> ZoneRow(int fromEdge)
    {
        int radius = View.testRadius;
        // The middle of row r lies near q = -r / 2, so the seven cells are shifted by half the
        // radius. With radius 10 and one row from the edge, r is 9 and q runs from -8 to -2. A
        // negative index from CellOf means no usable cell and is dropped.
        return
        [
            .. Enumerable.Range(-3, 7).Select(q => CellOf(q - radius / 2, radius - fromEdge)).Where(cell => cell >= 0),
        ];
    }

    BattleView OpenFormationStep()
    {
        OpenSandbox();
        User.Press("3  Formation");
        Settle();
        return View;
    }

    [Fact]
    public void A_drag_places_the_picked_unit_cell_by_cell_and_a_right_drag_takes_them_off()
    {
        Setup.attacker.troops[0].units =
        [
            new TestUnit { kind = 3101, count = 3 },
            new TestUnit { kind = 3301, count = 2 },
        ];
        OpenFormationStep();
        User.PressText("T1 Barbarian");
        Settle();
        // The pick is a pair of troop and unit positions, both counted from 0, so "T1" is troop 0.
        Assert.Equal((0, 0), View.placePick);

        List<int> row = ZoneRow(1);
        Host.Drag(PixelOf(row[0]), PixelOf(row[^1]), frames: 20);
        Settle();
        // When the three of the first line are all down, the pick moves on to the next line by
        // itself, and it becomes null once nothing is left to place.
        Assert.Equal([0, 0, 0, 1, 1], Setup.attacker.placed.Select(place => place.unit));
        Assert.Null(View.placePick);
        Assert.True(User.Sees("Every unit of this side is placed."));
        Assert.Equal(5, Living(Scenarios.Attacker).Count);

        Host.Drag(PixelOf(row[0]), PixelOf(row[2]), frames: 12, MouseButton.Right);
        Settle();
        // How many cells the drag's steps touch is left open, so only a range is checked, and that
        // the cell it began on is bare.
        Assert.InRange(Setup.attacker.placed.Count, 1, 3);
        Assert.DoesNotContain(
            Setup.attacker.placed,
            place => BattleTest.ToField(place, true, View.testEdge, View.testRadius) == View.battle.Grid.Cells[row[0]]
        );
    }

    [Fact]
    public void Off_the_zone_on_a_placement_of_the_other_side_or_over_the_tray_nothing_is_placed()
    {
        OpenFormationStep();
        // Setting the pick directly leaves the cell as the only reason for a refusal; the middle
        // of the field is outside the attacker's zone.
        View.placePick = (0, 0);
        int middle = CellOf(0, 0);
        View.PaintCell(middle, erase: false);
        Assert.Empty(Setup.attacker.placed);

        // The place is converted with the defender's frame, so that it lands on a cell of the
        // attacker's own zone and blocks it.
        Setup.defender.placed.Add(
            BattleTest.FromField(View.battle.Grid.Cells[ZoneRow(1)[0]], false, View.testEdge, View.testRadius, 0, 0)
        );
        Assert.False(View.FreeForPlacing(View.battle.Grid.Cells[ZoneRow(1)[0]], attacker: true));
        View.PaintCell(ZoneRow(1)[0], erase: true);
        Assert.Empty(Setup.defender.placed);

        RectNode tray = User.Shown<Widget>().First(widget => widget.Rect.Name == "Tray").Rect;
        // A unit is still picked here, so a click that went through the tray to the field below
        // would place it.
        Host.Click(tray.ScreenArea.Center);
        Settle();
        Assert.Empty(Setup.attacker.placed);
    }

    [Fact]
    public void The_rest_is_placed_in_the_zone_and_the_hold_steppers_keep_their_ranges()
    {
        OpenFormationStep();
        User.Press("Place the rest");
        Settle();
        Assert.Equal(15, Setup.attacker.placed.Count);
        Assert.All(
            Setup.attacker.placed,
            place =>
                Assert.True(
                    BattleTest.InZone(
                        BattleTest.ToField(place, true, View.testEdge, View.testRadius),
                        true,
                        View.testEdge,
                        View.testRadius,
                        "field0"
                    )
                )
        );
        Assert.True(User.Sees("15 placed"));

        User.Press("Hold it for some seconds");
        Settle();
        // Above 30 seconds a press moves by 5, below it by 1; at 30 itself the direction decides,
        // giving 35 or 29. The ends, 1 and 600, do not move further.
        foreach (
            (int from, string sign, int to) in new[]
            {
                (30, "+", 35),
                (30, "-", 29),
                (35, "-", 30),
                (600, "+", 600),
                (1, "-", 1),
            }
        )
        {
            View.TestDo(() => Setup.attacker.holdSeconds = from);
            Settle();
            // The hold's stepper is the last on the page, hence the last "+" or "-".
            User.Press(sign == "+" ? User.Buttons("+")[^1].Rect : User.Buttons("-")[^1].Rect);
            Settle();
            Assert.Equal(to, Setup.attacker.holdSeconds);
        }
        User.Press("Clear");
        Settle();
        Assert.Empty(Setup.attacker.placed);
    }

    [Fact]
    public void With_the_games_formation_there_is_no_tray_and_the_field_takes_no_taps()
    {
        Setup.attacker.formation = BattleTest.FormGame;
        OpenFormationStep();
        Assert.DoesNotContain(User.Shown<Widget>(), widget => widget.Rect.Name == "Tray");
        Assert.False(User.Sees("Keeping the formation"));
        Assert.True(User.Sees("Rangers ahead"));
        // A pick is forced although there is no tray to make one, so the click tests that the
        // field itself refuses.
        View.placePick = (0, 0);
        Host.Click(PixelOf(ZoneRow(1)[0]));
        Settle();
        Assert.Empty(Setup.attacker.placed);

        View.StartTestBattle();
        Assert.Contains(Living(Scenarios.Attacker), fighter => fighter.Army?.Id == 200);
    }
}
