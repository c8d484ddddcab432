/*
 * Draws the strip between the header and the tabs, which offers the realm's next big step. Strip
 * picks one of three contents in a fixed order: an upgrade under way, the next level, or else the
 * era. Each takes its positions from a StripPlaces, so the same code serves the wide and the tall
 * box. The buttons send their commands through the popup, and Advance is shared with the era box
 * of the realm tab.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The strip under the header: the level going up, the next level, or the next era.
public static partial class CapitalPopup
{
    /// <summary>Where the strip's lines, bar and button stand, in the wide box and in the tall one.</summary>
    /// <param name="LineW">How wide the next level's line and the era's line are; the wide strip's era lines vary.</param>
    sealed record StripPlaces(Rect Frame, float LineW, float LineH, float SecondY, Rect Bar, Vector2 Button, float EraY)
    {
        /// <summary>
        /// The line height decides the wrapping: 40 in the wide strip keeps one line, 72 in the
        /// tall one wraps. Raising the wide height above 40 would switch its era lines to the tall
        /// size as well.
        /// </summary>
        public bool Wraps => LineH > 40;

        /// <summary>An era line, given how wide the wide strip draws it.</summary>
        public Rect EraLine(float wideWidth) =>
            Wraps ? new Rect(66, EraY, LineW, 110) : new Rect(66, EraY, wideWidth, 44);
    }

    // csharpier-ignore-start
    static readonly StripPlaces WideStrip = new(new Rect(40, 130, 1480, 84), 1150, 40, 172, new Rect(640, 154, 520, 34), new Vector2(1260, 142), 152);
    /// <summary>
    /// The tall frame ends at 428. The level line ends at 308 (236 + 72), before the second line at
    /// 314, and the bar ends at 506, left of the button at 532.
    /// </summary>
    static readonly StripPlaces TallStrip = new(new Rect(40, 232, 756, 196), 704,  72, 314, new Rect(66, 370, 440, 34),  new Vector2(532, 356),  238);
    // csharpier-ignore-end

    static void Strip(Popup popup, RealmFigures figures, StripPlaces places)
    {
        var frame = places.Frame;
        Pk.Piece(popup.Box, Pk.Beige, frame.X, frame.Y, frame.Width, frame.Height);
        // An upgrade under way is tested first, so its progress and Cancel take the place of any
        // next level.
        if (figures.GoingUp)
            GoingUpStrip(popup, figures, places);
        else if (figures.Growing)
            NextLevelStrip(popup, figures, places);
        else
            EraStrip(popup, figures, places);
    }

    static void GoingUpStrip(Popup popup, RealmFigures figures, StripPlaces places)
    {
        float top = places.Frame.Y;
        Pk.Text(popup.Box, figures.GoingUpLine, 66, top + 6, 600, 36, 25);
        Pk.Text(popup.Box, "Cancel pays everything back", 66, top + 42, 600, 32, 20, Pk.Soft);
        var bar = places.Bar;
        Pk.Bar(
            popup.Box,
            "Slider_01_Green",
            bar.X,
            bar.Y,
            bar.Width,
            bar.Height,
            figures.UpgradeProgress,
            Pk.Clock(figures.UpgradeLeftMs)
        );
        // Unless gets the world's own answer on cancelling, so the rule is not repeated here.
        StripButton(popup, places, "Button_02_Brown", "Cancel", Cancel).Unless(Pk.W.CanCancelHall(Pk.Me));

        void Cancel() =>
            popup.Do(new Command(CommandKind.CancelHall, Pk.Me), "Upgrade cancelled  ·  everything paid back");
    }

    static void NextLevelStrip(Popup popup, RealmFigures figures, StripPlaces places)
    {
        var (realm, next) = (figures.Realm, figures.NextLevel);
        string line = figures.NextLevelLine(Pk.Orange);
        Pk.Text(popup.Box, line, 66, places.Frame.Y + 4, places.LineW, places.LineH, 23, wrap: places.Wraps);
        float y = places.SecondY;
        // The villagers' text varies in length, so the cost is placed where that text turns out to
        // end.
        float costX = DrawVillagersNeeded(popup.Box, realm, World.HallPopulation[next], y);
        Pk.Cost(popup.Box, Pk.W.CostOf(World.Hall, next), costX, y, 36, 22, realm, Pk.W.HallUpgradeMs(Pk.Me, next));
        StripButton(popup, places, "Button_02_Green", "Upgrade", Upgrade)
            .Unless(Pk.W.CanUpgrade(Pk.Me, figures.Capital));

        // With nothing doomed the upgrade is sent at once; otherwise Castle is called and no
        // command is sent from here.
        void Upgrade()
        {
            if (figures.Doomed.Count == 0)
                Grow(popup, next);
            else
                Castle(popup, figures.Capital);
        }
    }

    /// <returns>Where the text ends.</returns>
    static float DrawVillagersNeeded(RectNode box, Realm realm, int needed, float y)
    {
        const float Left = 66;
        const float Widest = 520;
        // Having exactly the number needed is enough, and shows green.
        string villagers = Pk.C(realm.Population < needed ? Pk.RED : Pk.GREEN, $"{needed} villagers");
        var label = Pk.Text(box, $"needs <b>{villagers}</b> ({realm.Population})  ·", Left, y, Widest, 36, 22);
        // The label is drawn at its widest first, because its preferred width is known only once
        // it has its text. A preferred width of 300 becomes 312 and the cost starts at 378; one of
        // 600 is cut to 520 and the cost starts at 586.
        float width = Math.Min(label.PreferredWidth + 12, Widest);
        label.At(Left, y, width, 36);
        return Left + width;
    }

    /// <summary>
    /// Reached when no level is going up or left to gain. Launched comes before the refusal, and
    /// the button appears only in the last case, so that line alone must stop short of it: 66 +
    /// 1100 is 1166, and the wide button stands at 1260.
    /// </summary>
    static void EraStrip(Popup popup, RealmFigures figures, StripPlaces places)
    {
        bool wraps = places.Wraps;
        if (figures.Realm.Launched)
            EraLine(RealmFigures.ShipHasLeft, places.EraLine(1200), 26);
        else if (figures.EraRefusal != null)
            EraLine(figures.TopLevelLine, places.EraLine(1300), 24);
        else
        {
            EraLine(figures.EraReadyLine, places.EraLine(1100), 26);
            StripButton(popup, places, "Button_02_Green", figures.EraButton, () => Advance(popup));
        }

        void EraLine(string text, Rect at, float size) =>
            Pk.Text(popup.Box, text, at.X, at.Y, at.Width, at.Height, size, wrap: wraps);
    }

    /// <summary>
    /// Returns the button so that callers can chain Unless for a refusal.
    /// </summary>
    static UiButton StripButton(Popup popup, StripPlaces places, string piece, string label, Action onClick) =>
        Pk.Button(popup.Box, piece, label, places.Button.X, places.Button.Y, 240, 62, onClick);

    static void Grow(Popup popup, int next) =>
        popup.Do(
            new Command(CommandKind.Upgrade, Pk.Me, Pk.W.Players[Pk.Me].Capital),
            $"The Capital is going up to Lv.{next} ({World.StageName(next)})"
        );

    /// <summary>
    /// The news is read on the click, before Do runs, so it comes from the figures as they were
    /// before the advance.
    /// </summary>
    static void Advance(Popup popup) => popup.Do(new Command(CommandKind.Advance, Pk.Me), RealmFigures.Mine?.EraNews);
}
