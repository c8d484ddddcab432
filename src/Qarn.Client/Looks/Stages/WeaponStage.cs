/*
 * Shows a weapon model either as a live, turning stage or as a still icon. Both paths build the
 * model far from the origin and measure its box to set the camera. A stage then films into the
 * image's texture and updates with its node, while an icon is filmed once and kept by unit id.
 */
namespace Qarn.Client;

/// <summary>A unit's exclusive weapon, turning slowly in a card or as an icon. A weapon goes by its unit's id.</summary>
public sealed partial class WeaponStage : TurningStage
{
    public const int Layer = 28;
    public const int IconSize = 160;

    const float Facing = 25;
    const float DegreesPerSecond = 30;
    const float FieldOfView = 26;

    WeaponStage(Node model, Color background)
        : base(model, NewCamera("Weapon stage camera", background), Facing) { }

    /// <summary>False, with the image switched off, for a weapon that has no model.</summary>
    public static bool Make(TextureImage image, int id, Color background)
    {
        var position = new Vector3(60 * Backstage.NextSlot(8, nameof(WeaponStage)), -1100, 600);
        if (Build(id, position, out Bounds box) is not { } weapon)
            return image.Enabled = false;
        // One aspect serves both the framing and the texture; an image without a height yet gets
        // 420 by 420.
        float aspect = AspectOf(image, fallback: 1);
        var stage = new WeaponStage(weapon, background);
        stage.Frame(position, box, aspect);
        stage.ShowIn(image, height: 420, aspect);
        return true;
    }

    /// <summary>Filmed once; null for a weapon that has no model.</summary>
    public static Sprite? Icon(int id)
    {
        // A null result is kept too, so a weapon without a model is not built again at each call.
        Dictionary<int, Sprite?> icons = Host.Current.Service<Caches>().Icons;
        return icons.TryGetValue(id, out Sprite? known) ? known : icons[id] = FilmIcon(id);
    }

    /// <summary>The weapon's own icon, or else the flat one of its kind.</summary>
    public static Image Picture(RectNode parent, int id, float size)
    {
        Image picture = Gui.Picture(parent, Lobby.WeaponIcon(id), size);
        if (Icon(id) is { } icon)
            (picture.Sprite, picture.Enabled) = (icon, true);
        return picture;
    }

    private protected override float Perform()
    {
        // The spin goes into Yaw itself, so a drag takes over from the angle on show.
        if (IsLeftAlone)
            Yaw += DegreesPerSecond * GameTime.RealDelta;
        return 0;
    }

    static Camera NewCamera(string name, Color background)
    {
        Camera camera = Backstage.NewCamera(name, Layer, background, far: 60);
        camera.Order = -6;
        return camera;
    }

    static Sprite? FilmIcon(int id)
    {
        const float Margin = 1.08f;
        if (Build(id, new Vector3(-400, -1300, 600), out _) is not { } weapon)
            return null;
        weapon.Orientation = Rotation.Euler(0, 30, -35);
        // Measured after the tilt, which changes the box that the view must hold.
        Bounds box = Measure(weapon);
        Camera camera = NewCamera("Weapon icon camera", Color.Clear);
        camera.OrthographicHalfHeight = Margin * MathF.Max(box.HalfSize.X, box.HalfSize.Y);
        camera.Aim(box.Center, 10 * Vector3.UnitZ);
        return camera.LastShot(weapon, $"weapon_{id}", IconSize);
    }

    void Frame(Vector3 position, Bounds box, float aspect)
    {
        const float NarrowestAspect = 0.6f;
        const float HalfViewShare = 0.62f;
        const float LiftShare = 0.15f;
        // A width of 0.9 at aspect 0.5 counts as 0.9 / 0.6 = 1.5, so a box 1 high is framed as
        // 1.5, from about 4.0 away.
        float height = MathF.Max(box.Size.Y, WidthOf(box) / MathF.Max(aspect, NarrowestAspect));
        float distance = height * HalfViewShare / MathF.Tan(FieldOfView / 2 * Scalar.DegreesToRadians);
        Camera.FieldOfView = FieldOfView;
        // Only the height comes from the box: the model turns about its position, which must stay
        // centred.
        Camera.Aim(position with { Y = box.Center.Y }, new Vector3(0, LiftShare * height, distance));
    }

    sealed class Caches
    {
        public readonly Dictionary<int, Sprite?> Icons = [];
    }
}
