/*
 * Leads the player through a plot's first upgrade. ChoiceStrip draws the notice whose button opens
 * Choice, a dialog with one card per path; a card's button opens Confirm, which spells out the
 * consequences and then either goes back to Choice or sends the command. The popup, the cell and
 * the building type are passed from step to step. A PlotPath made from the last two works out
 * name, price, time and refusal from the current world each time they are read.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The first upgrade, which chooses for good what the plot becomes.
public static partial class PlotPopup
{
    /// <summary>
    /// The level whose output, price and time the cards quote. The captions and messages here spell
    /// out "Lv.2" as plain text, so they must change along with it.
    /// </summary>
    const int PathLevel = 2;
    const int PathGap = 24;
    const int LongPathCaption = 19;

    /// <summary>
    /// The texts and the button are placed by the popup box's coordinates, not the strip's, so a
    /// change of StripTop moves the backing piece without them.
    /// </summary>
    public static void ChoiceStrip(Popup p, int cell, BuildingDef d)
    {
        string paths = string.Join(", ", World.PathsOf(d.Id).Select(PathName));
        string choice = Pk.C(Pk.ORANGE, $"choose what this {d.Name} becomes: {paths}");
        Pk.Piece(p.Box, Pk.Beige, 40, StripTop, 1480, StripHeight);
        Pk.Text(p.Box, $"<b>Next: Lv.2</b>  ·  {choice}  ·  for good", 66, 140, 1100, 38, 25);
        Pk.Text(p.Box, "Each path's price and what it makes are on its card", 66, 178, 1100, 32, 21, Pk.Soft);
        Pk.Button(p.Box, "Button_02_Green", "Upgrade…", 1260, 142, 240, 66, () => Choice(p, cell));
    }

    public static void Choice(Popup p, int cell)
    {
        var def = World.DefOf(Pk.W.BuildingAt(cell).Type)!;
        int[] types = World.PathsOf(World.PathBase(def.Id));
        // Each card gives up one gap, so with three paths a card is (1504 - 72) / 3 = 477 wide and
        // the cards start at 40, 541 and 1042. This is whole-number division, which throws if
        // there are no paths.
        int width = (1504 - PathGap * types.Length) / types.Length;
        p.Modal(W, 680, 230, $"What will this {def.Name} be?", DrawPaths);

        void DrawPaths(RectNode box)
        {
            string after = Pk.C(Pk.SOFT, "·  it then levels up along that path (Lv.2 to 10)");
            string warning =
                $"Once chosen it never goes back: the only way is to <b>demolish it and rebuild</b> (back to {A(def.Name)} Lv.1).";
            Pk.Text(
                box,
                $"<b>First upgrade: choose what this {def.Name} becomes, for good</b> {after}",
                44,
                70,
                1460,
                44,
                28
            );
            foreach (var (place, type) in types.Index())
                DrawPath(
                    p,
                    Pk.Piece(box, Pk.Beige, 40 + (width + PathGap) * place, 120, width, 470),
                    new PlotPath(cell, type)
                );
            Pk.Text(box, Pk.C(Pk.SOFT, warning), 44, 606, 1460, 40, 20);
        }
    }

    public static void Confirm(Popup p, int cell, int type)
    {
        var path = new PlotPath(cell, type);
        // Read when the dialog opens, before the command is sent, so the closing message can still
        // name what the building was.
        string name = World.DefOf(Pk.W.BuildingAt(cell).Type)!.Name;
        p.Modal(900, 440, 330, "Choose for good?", DrawQuestion);

        void DrawQuestion(RectNode box)
        {
            Pk.Text(box, Consequences(name, path), 40, 70, 820, 220, 24, align: Align.TopLeft, wrap: true);
            Pk.Button(box, "Button_02_Brown", "Cancel", 40, 330, 240, 72, () => Choice(p, cell), size: 28);
            Pk.Button(box, "Button_02_Green", path.Caption, 460, 330, 400, 72, Choose, size: 24);
        }

        void Choose()
        {
            p.CloseModal();
            // Staying on the base path is an ordinary upgrade. A change of type goes out as
            // FarmChoice, which carries the type and is sent here whatever the building, not just
            // for the Farm.
            if (path.Stays)
                p.Do(
                    new Command(CommandKind.Upgrade, Pk.Me, cell),
                    $"Kept as {A(path.Name)} (going up to Lv.2)  ·  for good"
                );
            else
                p.Do(
                    new Command(CommandKind.FarmChoice, Pk.Me, cell, type),
                    $"The {name} becomes {A(path.Name)} (Lv.2)  ·  for good"
                );
        }
    }

    static void DrawPath(Popup popup, RectNode card, PlotPath path)
    {
        float width = card.Width;
        string name = Pk.B(path.Name) + (path.Stays ? " " + Pk.C(Pk.SOFT, "(stays)") : "");
        string rate =
            "a minute at Lv.2, fully worked"
            + BurnsClause(BurnsAt(path.Type, PathLevel))
            + (path.Type == World.Barn ? "  ·  and breeds horses" : "");
        // A caption of 19 characters or more takes the smaller size: "Keep the Stone Quarry" has
        // 21 and is set at 20.
        float size = path.Caption.Length < LongPathCaption ? 24 : 20;
        Pk.Text(card, name, 0, 14, width, 44, 32, align: Align.Center);
        Pk.Squeeze(Amounts(card, path.Makes, 52, Align.Center), 16, 70, width - 32, 80);
        Pk.Text(card, rate, 10, 156, width - 20, 34, 19, Pk.Soft, Align.Center);
        Pk.Text(card, About(path.Type), 24, 200, width - 48, 140, 22, align: Align.Top, wrap: true);
        Pk.Cost(card, path.Cost, 30, 346, 34, 22, Pk.W.RealmOf(Pk.Me), path.Ms);
        Pk.ActionButton(
            card,
            "Button_02_Green",
            path.Caption,
            30,
            384,
            width - 60,
            66,
            () => Confirm(popup, path.Cell, path.Type),
            path.Refusal,
            size: size
        );
    }

    /// <summary>
    /// An empty output reads "nothing" by way of Words, and CostWords leaves out resources that
    /// cost zero.
    /// </summary>
    static string Consequences(string name, PlotPath path)
    {
        string forGood = Pk.B(Pk.C(Pk.RED, "for good"));
        string change = path.Stays
            ? $"This {name} <b>stays {A(path.Name)}</b> {forGood} and levels up as {A(path.Name)}."
            : $"This {name} becomes {WorldView.Article(path.Name)} <b>{path.Name}</b> {forGood} and levels up along that path.";
        return $"{change}\n\nAt Lv.2 it makes {Words(path.Makes)} a minute fully worked. "
            + $"The upgrade costs {CostWords(path.Cost)} and {Pk.Clock(path.Ms)}. "
            + "It never goes back: only by demolishing it and rebuilding.";
    }

    /// <summary>One of the buildings that the plot on a cell can become.</summary>
    sealed record PlotPath(int Cell, int Type)
    {
        /// <summary>
        /// True for a type that is its own base: choosing it keeps the building and just raises its
        /// level.
        /// </summary>
        public bool Stays => Type == World.PathBase(Type);
        public string Name => PathName(Type);
        public string Caption => Stays ? "Keep the " + Name : "Make it " + A(Name);
        /// <summary>
        /// Applies the land, zone, shrine and era figures of the cell's present output to this
        /// path's Lv.2 rates. With no output it shows the rates of plain ground.
        /// </summary>
        public List<(int Res, int Amount)> Makes => FullAt(Pk.W, Type, PathLevel, Pk.W.OutputOf(Cell));
        public int[] Cost => Pk.W.CostFor(Pk.Me, Type, PathLevel);
        /// <summary>
        /// The long literal makes the product 64-bit; as an int it would overflow beyond 2,147,483
        /// seconds, about 24.8 days.
        /// </summary>
        public long Ms => World.UpgradeSeconds(Type, PathLevel) * 1000L;
        /// <summary>
        /// Has to ask about the same command that Confirm will send, or the button would be refused
        /// for the wrong reason.
        /// </summary>
        public string? Refusal => Stays ? Pk.W.CanUpgrade(Pk.Me, Cell) : Pk.W.CanChooseFarm(Pk.Me, Cell, Type);
    }
}
