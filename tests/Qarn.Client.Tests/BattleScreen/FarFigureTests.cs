using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>Soldiers too small on the screen to be read, drawn flat where the renderer can afford no more.</summary>
public class FarFigureTests : BattleScreenTest
{
    [Fact]
    public void Far_soldiers_are_filmed_cards_in_play_and_whole_in_a_picture_asked_for_after_they_were_gathered()
    {
        GraphicsDevice? graphics = StartMelee();
        int whole = CrowdFigures();
        DrawCall[] cards = [.. FrameDraws.List.Calls.Where(call => call.Material.Shader == Shader.Card)];
        if (graphics is not { IsSoftware: true })
        {
            Assert.Empty(cards);
            return;
        }
        int flat = cards.Sum(call => call.Count);
        Assert.True(flat > 400, $"{flat} cards");
        Assert.All(cards, call => AssertFilmedFromEverySide(call.Material));
        Assert.Contains(FrameDraws.List.Calls, call => call.Mesh == FieldMeshes.FarCampRing);

        // As a screenshot run does: the picture is asked for by a routine, once the screen has gathered its frame.
        Texture? taken = null;
        View.Run(AskLate());
        Host.StepUntil(() => taken != null, withinSeconds: 1);

        Assert.DoesNotContain(FrameDraws.List.Calls, call => call.Material.Shader == Shader.Card);
        Assert.DoesNotContain(FrameDraws.List.Calls, call => call.Mesh == FieldMeshes.FarCampRing);
        // Fighters may have come in or left the field since the frame before.
        Assert.InRange(CrowdFigures(), whole + flat - 5, whole + flat + 5);

        IEnumerable<Wait> AskLate()
        {
            yield return Wait.Frame;
            Host.Capture(picture => taken = picture);
        }
    }

    [Fact]
    public void Cards_are_filmed_anew_when_the_camera_has_turned_round_so_that_their_lit_side_faces_the_sun()
    {
        if (StartMelee() is not { IsSoftware: true })
            return;
        Dictionary<Material, Color32[]> before = FilmedCards();
        Assert.NotEmpty(before);

        View.Rig!.yaw += 180;
        Host.Step(5 * before.Count + 10);

        Dictionary<Material, Color32[]> after = FilmedCards();
        Material[] both = [.. before.Keys.Where(after.ContainsKey)];
        Assert.True(both.Length >= before.Count / 2, $"{both.Length} of {before.Count} clips still shown");
        View.Rig.yaw -= 180;
        Host.Step(5 * before.Count + 10);
        Dictionary<Material, Color32[]> back = FilmedCards();
        both = [.. both.Where(back.ContainsKey)];

        // Looking towards the sun, the eye sees more of the sides in shade; and back where it was, the cards are as before.
        float lit = both.Average(card => Brightness(before[card]));
        float turned = both.Average(card => Brightness(after[card]));
        float again = both.Average(card => Brightness(back[card]));
        float changed = both.Average(card => Difference(before[card], after[card]));
        float returned = both.Average(card => Difference(before[card], back[card]));
        Assert.True(
            turned < 0.97f * lit && changed > 4 * returned,
            $"brightness {lit}, {turned} turned round, {again} back; changed by {changed}, and by {returned} back"
        );
        Assert.InRange(again, 0.98f * lit, 1.02f * lit);
    }

    [Theory]
    [InlineData(180)]
    [InlineData(90)]
    public void On_the_first_frame_after_the_camera_jumps_the_cards_stand_upright_facing_the_eye_and_show_the_sides_it_sees(
        float turn
    )
    {
        if (StartMelee() is not { IsSoftware: true })
            return;
        View.Rig!.yaw += turn;
        Host.Step(1);
        (float facing, float upright, float[] sides) = CardsAsSeen();
        Host.Step(1);
        (float facingLater, float uprightLater, float[] sidesLater) = CardsAsSeen();

        Assert.True(facing > 0.999f && upright > 0.999f, $"facing {facing}, upright {upright}");
        Assert.True(facingLater > 0.999f && uprightLater > 0.999f, $"a frame later: {facingLater}, {uprightLater}");
        // The figures have hardly turned in a frame, so the sides that the cards show are those of the frame after.
        float moved = sides.Zip(sidesLater, (one, other) => Math.Abs(one - other)).Sum() / 2;
        Assert.True(
            moved < 0.1f,
            $"{moved} of the cards show another side: {string.Join(", ", sides)} against {string.Join(", ", sidesLater)}"
        );
    }

