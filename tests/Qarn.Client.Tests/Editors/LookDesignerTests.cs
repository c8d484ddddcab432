/*
 * Tests the look designer from its buttons to the files it writes and the figures and cards that
 * show the result. Buttons change View.Looking, the working design, and a star after the label
 * marks it as unsaved. Save hands it to LookStore, which keeps one JSON file per look; Revert goes
 * back to the saved design, and Default to the shipped one or an empty one. Later tests reload the
 * store or open another screen to see that a saved look holds there. The last one checks that
 * leaving the gallery ends a grip on trial.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class LookDesignerTests : GalleryTest
{
    void OpenDesigner()
    {
        User.Press("Looks");
        User.Press("Edit");
        Assert.False(View.LookTableShown);
    }

    /// <summary>Presses an arrow or button of the row with that label.</summary>
    void Step(string row, string caption) =>
        User.Press(User.Buttons(caption).First(button => button.Rect.Parent?.Name == row).Rect);

    /// <summary>
    /// The bounds are 0.4 and 2.5: 2.45 + 0.25 = 2.7 is held at 2.5, and 0.42 - 0.05 = 0.37 is
    /// raised to 0.4.
    /// </summary>
    [Theory]
    [InlineData(2.45f, 0.25f, 2.5f)]
    [InlineData(0.42f, -0.05f, 0.4f)]
    [InlineData(1f, 0.05f, 1.05f)]
    [InlineData(1.05f, 0.05f, 1.1f)]
    [InlineData(0.5f, -0.25f, 0.4f)]
    public void A_size_steps_to_the_hundredth_within_its_bounds(float size, float by, float stepped) =>
        Assert.Equal(stepped, GalleryView.StepSize(size, by), 5);

    [Fact]
    public void Sizes_tints_skin_and_colours_change_the_design_and_show_it_unsaved()
    {
        OpenDesigner();
        GalleryView.LookTarget knight = View.LookNow;
        Assert.True(GalleryView.IsHero(knight));

        Step("Height", ">");
        Assert.Equal(1.05f, View.Looking!.height, 4);
        Assert.True(User.Sees("105%"));
        Assert.True(User.Sees(knight.Label + " *"));
        Step("Feet", "<<");
        Assert.Equal(0.75f, View.Looking.feet, 4);

        Step(nameof(OutfitSlot.Body), "Tint");
        Assert.True(GalleryView.Approximately(GalleryView.Tints[1], View.Looking.Tint(OutfitSlot.Body)));
        // Set straight to the last tint, so that the next press has to wrap round to the first,
        // white.
        View.Looking.SetTint(OutfitSlot.Body, GalleryView.Tints[^1]);
        Step(nameof(OutfitSlot.Body), "Tint");
        Assert.Equal(Color.White, View.Looking.Tint(OutfitSlot.Body));

        Step("Skin", ">");
        Assert.Equal(SkinPaint.Colours[1].Colour, View.Looking.skin);
        Step("Skin", "<");
        // The first step back reaches entry 0 and this one wraps to the last colour.
        Step("Skin", "<");
        Assert.Equal(SkinPaint.Colours[^1].Colour, View.Looking.skin);
        // A colour that is no named skin shows the first named one and steps on from there.
        View.Looking.skin = new Color(0.1f, 0.9f, 0.1f);
        // The skin was set without a button, so the view has to be told before the panel shows it.
        View.LookChanged();
        Assert.True(User.Sees(SkinPaint.Colours[1].Name));
        Step("Skin", ">");
        Assert.Equal(SkinPaint.Colours[2].Colour, View.Looking.skin);

        Assert.True(User.Sees("Own"));
        Step("Colours", "<");
        // The figure's own colours are a stop before texture 0, so a step back wraps to 3. Two
        // steps on pass the own colours again and reach 0, shown as "Look 1 of 4".
        Assert.Equal(3, View.Looking.texture);
        Step("Colours", ">");
        Step("Colours", ">");
        Assert.Equal((0, true), (View.Looking.texture, User.Sees("Look 1 of 4")));
    }

    [Fact]
    public void Save_writes_the_design_and_the_next_change_drops_its_note()
    {
        OpenDesigner();
        string id = View.LookNow.Id;
        Step("Arms", ">>");
        Step("Buttons", "Save");
        Assert.Equal(1.25f, LookStore.Get(id)!.arms, 4);
        Assert.True(User.Sees("Saved: " + LookStore.Folder + "/" + id + ".json"));
        Assert.False(User.Sees(View.LookNow.Label + " *"));

        Step("Arms", "<");
        Assert.False(User.Sees("Saved: "));
        Assert.True(User.Sees(View.LookNow.Label + " *"));
        Step("Buttons", "Revert");
        // Revert returns to the 1.25 that was saved, not to the size the look had when the
        // designer opened.
        Assert.Equal(1.25f, View.Looking!.arms, 4);
        Assert.True(User.Sees("Back to the saved look."));

        // The game ships no look for this one: its default is the empty design, and saving it removes the saved one.
        Step("Buttons", "Default");
        Step("Buttons", "Save");
        Assert.Null(LookStore.Get(id));
        Assert.False(File.Exists(Path.Combine(LookStore.Folder, id + ".json")));
        Assert.True(User.Sees("Back to the game's default: the saved look is removed."));
    }

    [Fact]
    public void Default_brings_back_the_look_that_the_game_ships_and_saving_it_drops_the_saved_one()
    {
        OpenDesigner();
        // Only a look that the game ships can show this; for others Default gives the empty
        // design.
        View.GoTo(View.LookTargets().FindIndex(target => LookStore.Shipped(target.Id) != null));
        string id = View.LookNow.Id;
        // Designs are compared by their JSON, since equal content may sit in different objects.
        string shipped = Json.Write(LookStore.Shipped(id));
        Step("Arms", ">>");
        Step("Buttons", "Save");
        // Makes sure there is a file, so that its absence below means that it was removed.
        Assert.True(File.Exists(Path.Combine(LookStore.Folder, id + ".json")));

        Step("Buttons", "Default");
        Assert.Equal(shipped, Json.Write(View.Looking));
        Step("Buttons", "Save");
        Assert.False(File.Exists(Path.Combine(LookStore.Folder, id + ".json")));
        Assert.Equal(shipped, Json.Write(LookStore.Get(id)));

        // Changed after Default, it is a look of its own and is saved as one.
        Step("Buttons", "Default");
        Step("Arms", ">");
        Step("Buttons", "Save");
        // Save must compare with the shipped design at that moment and not remember that Default
        // was pressed.
        Assert.NotEqual(shipped, Json.Write(LookStore.Get(id)));
    }

    [Fact]
    public void A_cleared_look_shows_the_shipped_one_at_once_as_after_a_restart()
    {
        string id = LookStore.Shipped("portrait-1101")!.id!;
        // Works on a copy, so that the stored design changes only through Save.
        LookDesign changed = LookStore.Get(id)!.Copy();
        changed.arms = 2;
        LookStore.Save(changed);
        LookStore.BackToShipped(id);
        string cleared = Json.Write(LookStore.Get(id));
        Assert.Equal(Json.Write(LookStore.Shipped(id)), cleared);
        LookStore.Reload();
        // The store must answer the same from memory and after reading its files again; otherwise
        // a cleared look would change at the next start.
        Assert.Equal(cleared, Json.Write(LookStore.Get(id)));
    }

    [Fact]
    public void A_write_that_fails_is_shown_and_the_design_stays_unsaved()
    {
        OpenDesigner();
        string id = View.LookNow.Id;
        LookDesign? before = LookStore.Get(id);
        // A folder where the file should go: the store cannot replace it.
        Directory.CreateDirectory(Path.Combine(LookStore.Folder, id + ".json"));
        Step("Legs", ">");
        Step("Buttons", "Save");

        Assert.True(User.Sees("Not saved: "), string.Join(" | ", User.Texts));
        Assert.True(User.Sees(View.LookNow.Label + " *"));
        // The very same object, or null both times: a failed write must not leave the new design
        // in the store's memory.
        Assert.Same(before, LookStore.Get(id));
    }

    [Fact]
    public void A_saved_look_gives_the_same_figure_after_a_fresh_load()
    {
        OpenDesigner();
        Step("Height", ">>");
        Step("Head", "<");
        Step("Right size", ">");
        Step("Buttons", "Save");
        Host.Step(1);
        List<Vector3> saved = Scales();

        LookStore.Reload();
        Host.Scene.LoadNow(GameScenes.Gallery);
        Host.Step(2);
        OpenDesigner();
        // The scales are compared one by one in tree order and without tolerance, so the fresh
        // figure must have the same nodes in the same order.
        Assert.True(saved.SequenceEqual(Scales()), "the same figure after a fresh load");

        Step("Buttons", "Default");
        Host.Step(1);
        // Shows that the sizes reach the bones at all; without it, equal lists would prove little.
        Assert.False(saved.SequenceEqual(Scales()), "the sizes show on the figure");

        // The clip moves the bones on with the clock; the sizes are their scales, which no clip touches.
        static List<Vector3> Scales() => [.. View.Actors.Single().Go!.Subtree().Select(node => node.LocalScale)];
    }

    [Fact]
    public void A_portrait_dressed_by_clicks_and_saved_shows_on_its_card()
    {
        const int Garrick = 1101;
        // Taken before any change, to show later that the card no longer uses this picture.
        Sprite before = HeroStage.Bust(Garrick)!;
        OpenDesigner();
        Step("Look of", ">");
        Assert.Equal(Garrick, View.LookNow.Portrait);
        // The steps below change the design in place, so its old values are copied out first.
        LookDesign look = View.Looking!;
        (float height, float width) = (look.height, look.width);
        (string? body, Color tint) = (look[OutfitSlot.Body], look.Tint(OutfitSlot.Body));
        Step("Body", ">");
        Step("Body", "Tint");
        Step("Height", ">>");
        Step("Width", ">");

        User.Press("Attachments: hair, beards, crowns (1 worn)");
        Step("Piece", ">");
        // The portrait starts with one piece, so the step before went to the empty place and this
        // one fills it.
        Step("Model", ">");
        Assert.Equal(2, View.Looking!.attachments.Count);
        LookAttachment added = View.AttachNow!;
        // Worked out before the press, because the press changes this same piece.
        float shifted = added.shift.Y + 0.05f;
        Step("Shift Y", ">>");
        Step("Piece", "<");
        // Takes off the portrait's first piece, so that the added one alone is saved.
        User.Press("Take off");
        User.Press("< Sizes");
        User.Press("Save");
        LookDesign saved = LookStore.Get(View.LookNow.Id)!;
        Assert.Equal(added.model, saved.attachments.Single().model);
        Assert.Equal(shifted, saved.attachments[0].shift.Y, 3);
        // Uses the designer's own step, so a size near a bound is held just as the button holds
        // it.
        Assert.Equal(GalleryView.StepSize(height, 0.25f), saved.height);
        Assert.Equal(GalleryView.StepSize(width, 0.05f), saved.width);
        Assert.NotEqual(body, saved[OutfitSlot.Body]);
        // A tint that is not in the list gives -1, and the sum below then picks the first tint, 0.
        int tinted = Array.FindIndex(GalleryView.Tints, each => GalleryView.Approximately(each, tint));
        Assert.Equal(GalleryView.Tints[(tinted + 1) % GalleryView.Tints.Length], saved.Tint(OutfitSlot.Body));

        PlayerGallery.Show(null, null);
        // Thirty frames of 0.05 are one and a half seconds for the window to open; the tab gets as
        // long.
        Host.Step(30, seconds: 0.05f);
        User.Press(PlayerGallery.TabNames[(int)PlayerGallery.Tab.Heroes]);
        Host.Step(30, seconds: 0.05f);
        List<Sprite?> shown = [.. PlayerGallery.open!.page!.GetAllBelow<Image>().Select(image => image.Sprite)];
        PlayerGallery.Close();
        // The old picture must be gone and the new one present, so a bust kept from before the
        // save would fail here.
        Assert.DoesNotContain(before, shown);
        Assert.Contains(HeroStage.Bust(Garrick), shown);
    }

    [Fact]
    public void A_soldier_look_plays_the_pose_that_the_pose_button_shows()
    {
        OpenDesigner();
        View.GoTo(View.LookTargets().FindIndex(target => target.Spec?.Name == "Infantry"));
        float idle = HandTravel();
        // The caption names the pose now playing, so this press moves on from idle to attack.
        Step("Buttons", "Pose: idle");
        Assert.True(User.Sees("Pose: attack"));
        float attack = HandTravel();
        // The hand may sway a little when idle, so the two distances are compared and neither has
        // a fixed limit.
        Assert.True(attack > 3 * idle, $"the hand travels {attack} attacking and {idle} standing");

        // How far the right hand strays over two seconds from where it was at their start.
        float HandTravel()
        {
            // Looked up on each call, so the hand belongs to the figure that stands there now.
            Node hand = View.Actors.Single().Go!.FindDeep("handslot.r")!;
            Host.Step(1);
            Vector3 start = hand.WorldMatrix.Position;
            float farthest = 0;
            for (int frame = 0; frame < 120; frame++)
            {
                Host.Step(1);
                // Keeps the greatest distance from the start and not the length of the path, so
                // small swaying does not add up.
                farthest = MathF.Max(farthest, Vector3.Distance(start, hand.WorldMatrix.Position));
            }
            return farthest;
        }
    }

    [Fact]
    public void Leaving_the_gallery_ends_a_grip_on_trial()
    {
        // Size 2 makes a grip left on trial visible, as the matrix checked below could not then be
        // the identity.
        WeaponGrips.Trying = new WeaponGrips.Grip { model = "Weapons/sword_A", size = 2 };
        Host.Scene.LoadNow(GameScenes.Editor);
        Host.Step(1);
        Assert.Null(WeaponGrips.Trying);
        Assert.Equal(Mat4.Identity, WeaponGrips.Matrix("Weapons/sword_A"));
    }
}
