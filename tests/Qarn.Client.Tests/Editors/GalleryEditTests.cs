/*
 * Presses its way through the gallery's editing pages: the table of looks with its designer, the
 * outfits with their prices, and the pickers for hands, slots and attachments. In a choice, null
 * means not set, while an empty string means "None", a deliberate nothing. A pick changes the look
 * at once; "Done" keeps it, and "Cancel" must bring back what was there when the picker opened.
 * Several tests therefore write the look as JSON before and after, which catches a change in any
 * written field.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class GalleryEditTests : GalleryTest
{
    /// <summary>
    /// A left hand that is null is left out of the text, but an empty one is written as "None".
    /// </summary>
    [Theory]
    [InlineData("Weapons/sword_A", null, "sword A")]
    [InlineData("Weapons/sword_A", "Weapons/shield_A", "sword A + shield A")]
    [InlineData("Weapons/sword_A", "", "sword A + None")]
    public void A_saved_look_summarises_its_hands(string? right, string? left, string weapons)
    {
        var design = new LookDesign { Right = right, Left = left };
        Assert.Equal(weapons, GalleryView.Summary(design).Weapons);
    }

    [Fact]
    public void A_saved_look_summarises_its_parts_tints_and_sizes()
    {
        // This height is 100.05%, too close to the normal size to be listed, so the summary stays
        // empty.
        var design = new LookDesign { height = 1.0005f };
        Assert.Equal((0, 0, "", ""), GalleryView.Summary(design));
        (design[OutfitSlot.Cape], design[OutfitSlot.Body]) = ("", "a/b/Body");
        design.SetTint(OutfitSlot.Legs, new Color(1, 0.5f, 0));
        design.height = 1.125f;
        design.arms = 0.9f;
        (int parts, int tints, _, string sizes) = GalleryView.Summary(design);
        // The cape set to nothing counts as a part just as the body does, which makes 2. The
        // height of 1.125 is 112.5% and is shown as 112%.
        Assert.Equal((2, 1, "height 112%, arms 90%"), (parts, tints, sizes));
        Assert.Equal((0, 0, "", ""), GalleryView.Summary(null));
    }

    [Fact]
    public void The_table_opens_a_look_saves_it_and_clears_it_again()
    {
        User.Press("Looks");
        User.Press("Soldiers");
        int soldiers = View.LookTargets().Count(target => !GalleryView.IsHero(target));
        Assert.True(User.Sees($"Soldiers: 0 of {soldiers} saved"));

        User.Press("Edit");
        Assert.False(View.LookTableShown);
        GalleryView.LookTarget first = View.LookNow;
        Assert.True(User.Sees(first.Label));
        Assert.NotNull(View.Actors.SingleOrDefault());

        // No other soldier look is saved, so there is nothing to copy from yet.
        Assert.True(User.Sees("no other saved look of this kind yet"));
        // Saves this look and moves on to the next one without a saved look, so LookNow must
        // change.
        User.Press("Save + next not set");
        Assert.NotNull(LookStore.Get(first.Id));
        Assert.NotEqual(first.Id, View.LookNow.Id);
        Assert.True(User.Sees("Saved " + first.Label + "."), string.Join(" | ", User.Texts));

        User.Press("Copy in");
        Assert.True(User.Sees("Copied from " + first.Label));
        // The copy brings the other look's content but keeps the id of the one being edited. With
        // the source's id, a save would overwrite the source.
        Assert.Equal(View.LookNow.Id, View.Looking!.id);
        Assert.Equal(-1, View.Looking.texture);

        User.Press("< Table");
        // Still 1 and not 2, because copying a look in doesn't save it.
        Assert.True(User.Sees($"Soldiers: 1 of {soldiers} saved"));
        // Clearing takes two presses. The first only says what will happen and leaves the saved
        // look in the store.
        User.Press("Clear");
        Assert.NotNull(LookStore.Get(first.Id));
        Assert.True(User.Sees("The saved look is removed, and the look that the game ships shows again."));
        User.Press("Clear");
        Assert.Null(LookStore.Get(first.Id));
        // The message names the look without its group, so the leading "Soldiers: " is cut from
        // the label.
        Assert.True(User.Sees(first.Label["Soldiers: ".Length..] + ": back to the game's default."));
    }

    [Fact]
    public void With_every_look_saved_the_last_save_says_so_and_the_table_lists_none_unset()
    {
        List<GalleryView.LookTarget> targets = View.LookTargets();
        // Saves what is there already, or an empty look, for every target but the first. Deleting
        // the first one below then leaves exactly one look not set.
        foreach (GalleryView.LookTarget target in targets.Skip(1))
            LookStore.Save(LookStore.Get(target.Id) ?? new LookDesign { id = target.Id });
        LookStore.Delete(targets[0].Id);
        User.Press("Looks");
        User.Press("Edit the next not set");
        Assert.Equal(targets[0].Id, View.LookNow.Id);
        User.Press("Save + next not set");
        // There is no unset look to move to, so the designer stays where it is.
        Assert.Equal(targets[0].Id, View.LookNow.Id);
        Assert.True(User.Sees("Saved. Every look is saved now."));

        User.Press("< Table");
        User.Press("Not set");
        Assert.Empty(User.Buttons("Edit"));
        User.Press("Edit the next not set");
        Assert.True(User.Sees("Every look is saved."));
        Assert.True(View.LookTableShown);
    }

    [Fact]
    public void An_outfit_is_dressed_part_by_part_and_kept_for_battle()
    {
        View.SetPage(GalleryView.Page.Outfits);
        View.RefreshUi();
        // A body can't be taken off, so its choices have no "None", while a cape can be left out.
        // Null, for not set, comes first.
        Assert.DoesNotContain("", View.Choices(OutfitSlot.Body));
        Assert.Contains("", View.Choices(OutfitSlot.Cape));
        Assert.Null(View.Choices(OutfitSlot.Cape)[0]);

        // The last headwear, from the first by a step back.
        string? last = View.Choices(OutfitSlot.Headwear)[^1];
        // The slot starts at its first choice, so one step back wraps round to the last.
        PressIn("Headwear", "<");
        Assert.Equal(last, View.Editing[OutfitSlot.Headwear]);
        OutfitLibrary.Group group = View.outfits!.Get(last)!;
        Assert.False(group.free);
        Assert.True(User.Sees($"to keep this: unlock 1 for {group.price}"));
        // A locked part can be tried on, but the outfit can't be kept until the part is paid for.
        Assert.False(User.Button("Keep").Interactable);

        User.Press($"Unlock ({group.price})");
        Assert.True(Profile.Current.Owns(group));
        Assert.Equal(Profile.StartingTallies - group.price, Profile.Current.tallies);
        User.Press("Keep");
        Assert.True(User.Sees("Kept: your Knight wears this in battle."));
        Assert.Equal(last, Profile.Current.OutfitOf(Heroes.Knight)![OutfitSlot.Headwear]);

        // Casting again starts from the kept outfit.
        View.Cast();
        // Only a kept outfit survives this, since casting fills the edited outfit again from the
        // profile.
        Assert.Equal(last, View.Editing[OutfitSlot.Headwear]);
    }

    [Fact]
    public void Parts_that_cost_more_than_the_purse_cannot_be_unlocked_nor_kept()
    {
        View.SetPage(GalleryView.Page.Outfits);
        // The purse of 30 covers either part at 20 but not both at 40, so the check must be made
        // on the sum.
        Profile.Current.tallies = 30;
        OutfitLibrary.Group[] twenty =
        [
            .. View.outfits!.groups.Where(group => !group.free && group.price == 20)
                .DistinctBy(group => group.slot)
                .Take(2),
        ];
        foreach (OutfitLibrary.Group group in twenty)
            View.Editing[group.slot] = group.id;
        // The parts were written straight into the edited outfit, so the view has to be told
        // before its buttons show the new cost.
        View.Changed();
        List<OutfitLibrary.Group> locked = View.Locked(out int cost);
        Assert.Equal((2, 40), (locked.Count, cost));
        UiButton unlock = User.Button("Unlock (40)");
        Assert.Equal((false, "needs 40 Bronze Tallies"), (unlock.Interactable, unlock.Why));
        Assert.Equal("unlock the parts first", User.Button("Keep").Why);
    }

    /// <summary>The designer on the first target, the Knight's class.</summary>
    void OpenLook()
    {
        User.Press("Looks");
        User.Press("Edit");
        Assert.Equal(0, View.LookTargets().IndexOf(View.LookNow));
    }

    [Fact]
    public void The_hand_picker_starts_on_swords_and_cancel_puts_back_what_was_worn()
    {
        OpenLook();
        LookDesign before = View.Looking!.Copy();
        View.OpenPicker(GalleryView.PickRight);
        if (before.Right == null)
            Assert.Equal(8, View.PickKind);
        // The first two cells are "not set" and "None", so the models begin at index 2.
        Assert.Equal([null, ""], View.PickCells.Take(2).Select(cell => cell.Choice));
        // Three picks in a row show that "Cancel" goes back to the state at opening and not just
        // to the pick before.
        foreach (int cell in (int[])[2, 3, 4])
            View.Pick(View.PickCells[cell].Choice);
        Assert.Equal(View.PickCells[4].Choice, View.Looking!.Right);
        User.Press("Cancel");
        Assert.Null(View.PickWhat);
        // An unset hand is written as it is stored once it has been set.
        before.Right = before.Right;
        Assert.Equal(Json.Write(before), Json.Write(View.Looking!));

        View.OpenPicker(GalleryView.PickLeft);
        if (before.Left == null)
            Assert.Equal(0, View.PickKind);
        string? chosen = View.PickCells[3].Choice;
        View.Pick(chosen);
        User.Press("Done");
        Assert.Equal(chosen, View.Looking!.Left);
    }

    [Fact]
    public void Tapping_a_blue_name_opens_its_picker_and_done_keeps_the_last_tap()
    {
        OpenLook();
        // Each row can have a node named "Pick", so the right one is found by the name of its
        // parent.
        User.Press(
            User.Shown<Widget>()
                .Select(widget => widget.Rect)
                .First(rect => rect.Name == "Pick" && rect.Parent?.Name == "Headwear")
        );
        Assert.Equal("Headwear", View.PickWhat);
        Assert.True(User.Sees("Pick: Headwear"));
        string? chosen = View.PickCells[3].Choice;
        User.Press(View.PickCells[3].Background.Rect);
        User.Press("Done");
        Assert.Null(View.PickWhat);
        Assert.Equal(chosen, View.Looking![OutfitSlot.Headwear]);
        Assert.True(User.Sees(View.outfits!.Get(chosen)!.Label));
    }

    [Fact]
    public void A_slot_picker_offers_own_and_none_as_plain_cells()
    {
        OpenLook();
        View.OpenPicker(nameof(OutfitSlot.Cape));
        Assert.Equal([null, ""], View.PickCells.Take(2).Select(cell => cell.Choice));
        // One cell for each choice, in the same order at the start, which lets a test use a cell's
        // index to reach its choice.
        Assert.Equal(View.Choices(OutfitSlot.Cape).Count, View.PickCells.Count);
        // The cell for "not set" has no model to draw and so no thumbnail, unlike the first real
        // part at index 2.
        Assert.Null(View.PickCells[0].Background.Rect.Find("Thumb"));
        Assert.NotNull(View.PickCells[2].Background.Rect.Find("Thumb"));
        View.ClosePicker();
        View.OpenPicker(nameof(OutfitSlot.Body));
        Assert.DoesNotContain("", View.PickCells.Select(cell => cell.Choice));
    }

    [Fact]
    public void Cancel_after_none_in_the_attachment_picker_puts_back_the_whole_list()
    {
        OpenLook();
        LookDesign look = View.Looking!;
        List<string?> models = View.AttachChoices();
        // The two entries differ in shift, bone and size, so a restore that lost one of these
        // would show in the JSON.
        look.attachments =
        [
            new LookAttachment { model = models[1], shift = 0.1f * Vector3.UnitY },
            new LookAttachment
            {
                model = models[2],
                bone = "chest",
                size = 1.4f,
            },
        ];
        View.AttachAt = 0;
        string before = Json.Write(look.attachments);
        View.OpenPicker(GalleryView.PickAttach);
        View.Pick("");
        // Picking "None" takes the entry at AttachAt out of the list at once, which leaves one of
        // the two.
        Assert.Single(View.Looking!.attachments);
        User.Press("Cancel");
        Assert.Equal(before, Json.Write(View.Looking!.attachments));
        Assert.Equal(0, View.AttachAt);

        // On the last place, "None" then "Cancel" keeps the placement as it was.
        View.AttachAt = 1;
        View.OpenPicker(GalleryView.PickAttach);
        View.Pick(null);
        User.Press("Cancel");
        Assert.Equal(before, Json.Write(View.Looking!.attachments));
    }

    [Fact]
    public void Cancel_of_wear_all_goes_back_to_the_look_as_it_was()
    {
        OpenLook();
        string before = Json.Write(View.Looking!);
        View.OpenPicker(GalleryView.PickWearAll);
        Assert.NotEmpty(View.PickCells);
        View.Pick(View.PickCells[0].Choice);
        // Makes sure that the pick did change the look, as the check after "Cancel" would
        // otherwise prove nothing.
        Assert.NotEqual(before, Json.Write(View.Looking!));
        User.Press("Cancel");
        Assert.Equal(before, Json.Write(View.Looking!));
    }

    /// <summary>
    /// Captions such as "&lt;" appear in several rows, so the button is chosen by an ancestor that
    /// bears the row's name. First throws if there is none.
    /// </summary>
    void PressIn(string row, string caption) =>
        User.Press(User.Buttons(caption).First(button => button.Rect.Lineage().Any(node => node.Name == row)).Rect);
}
