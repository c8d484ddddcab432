/*
 * Drives the gallery's grip page through its buttons and checks the grip on trial, the store of
 * saved grips and the weapons in the testers' hands. Tests open the page with OpenGrips and then
 * press buttons by row and caption, so they depend on both names. Edits land in View.Trying, and
 * WeaponGrips.Matrix answers from it at once, while WeaponGrips.Has turns true only after a save.
 * A successful save writes grips.json, which the last test reads back through a fresh scene.
 */
using Qarn.Engine.Platform;

namespace Qarn.Client.Tests;

public sealed class GripEditorTests : GalleryTest
{
    void OpenGrips()
    {
        User.Press("Grips");
        Assert.Equal(GalleryView.Page.Grips, View.ShownPage);
        Assert.NotNull(View.Trying);
    }

    /// <summary>
    /// Rows share captions such as "&gt;", so the parent's name picks the right one. First throws
    /// when the row has no such button, which ends the test there.
    /// </summary>
    void Step(string row, string caption) =>
        User.Press(User.Buttons(caption).First(button => button.Rect.Parent?.Name == row).Rect);

    /// <summary>
    /// The comparison is exact: 178 + 5 = 183 becomes -177, and 179.5 + 0.5 = 180 becomes -180, so
    /// -180 belongs to the range and 180 does not.
    /// </summary>
    [Theory]
    [InlineData(178f, 5f, -177f)]
    [InlineData(-180f, -90f, 90f)]
    [InlineData(179.5f, 0.5f, -180f)]
    public void A_turn_wraps_by_whole_turns_without_rounding(float angle, float by, float turned) =>
        Assert.Equal(turned, GalleryView.WrapAngle(angle + by));

    [Fact]
    public void Rows_edit_the_live_grip_and_the_testers_show_it_before_it_is_saved()
    {
        OpenGrips();
        string model = View.GripModel!;
        Assert.Equal(2, View.Actors.Count);
        Step("Size", ">>");
        Step("Shift Y", ">");
        Assert.Equal((1.25f, 0.01f), (View.Trying!.Size, View.Trying.shift.Y));
        Assert.True(User.Sees(WeaponSort.Name(model) + " *"));
        Assert.False(WeaponGrips.Has(model));
        Assert.Equal(1.25f, WeaponGrips.Matrix(model).LossyScale.Y, 3);

        Step("Buttons", "Save");
        Assert.True(WeaponGrips.Has(model));
        Assert.True(User.Sees("Saved: " + WeaponGrips.Folder + "/grips.json"));
        Step("Size", "<");
        Assert.False(User.Sees("Saved: "));

        Step("Buttons", "Zero");
        Step("Buttons", "Save");
        // A zeroed grip is not kept as an entry: saving it removes the one saved above.
        Assert.False(WeaponGrips.Has(model));
    }

    [Fact]
    public void Leaving_an_unsaved_grip_for_another_weapon_notes_it_and_the_page_ends_it()
    {
        OpenGrips();
        string first = View.GripModel!;
        Step("Turn Z", ">>");
        Step("Weapon", ">");
        Assert.NotEqual(first, View.GripModel);
        Assert.True(User.Sees("The grip of " + WeaponSort.Name(first) + " was not saved."));
        // The next weapon starts from its own grip; the unsaved turn must not carry over.
        Assert.Equal(Vector3.Zero, View.Trying!.turn);
        Step("Weapon", "<");
        // This weapon was left without an edit, so the note goes.
        Assert.Null(View.GripNote);

        Step("Turn X", ">");
        User.Press("Looks");
        Assert.Null(WeaponGrips.Trying);
    }

