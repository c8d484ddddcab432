/*
 * Holds the drawing helpers that the popup's views share: study stars, the tab row of a modal box
 * and a price row. Stars and CostRow.Draw just add nodes under the parent they are given, while
 * Tabs also reads and sets the popup's state under the caller's key. CostRow is a value that
 * describes the price first and is drawn afterwards.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static partial class ForgePopup
{
    const int StarCount = 4;
    /// <summary>
    /// A whole-number division: MaxStudy has to be a multiple of StarCount for the last star to
    /// fill exactly at full study.
    /// </summary>
    const int StudiesPerStar = Items.MaxStudy / StarCount;

    static readonly Color UnearnedStar = new(0.5f, 0.5f, 0.5f, 0.8f);

    static void Stars(RectNode parent, int study, float x, float y, float size, float gap)
    {
        for (int star = 0; star < StarCount; star++)
        {
            // How much of this star is earned, from 0 to 1. With 5 studies to a star, study 7
            // gives 1.4, so the stars fill by 1, 0.4, 0 and 0; the cast to float keeps the part
            // star.
            float earned = Math.Clamp((float)study / StudiesPerStar - star, 0, 1);
            // Each call of Star adds a new image, so this grey one lies beneath the yellow one
            // that is filled by the earned share.
            Star(star).Color = UnearnedStar;
            if (earned > 0)
                Star(star).FillAmount = earned;
        }

        Image Star(int star) => Pk.Img(parent, "Economy_Star_01_Yellow", x + (size + gap) * star, y, size, size);
    }

    /// <summary>The tab row of a modal box. Returns the tab that shows.</summary>
    static int Tabs(Popup popup, RectNode box, string key, params string[] labels)
    {
        int current = popup.Get(key);
        foreach (var (tab, label) in labels.Index())
        {
            string piece = tab == current ? "Button_02_Orange" : "Button_02_Brown";
            var button = Pk.Button(box, piece, label, 40 + 300 * tab, 60, 280, 60, () => popup.Set(key, tab), size: 26);
            // The open tab cannot be pressed again.
            button.Interactable = tab != current;
            // Dimmed, the open tab would look like the one that is not.
            button.Rect.Fade(1);
        }
        return current;
    }

    /// <summary>A price as icons and figures, with an optional label, gem, time and closing words.</summary>
    /// <param name="Have">The realm whose shortages show in red.</param>
    readonly record struct CostRow(
        string? Label,
        int[] Cost,
        Realm? Have,
        long Ms = -1,
        int Gem = Items.NoGem,
        string? After = null
    )
    {
        public void Draw(RectNode parent, float x, float y, float w, float h, float size, Align anchor)
        {
            var row = Gui.TopLeft(Ui.Rect(parent, "Cost"), x, y, w, h);
            Ui.HStack(row, spacing: 8, align: anchor);
            if (Label != null)
                Word(Label, Pk.Ink);
            // With no realm in Have the comparison with null is false, so no figure turns red.
            foreach (int res in Prices.Listed(Cost))
                Figure(WorldView.CostIconOf(res), $"{Cost[res]:N0}", lacking: Have?.Amount(res) < Cost[res]);
            // A gem counts as a price, so "free" needs no gem, no time and no listed resource. A
            // negative Ms means that no time is given, whereas 0 still shows the clock.
            if (Gem != Items.NoGem)
                Figure(GemIcon(Gem), "1", lacking: Have?.Gems[Gem] < 1);
            else if (Ms < 0 && !Prices.Listed(Cost).Any())
                Word("free", Pk.Soft);
            if (Ms >= 0)
                Figure(Pk.ClockIcon, Pk.Clock(Ms), lacking: false);
            if (After != null)
                Word(After, Pk.Ink);

            void Word(string word, Color colour)
            {
                var label = Gui.Text(row, word, size, colour).OneLine();
                // The row places its children by size, so each word is given its measured width
                // and a little room.
                Ui.Size(label, label.PreferredWidth + 8, h);
            }

            void Figure(string? icon, string figure, bool lacking)
            {
                Pk.RowIcon(row, icon, size + 4);
                Pk.RowFigure(row, figure, size, lacking ? Pk.Red : Pk.Ink, gap: 8, h);
            }
        }
    }
}
