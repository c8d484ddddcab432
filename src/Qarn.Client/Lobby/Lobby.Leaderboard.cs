/*
 * Shows the ranking in a popup that opens before its data is there. ShowLeaderboard asks the
 * server and draws a loading line; RefreshLeaderboard, called later, redraws once the connection
 * holds a different board from the one drawn. FillLeaderboard does both drawings and records in
 * boardShown what it drew, which is what that comparison rests on.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The server's top commanders by level and experience, with the player's own place.
public sealed partial class Lobby
{
    const float BoardWidth = 1000;
    const float BoardHeight = 640;
    const float BoardRow = 84;
    const int Podium = 3;

    RectNode? boardBody;
    /// <summary>
    /// The board last drawn, or null while the loading line stands.
    /// </summary>
    Leaderboard? boardShown;

    public void ShowLeaderboard()
    {
        // No connection at all fails this pattern too, so it leads to the login just as Failed and
        // NeedLogin do.
        if (Net is not { Status: not (NetClient.State.Failed or NetClient.State.NeedLogin) } net)
        {
            ShowLogin();
            return;
        }
        // Dropped before the popup is filled; otherwise an earlier board would be drawn in place
        // of the loading line.
        net.Board = null;
        net.AskLeaderboard();
        var card = Popup(BoardWidth);
        Form.Line(card, "Leaderboard", 44, GuiPack.Ink);
        string about =
            "The top 50 commanders by level, then experience. Experience comes from battles, plots conquered, capitals taken and the story's chapters; it gives no power in battle.";
        Form.Line(card, about, 22, GuiPack.InkSoft);
        var body = Ui.Rect(card, "Board");
        Ui.Size(body, height: BoardHeight);
        boardBody = body;
        boardShown = null;
        FillLeaderboard();
    }

    public void FillLeaderboard()
    {
        if (!boardBody.IsAlive())
            return;
        Clear(boardBody);
        var net = Net;
        boardShown = net?.Board;
        if (boardShown is not { } board)
        {
            var loading = Gui.Text(boardBody, "Loading the leaderboard...", 30, GuiPack.InkSoft, Align.Center);
            loading.At(0, 40, popupInner, 44);
            return;
        }
        var list = Scroll(boardBody);
        for (int index = 0; index < board.Rows.Count; index++)
            BoardRowOf(list, index + 1, board.Rows[index], own: board.Rows[index].Uid == net!.Uid);
        if (board.Rows.Count == 0)
            Note(list, "Nobody is ranked yet.");
        // A player within the listed ranks gets no extra line, as their own row is already marked
        // "(you)".
        if (board.MyRank > Leaderboard.Size)
            Form.Line(list, "You are " + Place(board.MyRank) + ".", 26, GuiPack.InkWarm);
    }

    void BoardRowOf(RectNode list, int rank, Leaderboard.Row row, bool own)
    {
        float width = popupInner;
        var panel = Ui.Panel(list, own ? GuiPack.SandDark : GuiPack.Cream, 16, "Row " + rank).Rect;
        Ui.Size(panel, height: BoardRow);
        var rankColour = rank <= Podium ? GuiPack.Orange : GuiPack.InkWarm;
        Gui.Text(panel, $"{rank}", 34, rankColour, Align.Center, numbers: true).OneLine().At(8, 16, 70, 52);
        var picture = Gui.TopLeft(Ui.Rect(panel, "Picture"), 86, 6, 72, 72);
        Avatar(picture, row.Avatar, 0, 72);

        string name = Markup.Name(row.Name) + (own ? "  (you)" : "");
        // The name starts at 176 and ends at width - 330, 10 short of the level's column; that
        // column ends at width - 170, 14 short of the button. Changing one offset means checking
        // its neighbours.
        Gui.Text(panel, name, 30, GuiPack.Ink).OneLine().AutoSize(18, 30).At(176, 10, width - 506, 40);
        Gui.Text(panel, $"UID {row.Uid}", 20, GuiPack.InkFaint).OneLine().At(176, 48, width - 506, 28);
        Gui.Text(panel, $"Lv {row.Level}", 34, GuiPack.Orange, Align.Right, numbers: true)
            .OneLine()
            .At(width - 320, 8, 150, 44);
        Gui.Text(panel, $"{row.Xp} XP", 22, GuiPack.InkSoft, Align.Right, numbers: true)
            .OneLine()
            .At(width - 320, 50, 150, 28);
        int uid = row.Uid;
        Gui.Button(panel, "Profile", ButtonStyle.Secondary, () => ShowProfile(uid), 60, 140)
            .At(width - 156, 12, 140, 60);
    }

    /// <summary>Shows a board that has arrived since, while its popup is still the one open.</summary>
    public void RefreshLeaderboard()
    {
        // Once the popup has gone, the body is forgotten and later calls stop here.
        if (!boardBody.IsAlive() || !detail.IsAlive())
        {
            boardBody = null;
            return;
        }
        if (Net is { } net && net.Board != boardShown)
            FillLeaderboard();
    }
}