    [Fact]
    public void The_same_grip_goes_to_every_other_weapon_of_the_kind_without_one()
    {
        OpenGrips();
        List<string> kind = [.. WeaponSort.Of(View.catalog, 8, true)];
        // Three are needed: the weapon being edited, the one saved below and at least one to
        // receive the copy.
        Assert.True(kind.Count > 2);
        WeaponGrips.Save(new WeaponGrips.Grip { model = kind[^1], size = 2 });
        // Counted before the copy, after which Has is true for them all. The note later says one
        // more, as it includes the edited weapon.
        int without = kind.Count(model => model != View.GripModel && !WeaponGrips.Has(model));
        Step("Size", ">");

        User.Press($"Same grip for {without} other swords");

        Assert.True(User.Sees($"Saved for {without + 1} weapons. Check each: a few may still need their own."));
        Assert.All(kind.SkipLast(1), model => Assert.Equal(1.05f, WeaponGrips.Get(model).Size, 3));
        Assert.Equal(2, WeaponGrips.Get(kind[^1]).Size);
    }

    [Fact]
    public void The_grip_panel_with_every_row_and_button_stands_inside_the_screen()
    {
        OpenGrips();
        Step("Size", ">");
        Assert.True(User.Sees("Same grip for "));

        var panel = (RectNode)Scene.Find("Grip")!;
        Rect inside = panel.ScreenArea;
        Assert.True(
            inside.X >= 0 && inside.Y >= 0 && inside.XMax <= Screen.Width && inside.YMax <= Screen.Height,
            $"{inside} is cut off a screen of {Screen.Size}"
        );
        Assert.All(
            Scene.FindAll<UiButton>().Where(button => button.Node.IsUnder(panel)),
            button =>
            {
                Rect area = button.Rect.ScreenArea;
                Assert.True(area.Y >= inside.Y && area.YMax <= inside.YMax, $"{button.Caption}: {area} in {inside}");
            }
        );
        // A squeezed label draws its lines over the next row.
        Assert.All(
            Scene.FindAll<Label>().Where(label => label.Node.Parent == panel),
            label =>
                Assert.True(label.PreferredHeight <= label.Rect.Size.Y + 1, $"{label.Text}: {label.PreferredHeight}")
        );
    }

    [Fact]
    public void A_grip_that_cannot_be_written_is_shown_and_stays_unsaved()
    {
        OpenGrips();
        string model = View.GripModel!;
        // A folder at the file's own path makes the write fail.
        Directory.CreateDirectory(WeaponGrips.FilePath);
        Step("Size", ">");
        Step("Buttons", "Save");

        Assert.True(User.Sees("Not saved: "), string.Join(" | ", User.Texts));
        Assert.True(View.GripDirty);
        Assert.False(WeaponGrips.Has(model));
        Assert.True(User.Sees(WeaponSort.Name(model) + " *"));
    }

    [Fact]
    public void A_saved_grip_gives_the_same_weapon_in_hand_after_a_fresh_load()
    {
        OpenGrips();
        Step("Turn Y", ">>");
        Step("Turn X", "<");
        Step("Shift Z", ">");
        Step("Size", "<");
        Step("Buttons", "Save");
        Host.Step(1);
        List<Mat4> saved = HeldWeapons();
        Assert.Equal(2, saved.Count);

        // Both the store and the trial are reset, so that the edited values cannot simply carry
        // over in memory to the new scene.
        WeaponGrips.Reload();
        WeaponGrips.Trying = null;
        Host.Scene.LoadNow(GameScenes.Gallery);
        Host.Step(2);
        OpenGrips();
        Host.Step(1);
        Assert.Equal(saved, HeldWeapons(), (a, b) => a.Near(b));

        Step("Buttons", "Zero");
        Host.Step(1);
        // Guards the comparison above, which would also pass if grips never reached the hands.
        Assert.NotEqual(saved, HeldWeapons(), (a, b) => a.Near(b));

        // Both testers stand still in the T-pose, so their weapons stay where the grips put them.
        List<Mat4> HeldWeapons() =>
            [
                .. View
                    .Actors.Select(actor => actor.Go!.FindDeep("handslot.r")!)
                    .SelectMany(hand => hand.Children.Where(part => part.Name == "Outfit part"))
                    .Select(weapon => weapon.WorldMatrix),
            ];
    }
}
