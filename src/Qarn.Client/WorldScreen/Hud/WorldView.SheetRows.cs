/*
 * Builds the bottom sheet and the header, note and row pieces that cards are made of. BuildSheet
 * must run first, since the others write into sheetBody, and with Pack set the header and note go
 * to PackHeader and PackNote instead.
 */
namespace Qarn.Client;

// The rows that every sheet shares.
public sealed partial class WorldView
{
    void BuildSheet(RectNode root)
    {
        // Both names start on the same panel; sheetBody can later point to the plot card's panel,
        // while sheet stays.
        sheetBody = sheet = Ui.Panel(root, UiTheme.Paper, radius: 34, "Sheet").Rect;
        Ui.At(sheet, Anchors.Bottom, Anchors.Bottom, new Vector2(0, 24), new Vector2(1000, 0));
        Ui.VStack(sheet, spacing: 16, padding: 28);
        Ui.FitContent(sheet, width: false, height: true);
        OverflowScroll.On(sheet);
        sheet.Active = false;
    }

    RectNode Row(float spacing)
    {
        var row = Ui.Rect(sheetBody, "Row");
        Ui.HStack(row, spacing);
        return row;
    }

    void Header(string icon, string title, string subtitle)
    {
        if (Pack)
        {
            PackHeader(icon, title, subtitle);
            return;
        }
        var row = Row(18);
        Ui.Icon(row, icon, 96);
        var titles = Ui.Rect(row, "Titles");
        Ui.VStack(titles, spacing: 2);
        // The titles take the width left over, which pushes the close button to the right end.
        Ui.Size(titles, flexW: 1);
        Ui.Label(titles, title, 44, UiTheme.Ink, heading: true);
        // An empty subtitle makes no label, so it takes up no line.
        if (subtitle != "")
            Ui.Label(titles, subtitle, 26, UiTheme.InkSoft);
        Ui.Size(Ui.Button(row, "X", null, ButtonStyle.Secondary, CloseSheet, height: 80), 80, 80);
    }

    void Note(string text, Color? colour = null)
    {
        if (Pack)
            PackNote(text, colour ?? UiTheme.InkSoft);
        else
            Ui.Label(sheetBody, text, 28, colour ?? UiTheme.InkSoft);
    }
}
