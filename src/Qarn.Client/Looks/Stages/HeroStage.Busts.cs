using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class HeroStage
{
    const int NoClass = -1;
    const int BustSize = 256;
    const float BustFacing = 160;

    /// <summary>Above the head's bone, which is in the neck: a bust aimed at the bone loses its hair and its hat.</summary>
    const float MiddleOfHead = 0.48f;

    const float HeadlessHalfHeight = 0.6f;

    static readonly Vector3 BustPlace = new(-600, -1500, 700);

    /// <summary>
    /// Head and shoulders of a portrait, or else of a class; null for neither. Each is filmed once for each version of
    /// the looks, so that a look saved in the gallery shows on the cards at once.
    /// </summary>
    public static Sprite? Bust(int portrait, int classKind = NoClass)
    {
        Caches caches = Host.Current.Service<Caches>();
        if (caches.LooksVersion != LookStore.Version)
        {
            // A card may still show an old bust, so it is dropped rather than disposed.
            caches.Busts.Clear();
            caches.LooksVersion = LookStore.Version;
        }
        Dictionary<int, Sprite?> busts = caches.Busts;
        int key = portrait != 0 ? portrait : -1 - classKind;
        if (busts.TryGetValue(key, out Sprite? known))
            return known;
        int kind = HeroKit.GetPortrait(portrait) is { } face
            ? Math.Clamp(face.Class - 1, 0, LastKind)
            : Math.Min(classKind, LastKind);
        return busts[key] = kind < 0 ? null : FilmBust(kind, portrait, $"bust_{key}");
    }

    /// <summary>
    /// Puts a portrait's bust on the image: at once when it has been filmed, and otherwise in a later frame, a few
    /// busts a frame, so that a screen of many is shown at once and they come in one by one. Until then the image keeps
    /// the picture that it has.
    /// </summary>
    public static void BustLater(Image image, int portrait)
    {
        Caches caches = Host.Current.Service<Caches>();
        if (caches.LooksVersion == LookStore.Version && caches.Busts.ContainsKey(portrait))
            Show(image, caches.Busts[portrait]);
        else
            image.Node.Add<BustWaiter>().Portrait = portrait;
    }

    static void Show(Image image, Sprite? bust) => (image.Sprite, image.Enabled) = (bust, bust != null);

    public static Sprite? ClassBust(int kind) => kind is >= 0 and <= LastKind ? Bust(0, kind) : null;

    static Sprite FilmBust(int kind, int portrait, string name)
    {
        Node hero = Dressed(StoryAssets.Load().heroes[kind], kind, portrait, skin: null, BustPlace, BustFacing);
        hero.SetLayerDeep(Layer);
        UnitShot.StandStill(hero);
        hero.Get<LookSizer>()?.Apply();

        Node? head = hero.FindDeep("head");
        Camera camera = Backstage.NewCamera("Bust camera", Layer, Color.Clear, far: 30);
        camera.OrthographicHalfHeight = head == null ? HeadlessHalfHeight : MathF.Max(0.9f * head.LossyScale.Y, 0.35f);
        Vector3 aim = head == null ? UpperBody(hero) : head.Position + MiddleOfHead * head.LossyScale.Y * Vector3.UnitY;
        camera.Aim(aim, 5 * hero.Forward);
        return camera.LastShot(hero, name, BustSize);
    }

    /// <summary>Where a model without a head bone is framed: among the pieces that stand high on it.</summary>
    static Vector3 UpperBody(Node hero)
    {
        const float Below = 0.25f;
        var box = new Bounds(BustPlace + Vector3.UnitY, new Vector3(0.15f));
        foreach (Renderer piece in hero.GetAllBelow<Renderer>().Where(piece => piece.Node.IsLive))
        {
            if (piece.Bounds.Center.Y > box.Center.Y - Below)
                box = box.Including(piece.Bounds.Center);
        }
        return box.Center;
    }

    /// <summary>Films its image's bust once the frame's turn allows, then goes.</summary>
    sealed class BustWaiter : Component
    {
        /// <summary>A frame that films more would stand still long enough for a tap to land on what it was building.</summary>
        const int BustsPerFrame = 4;

        public int Portrait;

        // The screen that asked is drawn, and has come in whole, before any filming holds a frame up: a popup that
        // stood still half shown while it filmed would take taps that the player aimed at what it hid.
        bool drawn;

        protected override void OnUpdate()
        {
            if (!drawn || Node.Lineage().Any(Tween.IsMoving))
            {
                drawn = true;
                return;
            }
            Caches caches = Host.Current.Service<Caches>();
            if (caches.FilmingFrame != GameTime.Frame)
                (caches.FilmingFrame, caches.FilmedInFrame) = (GameTime.Frame, 0);
            if (caches.FilmedInFrame >= BustsPerFrame)
                return;
            caches.FilmedInFrame++;
            if (Node.Get<Image>() is { } image)
                Show(image, Bust(Portrait));
            Destroy();
        }
    }

    sealed class Caches
    {
        public int FilmingFrame = -1;
        public int FilmedInFrame;

        /// <summary>By portrait id; a class's is under -1 - its kind.</summary>
        public readonly Dictionary<int, Sprite?> Busts = [];

        /// <summary>The version of the look store that the busts were filmed in.</summary>
        public int LooksVersion = LookStore.Version;
    }
}
