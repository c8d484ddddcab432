/*
 * Tests the attachments page of the look designer: where a new piece is first placed, how the
 * places are stepped through, and how rows and keys move a piece on the figure. View.AttachAt is
 * an index into View.Looking.attachments; an index equal to their count is the empty place, where
 * AttachNow is null and a chosen model is added. There are four places at most. Tests that set
 * AttachAt themselves call BuildLookPanels before pressing a button, so that the panel matches the
 * new place.
 */
using Qarn.Engine.Input;

namespace Qarn.Client.Tests;

public sealed class LookAttachmentsTests : GalleryTest
{
    void OpenAttachments()
    {
        User.Press("Looks");
        User.Press("Edit");
        User.Press("Attachments: hair, beards, crowns");
        Assert.True(View.LookAttach);
    }

    void Step(string row, string caption) =>
        User.Press(User.Buttons(caption).First(button => button.Rect.Parent?.Name == row).Rect);

    void Wear(params string[] models)
    {
        foreach (string model in models)
        {
            // Pointing at the empty place makes SetAttachment add a piece instead of replacing
            // one.
            View.AttachAt = View.Looking!.attachments.Count;
            View.SetAttachment(model);
        }
    }

    /// <summary>
    /// "Hat_with_hair" holds both words and must not be taken for a plain hat: it sits 0.6 up,
    /// where "Big_hat" sits 1.05 up. The piece from the weapons folder goes on the chest with a
    /// tilt of 30.
    /// </summary>
    [Theory]
    [InlineData("Custom Attachments/Long_beard_black", "head", 0, -0.39f, 0.49f, 0, 1.42f)]
    [InlineData("Custom Attachments/Big_hat", "head", 0, 1.05f, 0, 0, 1.6f)]
    [InlineData("Custom Attachments/Hat_with_hair", "head", 0, 0.6f, -0.05f, 0, 1.6f)]
    [InlineData("Custom Attachments/Tiara_thing", "head", 0, 0.6f, 0, 0, 1.45f)]
    [InlineData("Custom Weapons/Anything", "chest", 0, 0.3f, -0.35f, 30, 1)]
    public void A_new_piece_fits_by_its_file_name(
        string model,
        string bone,
        float x,
        float y,
        float z,
        float tilt,
        float size
    )
    {
        LookAttachment fit = Attachments.Fit(model);
        Assert.Equal(
            (model, bone, new Vector3(x, y, z), tilt, size),
            (fit.model, fit.bone, fit.shift, fit.turn.Z, fit.size)
        );
    }

    [Theory]
    [InlineData(175f, 5f, -180f)]
    [InlineData(-180f, -5f, 175f)]
    [InlineData(90f, 90f, -180f)]
    [InlineData(-100f, -90f, 170f)]
    public void A_turn_wraps_into_a_half_circle_each_way(float angle, float by, float turned) =>
        Assert.Equal(turned, GalleryView.WrapAngle(angle + by));

    [Fact]
    public void Sizes_and_shifts_round_and_hold_their_bounds()
    {
        // 9.9 + 0.25 = 10.15 is held at 10, and 0.07 - 0.05 = 0.02 at 0.05.
        Assert.Equal((10f, 0.05f), (GalleryView.PieceSize(9.9f, 0.25f), GalleryView.PieceSize(0.07f, -0.05f)));
        // Compared without tolerance, so the float sum must be rounded to the same value as the
        // literal.
        Assert.Equal(0.014f, GalleryView.Thousandth(0.004f + 0.01f));
    }

