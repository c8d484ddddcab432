using System.Globalization;

namespace Qarn.Client;

// Scroll lists and the words that the lobby's popups share.
public sealed partial class Lobby
{
    const float ListSensitivity = 60;
    const float DrawerSensitivity = 50;
    const float ListSpacing = 12;
    const int ListFoot = 20;

    /// <summary>The column of a vertical scroll list that fills the area, with room at its foot.</summary>
    public static RectNode Scroll(RectNode area) => ScrollList(area, ListSpacing, ListSensitivity, ListFoot);

    /// <summary>The column of a vertical scroll list that fills the area, with that spacing.</summary>
    public static RectNode Scroller(RectNode area, float spacing) => ScrollList(area, spacing, DrawerSensitivity, 0);

    static RectNode ScrollList(RectNode area, float spacing, float sensitivity, int foot)
    {
        var view = Ui.Fill(Ui.Rect(area, "View"));
        var scroll = Ui.ScrollColumn(view, "Content", spacing);
        (scroll.Direction, scroll.Elastic, scroll.Sensitivity) = (Axis.Y, true, sensitivity);
        var content = scroll.Content!;
        content.Get<StackLayout>()!.Padding = new Insets(Left: 0, Right: 0, Top: 0, Bottom: foot);
        return content;
    }

    /// <summary>
    /// Makes a scroll area of a popup as high as the list that it holds, or lower, so that the whole card stands
    /// within the screen.
    /// </summary>
    static void FitScroll(RectNode card, RectNode area, RectNode list)
    {
        const float ScreenMargin = 40;
        Ui.Size(area, height: 0);
        card.LayOutNow();
        list.LayOutNow();
        float room = ScreenFit.CanvasHeight - ScreenMargin - card.Height;
        Ui.Size(area, height: Math.Max(0, Math.Min(list.Height, room)));
    }

    /// <summary>The English ordinal: 1st, 2nd, 3rd, 4th, 11th, 21st.</summary>
    public static string Place(int n)
    {
        string ending = (n % 100) switch
        {
            11 or 12 or 13 => "th",
            _ => (n % 10) switch
            {
                1 => "st",
                2 => "nd",
                3 => "rd",
                _ => "th",
            },
        };
        return n.ToString(CultureInfo.InvariantCulture) + ending;
    }

    /// <summary>A player's name, shown as typed, with a small level after it.</summary>
    public static string NameWithLevel(string name, int level) =>
        $"{Markup.Name(name)}  <color=#8B5C45><size=75%>Lv {Math.Max(level, 1)}</size></color>";
}
