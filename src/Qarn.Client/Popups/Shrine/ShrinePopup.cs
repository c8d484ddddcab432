/*
 * Sets up the shrine popup and holds what its map and panels share. DrawWide first makes sure the
 * cell still holds a shrine, then builds two lists, all the player's shrines and the finished
 * ones, and passes them to the drawing methods. AskBuild starts from a tap on the map and puts a
 * question in a modal, whose button sends the build command.
 */
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>One shrine: the land in its reach, its figures and upgrade, and how well the whole realm is covered.</summary>
public static partial class ShrinePopup
{
    // The box.
    const float PX = 120;
    const float PY = 92;
    const float PW = 1680;
    const float PH = 940;

    const int Show = World.Shrine;

    static BuildingDef Def => World.DefOf(Show)!;

    /// <summary>
    /// Asked of the world at each use, so the limit shown follows the player's current state.
    /// </summary>
    static int Most => Pk.W.MaxCountOf(Pk.Me, Def);

    public static void Register() => BuildingPopups.Register(Show, DrawWide, PX, PY, PW, PH, titleWidth: 520);

    public static void DrawWide(Popup p, int cell)
    {
        var shrine = Pk.W.BuildingAt(cell);
        // A shrine can be demolished while its popup is open. Closing here, before anything is
        // drawn, keeps the methods below from treating another building as a shrine.
        if (Pk.W.RealmOf(Pk.Me) == null || shrine.Type != Show)
        {
            p.Close();
            return;
        }
        var all = MyShrines(Pk.W, Pk.Me, readyOnly: false);
        var ready = MyShrines(Pk.W, Pk.Me, readyOnly: true);
        p.SetTitle($"Shrine Lv.{shrine.Level}");
        DrawHeader(p, shrine.Level, all.Count);
        DrawMap(p, Pk.W, cell, all, ready);
        // The number is the shrine's place by cell, not a fixed name: with shrines on cells 12, 40
        // and 57, cell 40 is Shrine 2, and becomes Shrine 1 once 12 is gone.
        DrawPanel(p, cell, number: all.IndexOf(cell) + 1);
        DrawCoverage(p.Box, all.Count, ready);
        DrawLevels(p.Box);
    }

    /// <summary>The cells of the player's shrines, in rising order.</summary>
    public static List<int> MyShrines(World w, int me, bool readyOnly) =>
        [.. w.OwnedCells(me).Where(cell => w.BuildingAt(cell).Type == Show && (!readyOnly || w.Ready(cell))).Order()];

    /// <summary>The level of the best of those shrines that reaches the cell, or 0.</summary>
    public static int BestFor(World w, List<int> ready, int cell) => w.ShrineAt(ready, cell);

    /// <summary>Whether a shrine does anything for that type of building.</summary>
    public static bool Counts(int type) =>
        type is not (0 or World.Hall or Show or World.Walls) && !World.IsWallPiece(type);

    /// <summary>
    /// Only the limit is checked before asking; other refusals appear inside the question. With 2
    /// shrines of 5 the offer reads (3/5).
    /// </summary>
    public static void AskBuild(Popup p, int cell)
    {
        int have = Pk.W.CountOf(Pk.Me, Show);
        if (have >= Most)
            p.Toast($"A realm builds {Most} shrines at most", bad: true);
        else
            p.Modal(940, 420, 300, "Build a Shrine?", box => DrawBuildQuestion(p, box, cell, $"({have + 1}/{Most})"));
    }

    static void DrawHeader(Popup popup, int level, int shrines)
    {
        string line =
            $"{Pk.C(Pk.BLUE, $"Shrines {shrines} / {Most}")}  ·  "
            + $"this one reaches <b>{World.ShrineReachAt(level)} tiles</b> round itself  ·  "
            + "houses in reach are happier, buildings in reach work better  ·  overlapping shrines don't add up";
        BuildingPopups.Emblem(popup, Def, level);
        Pk.Text(popup.Box, line, 160, 84, 1460, 36, 23, Pk.Soft);
    }

    static void DrawBuildQuestion(Popup popup, RectNode box, int cell, string place)
    {
        string? refusal = Pk.W.CanBuild(Pk.Me, cell, Show);
        string offer =
            $"A new <b>Shrine</b> here {place}: houses within {World.ShrineReachAt(1)} tiles "
            + $"+{World.ShrineHappiness(1)} happiness, work buildings +{World.ShrineWork(1)}%.";
        // The wait is mentioned only when building is allowed, since a refusal makes it pointless.
        if (refusal == null && Pk.W.WouldWait(Pk.Me, Show))
            offer += "\n" + Pk.C(Pk.ORANGE, "Your builders are busy: it waits for a free one (paid now).");
        Pk.Text(box, offer, 44, 70, 852, 120, 24, align: Align.TopLeft, wrap: true);
        Pk.Cost(box, Pk.W.CostFor(Pk.Me, Show, 1), 44, 200, 40, 26, Pk.W.RealmOf(Pk.Me), Def.BuildS * 1000L);
        if (refusal != null)
            Pk.Text(box, refusal, 44, 250, 852, 40, 22, Pk.Red);
        Pk.Button(box, "Button_02_Brown", "Cancel", 44, 308, 260, 74, popup.CloseModal, size: 28);
        Pk.Button(box, GreyWhen(refusal != null), "Build", 536, 308, 360, 74, Build, size: 28).Unless(refusal);

        void Build()
        {
            // The question is closed first, so it is gone whatever becomes of the command.
            popup.CloseModal();
            popup.Do(new Command(CommandKind.Build, Pk.Me, cell, Show), "A shrine going up " + place);
        }
    }

    static string GreyWhen(bool refused) => refused ? "Button_02_Gray" : "Button_02_Green";

    /// <summary>
    /// A type without a definition still gets a word, so tips and tallies don't fail on it.
    /// </summary>
    static string NameOf(int type) => World.DefOf(type)?.Name ?? "Building";

    static List<int> Around(World world, int cell, int radius)
    {
        // The map fills the list it is given, so each call makes a fresh one that its caller may
        // keep.
        List<int> cells = [];
        world.Map.Around(cell, radius, cells);
        return cells;
    }
}
