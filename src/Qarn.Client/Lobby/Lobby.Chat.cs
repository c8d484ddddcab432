/*
 * Draws the lobby's chat drawer and sends what the player types. OpenChat builds the frame, the
 * channel row and the input field, then ChatBody fills in channels and lines from the connection's
 * current state. Talk switches channel by setting chatWith and running ChatBody again. SendChat
 * hands the text to the connection and draws nothing, so a new line appears only when ChatBody
 * next runs with it in net.Chats. The field chatWith ties these together: it decides the
 * highlighted button, the lines drawn and who receives the text.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The chat drawer: the party's channel and one for each friend. It shows only the lines that the server sends back.
public sealed partial class Lobby
{
    /// <summary>
    /// Five buttons of 144 with four gaps of 10 fill LinesWidth exactly: 720 + 40 = 760. Changing
    /// one of these numbers means changing the others.
    /// </summary>
    const int ChannelButtons = 5;
    const int ShownLines = 40;
    const int LongestLine = 200;
    const float LinesWidth = 760;
    const float WidestText = 640;
    const float WidestBubble = 660;
    const float BubblePadding = 28;

    static readonly Color OwnBubble = new(0.78f, 0.90f, 1);
    static readonly Color TheirBubble = new(1, 0.97f, 0.88f);

    RectNode? chatList;
    RectNode? chatChannels;
    TextField? chatField;

    /// <summary>0 for the party, else the friend's UID; kept while the drawer is shut.</summary>
    int chatWith;
    bool refocusChat;

    public void OpenChat(int with)
    {
        chatWith = with;
        // Counts the lines of all channels, not just those of the one being opened.
        seenChats = Net?.Chats.Count ?? 0;
        var panel = OpenDrawer(ChatDrawer, right: false, "Chat");
        var channels = Ui.Rect(panel, "Channels");
        Gui.TopLeft(channels, 30, 74, LinesWidth, 76);
        Ui.HStack(channels, 10, align: Align.Left);
        chatChannels = channels;
        chatList = Gui.TopLeft(Ui.Rect(panel, "Lines"), 30, 160, LinesWidth, 700);

        var input = Ui.Rect(panel, "Input");
        Gui.TopLeft(input, 30, 880, LinesWidth, 90);
        Ui.HStack(input, 20, align: Align.Left);
        var field = Gui.Field(input, "Say something...", "", LongestLine);
        Ui.Size(field.Rect, 560, 78);
        field.Submitted += _ => SendChat();
        chatField = field;
        Gui.Button(input, "Send", ButtonStyle.Primary, SendChat, 78, 180);
        // Runs only after chatList and chatChannels are set, because ChatBody returns early
        // without them.
        ChatBody();
        SetBadge(chatBadge, 0);
        field.Focus();
    }

    /// <summary>The channels with a lobby state: the party's first when there is one, then the friends'.</summary>
    static List<(int Uid, string Name)> Channels(LobbyState? lobby)
    {
        List<(int, string)> channels = [];
        if (lobby == null)
            return channels;
        if (lobby.Party.Count > 0)
            channels.Add((0, "Party"));
        channels.AddRange(lobby.Friends.Select(friend => (friend.Uid, Markup.Name(friend.Name))));
        return channels;
    }

    public void ChatBody()
    {
        // Before the first opening, or once the drawer's nodes are gone, there is nothing to draw
        // into.
        if (!chatList.IsAlive() || !chatChannels.IsAlive())
            return;
        var net = Net;
        var lobby = net?.Lobby;
        var channels = Channels(lobby);
        // Falls back to the first channel when the chosen friend or the party is no longer listed.
        // With no channels at all the choice is kept. This comes before DrawChannels, which
        // highlights chatWith.
        if (channels.Count > 0 && !channels.Exists(channel => channel.Uid == chatWith))
            chatWith = channels[0].Uid;
        DrawChannels(channels);

        Clear(chatList);
        var lines = Scroller(chatList, 14);
        if (net == null || lobby == null)
            Note(lines, "Log in to chat with your friends.");
        else if (channels.Count == 0)
            Note(lines, "Add a friend first (Friends > Add), then talk to them here.");
        else
            DrawLines(lines, net);
        // The newest line shows, at the foot.
        lines.ParentRect?.Get<ScrollView>()?.Progress = 1;
    }

    void DrawChannels(List<(int Uid, string Name)> channels)
    {
        Clear(chatChannels!);
        // Channels past the fifth get no button, but OpenChat can still select them by UID.
        foreach (var (uid, name) in channels.Take(ChannelButtons))
        {
            var style = uid == chatWith ? ButtonStyle.Primary : ButtonStyle.Secondary;
            Gui.Button(chatChannels!, name, style, () => Talk(uid), 64, 144);
        }
    }

    void Talk(int with)
    {
        chatWith = with;
        ChatBody();
    }

    /// <summary>The channel's last lines, oldest first.</summary>
    public static IEnumerable<NetClient.Line> LinesOf(NetClient net, int with)
    {
        var shown = net.Chats.Where(line =>
            with == 0
                ? line.To == 0
                : line.To != 0
                    && ((line.From == with && line.To == net.Uid) || (line.From == net.Uid && line.To == with))
        );
        return shown.TakeLast(ShownLines);
    }

    void DrawLines(RectNode lines, NetClient net)
    {
        var shown = LinesOf(net, chatWith).ToList();
        if (shown.Count == 0)
            Note(lines, "No lines yet. Say hello!");
        foreach (var line in shown)
            DrawLine(lines, net, line);
    }

    static void DrawLine(RectNode lines, NetClient net, NetClient.Line line)
    {
        bool own = line.From == net.Uid;
        var stack = Ui.Rect(lines, "Line");
        Ui.VStack(stack, 4, align: own ? Align.TopRight : Align.TopLeft).ExpandWidths = false;
        Ui.FitContent(stack, width: false, height: true);

        string who = own ? "You" : Markup.Name(line.FromName);
        string header =
            $"{who}  <size=20><color={UiTheme.Html(GuiPack.InkFaint)}>{Ago(net, line.AtUnixMs)}</color></size>";
        var head = Gui.Text(stack, header, 24, GuiPack.InkSoft, own ? Align.Right : Align.Left).OneLine();
        Ui.Size(head.Rect, 700, 30);

        var bubble = Ui.Panel(stack, own ? OwnBubble : TheirBubble, 18, "Bubble").Rect;
        var text = Gui.Text(bubble, Markup.Literal(line.Text), 28, GuiPack.Ink);
        text.Wrap = true;
        // A text 300 wide gets a bubble of 334. One 900 wide is held to 640, and 674 is then cut
        // to 660, so it wraps at 660 - 28 = 632.
        float width = Math.Min(Math.Min(text.PreferredWidth, WidestText) + 34, WidestBubble);
        float height = text.HeightAt(width - BubblePadding) + 26;
        Ui.Size(bubble, width, height);
        Ui.Fill(text, 14);
    }

    public void SendChat()
    {
        if (chatField is not { } field || Net is not { } net)
            return;
        string text = field.Text.Trim();
        if (text == "")
            return;
        // Zero is also chatWith's initial value, so without a party there is no one to send to.
        // The typed text stays in the field.
        if (chatWith == 0 && net.Lobby is not { Party.Count: > 0 })
        {
            Toast("Pick a friend to talk to, or form a party");
            return;
        }
        net.Say(chatWith, text);
        field.Text = "";
        // The field takes the keyboard back at once as well: what is typed after the Enter that sent the line, in the
        // next frame, starts the next line rather than being dropped before the field has the keyboard again.
        field.Focus();
        refocusChat = true;
    }

    /// <summary>How long ago a moment of the server's clock was.</summary>
    public static string Ago(NetClient net, long at)
    {
        // A moment ahead of the clock counts as zero seconds, "just now". Divisions round down:
        // 5400 seconds gives "1 h ago".
        long seconds = Math.Max(0, (net.NowUnixMs - at) / 1000);
        return seconds switch
        {
            < 60 => "just now",
            < 3600 => $"{seconds / 60} min ago",
            < 86_400 => $"{seconds / 3600} h ago",
            _ => $"{seconds / 86_400} d ago",
        };
    }
}