    /// <summary>
    /// Of the last frame's cards: the least cosine between a card's normal and the eye's forward, the least between its
    /// up and the eye's, and the share of cards that show each side.
    /// </summary>
    static (float Facing, float Upright, float[] Sides) CardsAsSeen()
    {
        Node eye = Camera.Main!.Node;
        (Vector3 forward, Vector3 up) = (eye.Forward, eye.Orientation.Rotate(Vector3.UnitY));
        (float facing, float upright) = (1f, 1f);
        var sides = new float[8];
        int count = 0;
        foreach (DrawCall call in FrameDraws.List.Calls.Where(call => call.Material.Shader == Shader.Card))
        {
            int columns = (int)call.Material.GetVector("_Cells").X;
            for (int card = 0; card < call.Count; card++)
            {
                Mat4 place = FrameDraws.List.MatrixOf(call, card);
                facing = MathF.Min(facing, Vector3.Dot(Vector3.Normalize(place.Axis(2)), forward));
                upright = MathF.Min(upright, Vector3.Dot(Vector3.Normalize(place.Axis(1)), up));
                sides[(int)FrameDraws.List.RowOf(call, card) % columns]++;
                count++;
            }
        }
        Assert.True(count > 400, $"{count} cards");
        return (facing, upright, [.. sides.Select(side => side / count)]);
    }

    /// <summary>A battle of 500 a side in its melee, seen from afar and drawn as in play; the graphics card, if any.</summary>
    GraphicsDevice? StartMelee()
    {
        OpenBattleScreen().StartField(radius: 28, perSide: 500);
        View.speed = 8;
        Host.StepUntil(() => View.battle.TimeMs >= 20_000, withinSeconds: 60);
        View.speed = 1;
        GraphicsDevice? graphics = Host.TryGetGraphics();
        // Cards are drawn with the frame. A frame films one look; these have all been filmed by then.
        Host.DrawsEveryFrame = true;
        Host.Step(30);
        return graphics;
    }

    int CrowdFigures() =>
        FrameDraws
            .List.Calls.Where(call => call.Material.Shader == Shader.Crowd && call.Submesh == 0)
            .Sum(call => call.Count);

    /// <summary>The pictures of the cards that the last frame drew.</summary>
    static Dictionary<Material, Color32[]> FilmedCards() =>
        FrameDraws
            .List.Calls.Where(call => call.Material.Shader == Shader.Card)
            .Select(call => call.Material)
            .Distinct()
            .ToDictionary(card => card, card => card.BaseMap!.GetPixels());

    /// <summary>The mean of the colour channels over the solid pixels of a picture.</summary>
    static float Brightness(Color32[] pixels)
    {
        Color32[] solid = [.. pixels.Where(pixel => pixel.A > 128)];
        return (float)solid.Average(pixel => (pixel.R + pixel.G + pixel.B) / 3.0);
    }

    /// <summary>The mean difference of the colour channels between two pictures of one size, over what is solid in either.</summary>
    static float Difference(Color32[] one, Color32[] other)
    {
        (double sum, int solid) = (0, 0);
        for (int pixel = 0; pixel < one.Length; pixel++)
        {
            if (one[pixel].A <= 128 && other[pixel].A <= 128)
                continue;
            solid++;
            sum += Math.Abs(one[pixel].R - other[pixel].R) + Math.Abs(one[pixel].G - other[pixel].G);
            sum += Math.Abs(one[pixel].B - other[pixel].B);
        }
        return (float)(sum / (3 * Math.Max(solid, 1)));
    }

    /// <summary>Every cell of the first pose, a standing one, holds a figure of its own colours on a clear ground.</summary>
    static void AssertFilmedFromEverySide(Material cards)
    {
        Texture picture = cards.BaseMap!;
        int sides = (int)cards.GetVector("_Cells").X;
        int cell = picture.Width / sides;
        for (int side = 0; side < sides; side++)
        {
            int solid = 0;
            for (int y = 0; y < cell; y++)
            {
                for (int x = side * cell; x < (side + 1) * cell; x++)
                    solid += picture.GetPixel(x, y).A > 128 ? 1 : 0;
            }
            Assert.InRange(solid, cell * cell / 20, cell * cell / 2);
        }
    }
}
