/*
 * Films heroes, soldiers, weapons and islands into images, stills and thumbnails, and checks what
 * they show, how they answer to input and what they leave behind. Open puts a stage on an image
 * under the shared page, the host then steps frames or takes pictures, and the tests read the
 * film's pixels or the stage's model. Stages and their textures go away over the following frames,
 * so the tests step or take another picture before they look for leftovers.
 */
using System.Runtime.CompilerServices;
using Qarn.Art;
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class StageTests : ClientTest
{
    const int Knight = 3201;
    const int Cannon = 6501;

    static readonly Color Backdrop = new(1, 0, 1);

    readonly RectNode page;

    public StageTests() => page = Ui.Canvas("Page", order: 1);

    [Theory]
    [InlineData("hero", 420)]
    [InlineData("soldier", 420)]
    [InlineData("weapon", 420)]
    [InlineData("island", 520)]
    public void AStageIsFilmedIntoItsImageAndLeavesNothingBehind(string kind, int height)
    {
        // The world is added before the nodes are counted, so it is not taken for a leftover. The
        // island needs one in the scene.
        new Node("World").Add(new WorldView { Enabled = false });
        int nodes = Host.Scene.Nodes.Count;
        OpenAndClose();
        // The first round creates shared graphics objects that stay for later use, so the count
        // starts after it; the second round must add none.
        int held = Host.Graphics!.ObjectCount;
        OpenAndClose();
        Assert.Equal((nodes, held), (Host.Scene.Nodes.Count, Host.Graphics.ObjectCount));

        void OpenAndClose()
        {
            TextureImage image = Open(kind);
            Texture screen = Host.TakePicture();
            Texture film = image.Texture!;
            // The image is 600 by 400, so the film is one and a half times as wide as high: 420
            // gives 630.
            Assert.Equal((height * 3 / 2, height), (film.Width, film.Height));
            Assert.InRange(Coverage(film), 0.05f, 0.7f);
            // The first row of pixels has one colour, so the model does not touch that edge of the
            // film.
            Assert.Single(film.GetPixels().Take(film.Width).Distinct());
            Assert.True(screen.GetPixels().Distinct().Count() > 200, "The film is not on the screen.");
            image.Node.Destroy();
            // The film is released with a later frame, not at the call to Destroy, so one more
            // picture comes before the check.
            Host.TakePicture();
            Assert.True(film.IsDestroyed);
        }
    }

    [Fact]
    public void AClosedStageLetsGoOfItsTintedMaterialsEvenIfItWasNeverShown()
    {
        // An inactive page keeps the stage from ever being shown, so its cleanup cannot depend on
        // a first frame.
        page.Active = false;
        WeakReference tinted = OpenAndClose();
        Host.Step(3);
        GC.Collect();
        Assert.False(tinted.IsAlive);
        Assert.Empty(Scene.FindAll<Camera>());

        // Inlined, the locals below could live on in the test's own frame and keep the material
        // reachable during the collection.
        [MethodImpl(MethodImplOptions.NoInlining)]
        WeakReference OpenAndClose()
        {
            TextureImage image = Open("hero");
            List<Renderer> pieces = image.Node.Get<HeroStage>()!.Model.GetAllBelow<Renderer>();
            image.Node.Destroy();
            return new WeakReference(
                pieces.Select(piece => piece.Material!).First(worn => worn.Name.Contains("tinted"))
            );
        }
    }

    [Fact]
    public void AHeroOpensWithItsCastStrikesOnATapAndTurnsUnderADrag()
    {
        TextureImage image = Open("hero");
        HeroStage stage = image.Node.Get<HeroStage>()!;
        Animator animator = stage.Model.Get<Animator>()!;
        Vector2 middle = image.Rect.ScreenPosition;
        Assert.Equal("Melee_Block", animator.State);
        // A hero opens with its cast; waiting for the idle state makes sure that the attack seen
        // later comes from the tap.
        Host.StepUntil(() => animator.State == "Idle_A", withinSeconds: 5);

        Host.Drag(middle, middle + new Vector2(100, 0), frames: 4);
        Assert.Equal("Idle_A", animator.State);
        // The model starts at a heading of 18 and a drag of 100 takes off 40, so 0.4 degrees for
        // each unit. The state above shows that a drag does not count as a tap.
        Assert.Equal(18 - 40, stage.Model.Forward.Heading(), 0.1f);

        Host.Click(middle);
        Assert.Equal("Melee_1H_Attack_Chop", animator.State);
    }

    [Fact]
    public void AWeaponRestsAfterADragAndThenTurnsOn()
    {
        TextureImage image = Open("weapon");
        WeaponStage stage = image.Node.Get<WeaponStage>()!;
        Host.Step();
        Host.Drag(image.Rect.ScreenPosition, image.Rect.ScreenPosition + new Vector2(100, 0));
        float left = stage.Yaw;
        Host.Advance(1.4f);
        // The yaw must hold for at least 1.4 seconds after the drag; by 2.5 seconds it must have
        // moved on by about 30 degrees.
        Assert.Equal(left, stage.Yaw);
        Host.Advance(1.1f);
        Assert.Equal(left + 30, stage.Yaw, 2f);
    }

    [Fact]
    public void SwordAndShieldStandSideBySideOverTheirPlace()
    {
        var place = new Vector3(5, 6, 7);
        Node weapon = WeaponStage.Build(Knight, place, out Bounds both)!;
        (Bounds sword, Bounds shield) = (
            WeaponStage.Measure(weapon.Children[0]),
            WeaponStage.Measure(weapon.Children[1])
        );
        // Build puts the sword first and the shield second, with a gap of 0.15 along X and their
        // lowest points level.
        Assert.Equal(0.15f, shield.Min.X - sword.Max.X, 0.001f);
        Assert.Equal(sword.Min.Y, shield.Min.Y, 0.001f);
        // The place is the middle of the underside of both together, not the centre of their
        // volume.
        Assert.Equal(0, Vector3.Distance(place, both.Center with { Y = both.Min.Y }), 0.001f);
        Assert.True(sword.Size.Y > sword.Size.X && sword.Size.X > sword.Size.Z);
    }

    [Fact]
    public void WhatHasNoModelFallsBack()
    {
        TextureImage[] images = [NewImage(), NewImage()];
        Assert.False(WeaponStage.Make(images[0], Cannon, Backdrop));
        // Mode 0 does have an island, as EveryIslandHasAllItsProps shows; here the scene holds no
        // WorldView, and Make returns null. Both images stay disabled, so an empty film is never
        // displayed.
        Assert.Null(ModeStage.Make(images[1], 0));
        Assert.DoesNotContain(images, image => image.Enabled);
        Assert.Equal("FA_WP_Main_Staff_001_Wood", WeaponStage.Picture(page, Cannon, 50).Sprite!.Name);
        Assert.All(
            [UnitShot.Of(PawnTable.Get(Cannon, 1)), HeroStage.Bust(0), HeroStage.Bust(1119), HeroStage.ClassBust(4)],
            Assert.Null
        );
    }

    [Fact]
    public void EveryIslandHasAllItsProps()
    {
        new Node("World").Add(new WorldView { Enabled = false });
        for (byte mode = 0; mode <= 6; mode++)
        {
            List<string> names = [.. ModeStage.Make(NewImage(), mode)!.Model.Children.Select(node => node.Name)];
            // The 19 grass tiles fit a centre with rings of 6 and 12, and the 18 water tiles fit
            // the next ring. Other props are left out of these counts.
            Assert.Equal(
                (18, 19),
                (names.Count(name => name == "hex_water"), names.Count(name => name == "hex_grass"))
            );
            Assert.All(ModeStage.Pieces(mode), piece => Assert.Contains(piece.Model, names));
        }
    }

    [Fact]
    public void StillsAreCutOutFilmedOnceAndLeaveTheSceneAsItWas()
    {
        int nodes = Host.Scene.Nodes.Count;
        Func<Sprite?>[] stills =
        [
            () => HeroStage.Bust(1116),
            () => HeroStage.ClassBust(2),
            () => UnitShot.Of(PawnTable.Get(Knight, 1)),
            () => WeaponStage.Icon(3101),
        ];
        foreach (Func<Sprite?> still in stills)
        {
            Sprite sprite = still()!;
            // The middle is solid and a corner is clear, so the background was cut out. The second
            // call must return the same sprite without filming again.
            Assert.Equal((1, 0), (sprite.AlphaAt(new Vector2(0.5f)), sprite.AlphaAt(Vector2.UnitX)));
            Assert.Same(sprite, still());
        }
        Assert.Equal(nodes, Host.Scene.Nodes.Count);
        Assert.Equal(0, HeroStage.Bust(1115)!.AlphaAt(new Vector2(0.5f, 0.02f)));
    }

    [Fact]
    public void ABustIsFilmedAgainOnceItsLookIsSaved()
    {
        Sprite before = HeroStage.Bust(1101)!;
        Assert.Same(before, HeroStage.Bust(1101));

        // The edit is made on a copy, so the change reaches the store through Save, which is what
        // makes the kept bust out of date.
        LookDesign look = (
            LookStore.Get(LookDesign.PortraitId(1101)) ?? new LookDesign { id = LookDesign.PortraitId(1101) }
        ).Copy();
        look.head = 1.6f;
        LookStore.Save(look);

        Sprite after = HeroStage.Bust(1101)!;
        Assert.NotSame(before, after);
        Assert.Same(after, HeroStage.Bust(1101));
    }

    [Fact]
    public void ASoldierWearsItsJobsColoursAndItsSavedDesign()
    {
        LookStore.Save(
            new LookDesign
            {
                id = LookDesign.SoldierId("Berserker"),
                Right = "",
                height = 1.5f,
            }
        );
        Node captain = UnitShot.Model(PawnTable.Get(3102, 1), Vector3.One, 90)!;
        // The step below must not undo this scale: the design's 1.5 times 0.25 gives the 0.375
        // checked at the end.
        captain.LocalScale *= 0.25f;
        Host.Step();
        Renderer body = captain.FindDeep("Barbarian_Body")!.Get<Renderer>()!;
        Assert.EndsWith("_alt_A", body.Material!.BaseMap!.Name);
        // The hat stays in the model with its renderer switched off, while the emptied right hand
        // holds no child at all.
        Assert.False(captain.FindDeep("Barbarian_BearHat")!.Get<Renderer>()!.Enabled);
        Assert.Empty(captain.FindDeep("handslot.r")!.Children);
        Assert.Single(captain.FindDeep("handslot.l")!.Children);
        Assert.Equal(0.375f, body.Node.LossyScale.Y, 0.001f);
        Assert.Equal(90, body.Node.Forward.Heading(), 0.01f);
        Assert.NotNull(captain.Get<CaptainActor>());
    }

    [Fact]
    public void AClassHeroOnTheMapWearsItsClasssSavedLook()
    {
        // This model is built before the save to show that the attachment comes from the saved
        // look; the Ranger below shows that it stays with its class.
        Node plain = UnitShot.HeroModel(HeroLoadout.Default(Heroes.Knight), Vector3.Zero, 0)!;
        Assert.Null(plain.FindDeep("Look attachment"));

        LookStore.Save(
            new LookDesign
            {
                id = LookDesign.ClassId(Heroes.Knight),
                attachments = [Attachments.Fit(Headwear.KeyOf("tricorne_black"))],
            }
        );
        Node dressed = UnitShot.HeroModel(HeroLoadout.Default(Heroes.Knight), Vector3.Zero, 0)!;
        Assert.NotNull(dressed.FindDeep("Look attachment"));
        Assert.Null(
            UnitShot.HeroModel(HeroLoadout.Default(Heroes.Ranger), Vector3.Zero, 0)!.FindDeep("Look attachment")
        );
    }

    [Fact]
    public void ThumbnailsAreServedAFewAtATimeAndEachKeyOnce()
    {
        Camera main = new Node("Camera").Add<Camera>();
        using var shooter = new ThumbShooter(64, Backdrop);
        TextureImage[] images = [.. Enumerable.Range(0, 5).Select(_ => NewImage())];
        int built = 0;
        // "gone" loses its image before Serve, so it is never built. The two "mage" requests share
        // one build and one picture despite their different views. "broken" is logged and leaves a
        // blank picture. "late" is beyond what one Serve handles, and Forget drops it before the
        // second.
        shooter.Want("gone", Build, ThumbShooter.Front, images[0]);
        shooter.Want("mage", Build, ThumbShooter.Front, images[1]);
        shooter.Want("mage", Build, ThumbShooter.Side, images[2]);
        shooter.Want("broken", () => throw new InvalidOperationException("no mesh"), ThumbShooter.Side, images[3]);
        shooter.Want("late", Build, ThumbShooter.Side, images[4]);
        images[0].Node.DestroyNow();
        shooter.Serve();
        shooter.Forget();
        shooter.Serve();

        Assert.Equal(1, built);
        Assert.InRange(Coverage(images[1].Texture!), 0.1f, 0.7f);
        Assert.Same(images[1].Texture, images[2].Texture);
        Assert.Equal(0, Coverage(images[3].Texture!));
        Assert.Null(images[4].Texture);
        Assert.Single(Host.Logged, entry => entry.Text.Contains("[Qarn] thumb: no mesh"));
        // This value has all bits set but the top one, so the main camera does not draw that
        // layer.
        Assert.Equal(int.MaxValue, main.LayerMask);
        Assert.Empty(Scene.FindAll<Renderer>());

        Node Build()
        {
            built++;
            return StoryAssets.Load().heroes[3].Clone();
        }
    }

    /// <summary>The share of a picture that is not its background.</summary>
    static float Coverage(Texture picture)
    {
        // The last pixel is taken as the background, so the model must not reach that corner. If
        // 30 of 100 pixels differ from it the share is 0.3; a picture of one colour gives 0.
        Color32[] pixels = picture.GetPixels();
        return (float)pixels.Count(pixel => pixel != pixels[^1]) / pixels.Length;
    }

    TextureImage NewImage() => new RectNode("Stage", page) { Size = new Vector2(600, 400) }.Add<TextureImage>();

    TextureImage Open(string kind)
    {
        TextureImage image = NewImage();
        var design = new LookDesign { skin = Color.Gray, headwear = 1.2f };
        // The makers return different types, so the cast gives the switch a common one. The result
        // is dropped because a test can get the stage from the image's node. Any other kind opens
        // the island of mode 1.
        _ = kind switch
        {
            "hero" => HeroStage.Make(image, StoryAssets.Load().heroes[0], 0, Backdrop, portrait: 1103),
            "soldier" => HeroStage.MakeSoldier(image, SoldierLooks.SpecOf("Mage")!, design, null, Backdrop),
            "weapon" => WeaponStage.Make(image, Knight, Backdrop),
            _ => (object?)ModeStage.Make(image, 1),
        };
        return image;
    }
}
