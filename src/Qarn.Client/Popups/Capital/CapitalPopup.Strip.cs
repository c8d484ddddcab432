using Qarn.Sim;

namespace Qarn.Client;

// The strip under the header: the level going up, the next level, or the next era.
public static partial class CapitalPopup
{
    static void Strip(Popup popup, RealmFigures figures)
    {
        Pk.Piece(popup.Box, Pk.Beige, 40, 130, 1480, 84);
        if (figures.GoingUp)
            GoingUpStrip(popup, figures);
        else if (figures.Growing)
            NextLevelStrip(popup, figures);
        else
            EraStrip(popup, figures);
    }

    static void GoingUpStrip(Popup popup, RealmFigures figures)
    {
        Pk.Text(popup.Box, figures.GoingUpLine, 66, 136, 600, 36, 25);
        Pk.Text(popup.Box, "Cancel pays everything back", 66, 172, 600, 32, 20, Pk.Soft);
        Pk.Bar(
            popup.Box,
            "Slider_01_Green",
            640,
            154,
            520,
            34,
            figures.UpgradeProgress,
            Pk.Clock(figures.UpgradeLeftMs)
        );
        StripButton(popup, "Button_02_Brown", "Cancel", Cancel).Unless(Pk.W.CanCancelHall(Pk.Me));

        void Cancel() =>
            popup.Do(new Command(CommandKind.CancelHall, Pk.Me), "Upgrade cancelled  ·  everything paid back");
    }

    static void NextLevelStrip(Popup popup, RealmFigures figures)
    {
        var (realm, next) = (figures.Realm, figures.NextLevel);
        Pk.Text(popup.Box, figures.NextLevelLine(Pk.Orange), 66, 134, 1150, 40, 23);
        float costX = DrawVillagersNeeded(popup.Box, realm, World.HallPopulation[next]);
        Pk.Cost(popup.Box, Pk.W.CostOf(World.Hall, next), costX, 172, 36, 22, realm, Pk.W.HallUpgradeMs(Pk.Me, next));
        StripButton(popup, "Button_02_Green", "Upgrade", Upgrade).Unless(Pk.W.CanUpgrade(Pk.Me, figures.Capital));

        void Upgrade()
        {
            if (figures.Doomed.Count == 0)
                Grow(popup, next);
            else
                Castle(popup, figures.Capital);
        }
    }

    /// <returns>Where the text ends.</returns>
    static float DrawVillagersNeeded(RectNode box, Realm realm, int needed)
    {
        const float Left = 66;
        const float Widest = 520;
        string villagers = Pk.C(realm.Population < needed ? Pk.RED : Pk.GREEN, $"{needed} villagers");
        var label = Pk.Text(box, $"needs <b>{villagers}</b> ({realm.Population})  ·", Left, 172, Widest, 36, 22);
        float width = Math.Min(label.PreferredWidth + 12, Widest);
        label.At(Left, 172, width, 36);
        return Left + width;
    }

    static void EraStrip(Popup popup, RealmFigures figures)
    {
        if (figures.Realm.Launched)
            Pk.Text(popup.Box, RealmFigures.ShipHasLeft, 66, 152, 1200, 44, 26);
        else if (figures.EraRefusal != null)
            Pk.Text(popup.Box, figures.TopLevelLine, 66, 152, 1300, 44, 24);
        else
        {
            Pk.Text(popup.Box, figures.EraReadyLine, 66, 152, 1100, 44, 26);
            StripButton(popup, "Button_02_Green", figures.EraButton, () => Advance(popup));
        }
    }

    static UiButton StripButton(Popup popup, string piece, string label, Action onClick) =>
        Pk.Button(popup.Box, piece, label, 1260, 142, 240, 62, onClick);

    static void Grow(Popup popup, int next) =>
        popup.Do(
            new Command(CommandKind.Upgrade, Pk.Me, Pk.W.Players[Pk.Me].Capital),
            $"The Capital is going up to Lv.{next} ({World.StageName(next)})"
        );

    static void Advance(Popup popup) => popup.Do(new Command(CommandKind.Advance, Pk.Me), RealmFigures.Mine?.EraNews);
}
