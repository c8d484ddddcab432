namespace Qarn.Client;

public static partial class SoldierLooks
{
    const float ShortestMotion = 0.1f;
    const float LyingMs = 1500;
    const float LyingMsWithoutClip = 2500;

    /// <summary>A bow is modelled with its string forward, and is turned about in the left hand.</summary>
    public static readonly Mat4 BowTurn = Mat4.Rotate(Rotation.Yaw(180));

    static readonly Mat4 Seat = Mat4.Trs(new Vector3(0, 0.3f, -0.04f), Quaternion.Identity, 0.2405625f);

    /// <summary>Draws one model of the catalog, in another material when one is given.</summary>
    public delegate void CatalogSink(PropLibrary.Prop prop, in Mat4 world, Material? over);

    /// <summary>The id shifts a figure in time, so that a squad does not breathe as one.</summary>
    public static float IdleRow(CrowdLibrary.Look look, Kit kit, float seconds, int id) =>
        look.Row(look.Get(kit.Mounted ? Ride : Idle), seconds + id % 7 * 0.37f);

    /// <summary>On foot, one cycle of the clip spans two steps.</summary>
    public static float WalkRow(CrowdLibrary.Look look, Kit kit, float seconds, float stepSeconds, int id)
    {
        if (look.Get(kit.Mounted ? Ride : Walk) is not { } clip)
            return IdleRow(look, kit, seconds, id);
        float speed = kit.Mounted ? 1 : clip.length / MathF.Max(2 * stepSeconds, ShortestMotion);
        return look.Row(clip, speed * seconds + id % 5 * 0.21f);
    }

    /// <summary>The whole clip plays over one swing; both times are in seconds.</summary>
    public static float AttackRow(CrowdLibrary.Look look, Kit kit, float since, float swing) =>
        look.Get(kit.AttackClip) is { } clip
            ? look.Row(clip, clip.length * since / MathF.Max(swing, ShortestMotion))
            : IdleRow(look, kit, since, 0);

    public static float DeathRow(CrowdLibrary.Look look, float since) => look.Row(look.Get(Death), since);

    /// <summary>How long a fallen figure stays in sight.</summary>
    public static float DeadForMs(CrowdLibrary.Look look) =>
        look.Get(Death) is { } clip ? clip.length * 1000 + LyingMs : LyingMsWithoutClip;

    public static bool IsRide(string clip) =>
        clip is Ride or RideHit || clip.StartsWith(RidePrefix, StringComparison.Ordinal);

    public static bool IsBow(string? model) => model != null && model.Contains("bow_") && !model.Contains("crossbow");

    /// <summary>Hands the kit's weapons to the sink, placed for a figure that stands at the root in that row's pose.</summary>
    public static void DrawHands(
        CrowdLibrary.Look look,
        Kit kit,
        in Mat4 root,
        float row,
        PropLibrary? catalog,
        Material? over,
        CatalogSink sink
    )
    {
        if (catalog == null || look.handR.Length == 0)
            return;
        if (catalog.Get(kit.Right) is { } right)
            sink(right, root * look.HandR(row) * WeaponGrips.Matrix(kit.Right), over);
        if (catalog.Get(kit.Left) is { } left)
        {
            Mat4 hand = root * look.HandL(row);
            sink(left, (IsBow(kit.Left) ? hand * BowTurn : hand) * WeaponGrips.Matrix(kit.Left), over);
        }
    }

    /// <summary>The root of a rider on the horse that <see cref="SoldierKit.DrawHorse"/> placed.</summary>
    public static Mat4 Saddle(CrowdLibrary.Look look, in Mat4 horse) =>
        horse * Seat * Mat4.Translate(0, -look.seatHeight, 0);
}
