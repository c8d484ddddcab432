using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>Soldiers too small on the screen to be read, drawn flat where the renderer can afford no more.</summary>
public class FarFigureTests : BattleScreenTest
{
    [Fact]
    public void Far_soldiers_are_filmed_cards_in_play_and_whole_in_a_picture()
    {
        OpenBattleScreen().StartField(radius: 28, perSide: 500);
        View.speed = 8;
        Host.StepUntil(() => View.battle.TimeMs >= 20_000, withinSeconds: 60);
        View.speed = 1;
        GraphicsDevice? graphics = Host.TryGetGraphics();
        // A frame films one look; these have all been filmed by then.
        Host.Step(30);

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

        Host.TakePicture();
        Assert.DoesNotContain(FrameDraws.List.Calls, call => call.Material.Shader == Shader.Card);
        // Fighters may have come in or left the field since the frame before.
        Assert.InRange(CrowdFigures(), whole + flat - 5, whole + flat + 5);
    }

    int CrowdFigures() =>
        FrameDraws
            .List.Calls.Where(call => call.Material.Shader == Shader.Crowd && call.Submesh == 0)
            .Sum(call => call.Count);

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