    [Fact]
    public void Places_step_round_the_pieces_and_one_empty_place_and_taking_off_keeps_the_next()
    {
        OpenAttachments();
        List<string?> choices = View.AttachChoices();
        Assert.True(choices.Count > 4, "the catalogue has attachments");
        // Entry 0 is passed over, as one step on from an empty place gives entry 1.
        Wear(choices[1]!, choices[2]!);
        View.AttachAt = 0;
        View.BuildLookPanels();

        List<int> places = [];
        for (int i = 0; i < 3; i++)
        {
            Step("Piece", ">");
            places.Add(View.AttachAt);
        }
        // Two pieces make three stops, 0, 1 and the empty 2, and then the step wraps.
        Assert.Equal([1, 2, 0], places);
        Assert.True(User.Sees("Attachments (2 of 4)"));

        Wear(choices[3]!, choices[4]!);
        View.AttachAt = 3;
        View.BuildLookPanels();
        Step("Piece", ">");
        // With all four places filled there is no empty one, so the step from 3 goes straight to
        // 0.
        Assert.Equal(0, View.AttachAt);

        View.AttachAt = 1;
        View.BuildLookPanels();
        User.Press("Take off");
        // The later pieces move down one: entry 3 slides into place 1, which stays the chosen one.
        Assert.Equal((1, choices[3]), (View.AttachAt, View.AttachNow!.model));
        View.AttachAt = 2;
        View.BuildLookPanels();
        User.Press("Take off");
        // Taking off the last of three leaves two, so index 2 is now the empty place.
        Assert.Equal((2, null), (View.AttachAt, View.AttachNow));
    }

    [Fact]
    public void A_piece_starts_where_another_saved_look_wears_it()
    {
        List<GalleryView.LookTarget> targets = View.LookTargets();
        string model = View.AttachChoices()[1]!;
        var placed = new LookAttachment
        {
            model = model,
            bone = "chest",
            shift = new Vector3(0.1f, 0.2f, 0.3f),
            size = 0.8f,
        };
        // The piece is saved on another look before the page opens. Its place and size must win
        // over the fit by file name.
        LookStore.Save(new LookDesign { id = targets[^1].Id, attachments = [placed] });
        OpenAttachments();

        Step("Model", ">");

        LookAttachment worn = View.Looking!.attachments.Single();
        Assert.Equal((model, "chest", placed.shift, 0.8f), (worn.model, worn.bone, worn.shift, worn.size));
    }

    [Fact]
    public void Rows_and_keys_move_the_piece_on_the_standing_figure_without_a_recast()
    {
        OpenAttachments();
        Assert.True(View.FaceCamOn);
        Step("Model", ">");
        // Kept to show that edits move the piece on this same figure and do not build a new one.
        Node figure = View.Actors.Single().Go!;
        LookAttachment worn = View.AttachNow!;
        Vector3 start = worn.shift;

        Step("Shift Y", ">>");
        Step("Turn Z", "<<");
        Step("Size", ">");
        Assert.Same(figure, View.Actors.Single().Go);
        Assert.Equal(start.Y + 0.05f, worn.shift.Y, 3);
        Assert.Equal(-90, worn.turn.Z);
        Node hung = figure.Subtree().Single(node => node.Name == LookDresser.Attached);
        Assert.Equal(worn.shift, hung.LocalPosition);

        float z = worn.shift.Z;
        Host.Input.SetKey(Key.W, down: true);
        Host.Step(1);
        Assert.Equal(z + 0.01f, worn.shift.Z, 3);
        Host.Step(5);
        // The key is still down, but five more frames are within the repeat delay, so the single
        // step of 0.01 stands.
        Assert.Equal(z + 0.01f, worn.shift.Z, 3);
        Host.Advance(0.5f);
        // 0.015 lies between one step and two, so at least one repeat must have come.
        Assert.True(worn.shift.Z > z + 0.015f, "a held key repeats after its delay");
        Host.Input.SetKey(Key.W, down: false);
        Host.Step(1);
        Assert.Same(figure, View.Actors.Single().Go);
        Assert.True(User.Sees(View.LookNow.Label + " *"));

        User.Press("< Sizes");
        Assert.False(View.FaceCamOn);
        Assert.True(User.Sees("Attachments: hair, beards, crowns (1 worn)"));
    }
}
