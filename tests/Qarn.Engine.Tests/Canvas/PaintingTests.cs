/*
 * Compares painted pixels with expected colours, for both the canvas's own painter and the host's
 * picture. Tests build a scene under Root, take a picture and probe it at points given in screen
 * coordinates, where row 0 is the bottom. Running the same probes over both paths keeps the two
 * painters in agreement, so a change to one that alters the look has to be made in the other as
 * well.
 */
using Qarn.Engine.Canvas;
using Qarn.Engine.Maths;
using Qarn.Engine.Rendering;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Tests;

public class PaintingTests : CanvasTest
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Blue = new(0, 0, 1);

    sealed class Wedge : MeshGraphic
    {
        protected override void Build(CanvasMesh mesh) => mesh.Triangle(new(0, 0), new(100, 0), new(0, 100), Color);
    }

    /// <summary>
    /// Measures the distance over all channels together and allows 0.03 for rounding to bytes.
    /// </summary>
    static void Shows(Texture picture, int x, int y, Color colour) =>
        Assert.InRange((((Color)picture.GetPixel(x, y)).ToVector() - colour.ToVector()).Length(), 0, 0.03f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheProcessorAndTheCardPaintTheSamePicture(bool onTheCard)
    {
        // Covers the screen in black, so that probes of empty places do not depend on what each
        // path clears to.
        new RectNode("Ground", Root).Stretch().Add(new Image { Color = Color.Black });
        // The lowest 4 of 12 rows are red and the border is 4 on every side. With BorderScale 2
        // the rim becomes 8 pixels high, so y 4 is red and y 12 white.
        var rimmed = Sprite.Bitmap("Rim", 12, 12, (_, row) => row < 4 ? Red : Color.White, new Insets(4));
        Box(Root, 0, 0, 100, 100)
            .Add(
                new Image
                {
                    Sprite = rimmed,
                    Sliced = true,
                    BorderScale = 2,
                }
            );
        Box(Root, 100, 0, 100, 100)
            .Add(
                new Image
                {
                    Sprite = rimmed,
                    Color = Blue,
                    FillAmount = 0.5f,
                }
            );
        var window = Box(Root, 200, 0, 50, 100);
        // The child is twice as wide as its window, so x 280 must stay black. At 220 white at half
        // opacity over black gives grey.
        window.Clips = true;
        window.Add(new OpacityGroup { Alpha = 0.5f });
        Box(window, 0, 0, 100, 100).Add<Image>();
        Box(Root, 300, 0, 100, 100).Add(new Wedge { Color = Red });
        Box(Root, 400, 0, 100, 100).Add<TextureImage>().Texture = Texture.Paint(
            "Rows",
            1,
            2,
            (_, row) => row == 0 ? Red : Blue
        );

        var picture = onTheCard ? Host.TakePicture() : Canvases.Current.TakePicture(Color.Black);

        // csharpier-ignore
        (int X, int Y, Color Colour)[] probes =
        [
            (50, 4, Red), (50, 12, Color.White), (120, 80, Blue), (180, 80, Color.Black), (220, 50, Color.Gray),
            (280, 50, Color.Black), (310, 10, Red), (390, 90, Color.Black), (450, 10, Red), (450, 90, Blue),
        ];
        Assert.All(probes, probe => Shows(picture, probe.X, probe.Y, probe.Colour));
    }

    [Fact]
    public void ARenderTextureShowsWhatItsCameraFilmsFromFrameToFrame()
    {
        var camera = new Node("Camera").Add(
            new Camera { Target = new RenderTexture("Film", 32, 32), Background = Red }
        );
        // The texture is assigned once, so the second picture can turn blue only if the camera
        // films again.
        Box(Root, 0, 0, 100, 100).Add<TextureImage>().Texture = camera.Target;
        Shows(Host.TakePicture(), 50, 50, Red);
        camera.Background = Blue;
        Shows(Host.TakePicture(), 50, 50, Blue);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TextStartsOnAWholePixelSoThatMovingItByLessLooksTheSame(bool onTheCard)
    {
        Color32[] PaintedAt(float x, float y)
        {
            var box = Box(Root, x, y, 200, 60);
            box.Add(
                new Label
                {
                    Text = "123!",
                    FontSize = 30,
                    OutlineWidth = 0.2f,
                }
            );
            var picture = onTheCard ? Host.TakePicture() : Canvases.Current.TakePicture(Color.Black);
            // Removes the box at once, so that the next picture does not hold both texts.
            box.DestroyNow();
            return picture.GetPixels();
        }

        Color32[] whole = PaintedAt(100, 100);
        // Without this, two empty pictures would pass as equal.
        Assert.Contains(whole, pixel => pixel.R > 200);
        // 100.3 and 99.8 both round to 100, so every pixel must match, outline included.
        Assert.Equal(whole, PaintedAt(100.3f, 99.8f));
    }
}
