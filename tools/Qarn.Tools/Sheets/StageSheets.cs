/*
 * Gathers the sheets that show the game's own stages, from stills of busts, units and weapon icons
 * to live stages and mode islands. All gives each list of exhibits a grid whose cells have the
 * size that Still, Live or Island draws at, so the two change together. A still wraps a sprite
 * from a stage class, while Live and Island go through Film, which plays a stage on a temporary
 * canvas and reads its texture back. The pictures are made in lambdas, so listing the exhibits
 * renders none of them.
 */
using System.Numerics;
using Qarn.Client;
using Qarn.Engine.Canvas;
using Qarn.Engine.Platform;
using Qarn.Engine.Rendering;
using Qarn.Engine.Scenes;
using Qarn.Sim;

namespace Qarn.Tools;

/// <summary>What the cards show of the 3D art: busts, unit pictures, weapon icons, and the live stages.</summary>
static class StageSheets
{
    const int Modes = 6;
    const int StillSize = 150;

    /// <summary>By then a hero has played its opening move, and a weapon has turned once.</summary>
    const float SettleSeconds = 12;

    /// <summary>
    /// Film steps time and takes pictures through this, so any other kind of host fails at the
    /// cast.
    /// </summary>
    static HeadlessHost Game => (HeadlessHost)Host.Current;

    public static IEnumerable<Sheet> All() =>
        [
            Of("stages-busts", Busts(), columns: 13, StillSize, StillSize),
            Of("stages-units", Units(), columns: 13, StillSize, StillSize),
            Of("stages-weapon-icons", Rewards.Weapons.Select(WeaponIcon), columns: 13, StillSize, StillSize),
            Of("stages-live", LiveStages(), columns: 5, width: 360, height: 420),
            Of("stages-modes", Enumerable.Range(0, Modes).Select(Island), columns: 3, width: 660, height: 380),
        ];

    static Sheet Of(string name, IEnumerable<Exhibit> exhibits, int columns, int width, int height) =>
        new(name, exhibits)
        {
            Columns = columns,
            CellWidth = width,
            CellHeight = height,
        };

    /// <summary>
    /// A hero's name is found by its entry in Heroes.All but its bust by its position there, so
    /// reordering that list can change which bust goes with which name.
    /// </summary>
    static IEnumerable<Exhibit> Busts() =>
        [
            .. Heroes.All.Select((hero, kind) => Still(Heroes.Get(hero)!.Name, () => HeroStage.ClassBust(kind))),
            .. HeroKit
                .Portraits.OrderBy(each => each.Id)
                .Select(each => Still(each.Name, () => HeroStage.Bust(each.Id))),
        ];

    /// <summary>
    /// Only the first row of each unit id is kept, and units without a kit or a look that has a
    /// spec are left out before UnitShot is asked for them.
    /// </summary>
    static IEnumerable<Exhibit> Units() =>
        from unit in PawnTable.All.DistinctBy(unit => unit.Id)
        where SoldierLooks.For(unit) is { } kit && SoldierLooks.SpecOf(kit.Look) != null
        select Still(unit.Name, () => UnitShot.Of(unit));

    static Exhibit WeaponIcon(int id) => Still(PawnTable.Get(id, 1)!.Name, () => WeaponStage.Icon(id));

    static IEnumerable<Exhibit> LiveStages() =>
        [
            .. Heroes.All.Select((hero, kind) => Hero(Heroes.Get(hero)!.Name, kind, portrait: 0, skin: null)),
            Hero("A portrait", kind: 0, portrait: 1103, skin: null),
            Hero("Resized and tinted", kind: 1, portrait: 1203, Giant()),
            Live(
                "Restyled soldier",
                image =>
                    HeroStage.MakeSoldier(
                        image,
                        SoldierLooks.SpecOf("Mage")!,
                        Witch(),
                        SoldierLooks.For(PawnTable.Get(3401, 1)),
                        GuiPack.SandDark
                    )
            ),
            .. new[] { 3101, 3205, 3304 }.Select(id =>
                Live($"Weapon {id}", image => WeaponStage.Make(image, id, GuiPack.SandDark))
            ),
        ];

    static Exhibit Hero(string label, int kind, int portrait, SkinRecord? skin) =>
        Live(
            label,
            image => HeroStage.Make(image, StoryAssets.Load().heroes[kind], kind, GuiPack.SandDark, portrait, skin)
        );

    static SkinRecord Giant()
    {
        var skin = new SkinRecord
        {
            Head = 80,
            Body = 125,
            Arms = 125,
            Hands = 130,
            Legs = 120,
            Feet = 130,
            RightSize = 130,
        };
        skin.Tints[(int)OutfitSlot.Cape] = 0xFF9060;
        return skin;
    }

    static LookDesign Witch() =>
        new()
        {
            head = 1.15f,
            headwear = 1.3f,
            width = 0.9f,
            skin = SkinPaint.Colours.First(each => each.Name == "Green").Colour,
        };

    static Exhibit Island(int mode) =>
        Exhibit.Flat(
            $"Mode {mode}",
            () =>
            {
                // The islands borrow the world screen's props; switched off, it does nothing else.
                Node world = new Node("World").Add(new WorldView { Enabled = false }).Node;
                // Film has read the picture back by the time it returns, so the world can go next,
                // but not sooner: it must be there while the stage is built and filmed.
                Texture picture = Film(new Vector2(660, 380), image => ModeStage.Make(image, (byte)mode));
                world.DestroyNow();
                return picture;
            }
        );

    static Exhibit Live(string label, Action<TextureImage> make) =>
        Exhibit.Flat(label, () => Film(new Vector2(360, 420), make));

    /// <summary>
    /// Lets a stage draw into an image of the given size for SettleSeconds of game time, then
    /// copies out one frame. The order matters: make fills image.Texture before time advances,
    /// TakePicture comes before the texture is read, and the page goes last because the image lives
    /// on it.
    /// </summary>
    static Texture Film(Vector2 size, Action<TextureImage> make)
    {
        var page = new ScreenCanvas("Stage");
        var image = new RectNode("Image", page) { Size = size }.Add<TextureImage>();
        make(image);
        Game.Advance(SettleSeconds);
        Game.TakePicture();
        // The stage must have given the image a RenderTexture; with no texture or another kind,
        // this step fails.
        Texture picture = ((RenderTexture)image.Texture!).ReadBack();
        page.DestroyNow();
        return picture;
    }

    static Exhibit Still(string label, Func<Sprite?> sprite) => SkinSheets.OnPaper(label, StillSize, () => sprite()!);
}
