/*
 * Opens the walls popup and draws it whole from the world and the popup's State. Draw fetches the
 * ring, seeds the draft, works out the plan, and then passes the same ring and plan to the drawing
 * methods, so the panels agree with one another. The small helpers at the end supply refusals and
 * build times to those panels.
 */
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>The player's one ring of walls: planning it on a map, raising it and mending it.</summary>
public static partial class WallsPopup
{
    /// <summary>The width of the popup's box.</summary>
    public const float W = BuildingPopups.W;

    const string Title = "Castle Walls";
    const string Shield = "gen:shield";
    const string BuildersBusy = "The builders are busy on the walls";

    public static void Register()
    {
        foreach (int type in (int[])[World.Walls, World.CastleWall, World.CastleGate])
            BuildingPopups.Register(type, Draw);
    }

    /// <summary>
    /// No piece of wall was tapped on this route, so the cell is -1; Draw does not read it. Without
    /// a world the call does nothing.
    /// </summary>
    public static void OpenRing()
    {
        if (WorldSession.World != null)
            Popup.Open(
                Title,
                BuildingPopups.X,
                BuildingPopups.Y,
                W,
                BuildingPopups.H,
                popup => Draw(popup, cell: -1),
                titleWidth: 640
            );
    }

    /// <summary>Whichever piece of wall was tapped, it shows the player's ring.</summary>
    public static void Draw(Popup p, int cell)
    {
        if (Pk.W.RealmOf(Pk.Me) is not { } realm)
            return;
        var ring = Pk.W.RingOf(Pk.Me);
        // Init must come before the reads of "rad" and "turn" below, because the first draw finds
        // neither in State.
        Init(p, Pk.W, ring);
        p.SetTitle(ring == null ? Title : $"{Title} Lv.{ring.Level}");
        var plan = Pk.W.PlanRing(Pk.Me, p.Get("rad"), Outs(p));
        // One answer serves twice: it shows the plan on the map, and when false it makes DrawBuild
        // refuse to rebuild an identical ring.
        bool differs = Differs(plan, p.Get("turn"), ring);
        DrawHeader(p, realm, ring);
        DrawNextLevel(p, realm, ring);
        DrawMap(p, Pk.W, ring, plan, showPlan: differs, p.Get("turn"), 40, 236, 700, 680);
        Pk.Text(p.Box, ring == null ? "Plan the ring" : "Change the ring", 770, 236, 400, 40, 30);
        DrawRadius(p, plan);
        DrawGates(p, plan);
        DrawBuild(p, realm, ring, plan, differs);
        DrawValues(p.Box, ring);
        DrawRepair(p, realm, ring);
        DrawWork(p.Box, ring);
    }

    /// <summary>The first resource that the realm is short of, as a refusal.</summary>
    public static string? Afford(Realm r, int[] cost)
    {
        // The position in the array is the resource's number, and entries past Res.Count are
        // ignored. A cost of 400 against 250 held reads "Needs 150 more", followed by the
        // resource's name.
        foreach (var (res, amount) in cost.Take(Res.Count).Index())
        {
            if (r.Amount(res) < amount)
                return $"Needs {amount - r.Amount(res):N0} more {Res.Names[res].ToLowerInvariant()}";
        }
        return null;
    }

    /// <summary>
    /// Null must come back as null, because DrawBuild chains its reasons with ?? and would
    /// otherwise stop at this one.
    /// </summary>
    public static string? Cap(string? s) => string.IsNullOrEmpty(s) ? s : char.ToUpperInvariant(s[0]) + s[1..];

    /// <summary>
    /// A missing ring is not busy, so a first build is not refused here.
    /// </summary>
    static string? BusyWith(WallRing? ring) => ring == null || Pk.W.Standing(ring) ? null : BuildersBusy;

    /// <summary>
    /// The L makes the product a long: 3,000,000 seconds become 3,000,000,000 ms, which an int
    /// cannot hold.
    /// </summary>
    static long BuildMs(int edges, int level) => Pk.W.RingSeconds(Pk.Me, edges, level) * 1000L;

    static void DrawHeader(Popup popup, Realm realm, WallRing? ring)
    {
        var box = popup.Box;
        string about =
            $"{Pk.C(Pk.BLUE, "Your walls")}  ·  one ring round the capital  ·  built whole, mended by the edge  ·  {StatusOf(ring)}";
        Pk.Img(box, Shield, 44, 22, 96, 96);
        if (ring == null)
            Pk.Text(box, "Not built", 160, 24, 176, 64, 34, Pk.Blue);
        else
            Pk.Text(box, $"Lv.{ring.Level}", 160, 24, 176, 64, 46, Pk.Blue, numbers: true);
        Pk.IconButton(
            box,
            "Button_01_Blue",
            "info",
            340,
            28,
            56,
            56,
            () => Guide(popup, ring?.Level ?? 1),
            "Walls guide: every level"
        );
        Pk.Stock(box, realm, [Res.Wood, Res.Stone], x: 1040, w: 340, icon: 40, size: 32);
        Pk.Text(box, about, 160, 84, 1300, 36, 24, Pk.Soft);
    }

    /// <summary>
    /// The order of the arms matters. Null goes first so that the others can read the ring, and
    /// unfinished work is tested before Closed, so a ring under work reads "going up" whatever its
    /// edges say. The last arm is left with standing, open rings.
    /// </summary>
    static string StatusOf(WallRing? ring) =>
        ring switch
        {
            null => "not built yet",
            _ when !Pk.W.Standing(ring) => Pk.B(Pk.C(Pk.BLUE, "going up")),
            { Closed: true } => Pk.B(Pk.C(Pk.GREEN, "closed")),
            _ => Pk.B(Pk.C(Pk.RED, $"OPEN: {ring.Broken.Count} broken")),
        };
}
