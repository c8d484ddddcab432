using System.Globalization;

namespace Qarn.Client;

// The title, the profile chip, the purse and the buttons of the top right.
public sealed partial class Lobby
{
    const float ChipWidth = 520;
    const float ChipHeight = 104;
    const float ChipPicture = 92;

    static readonly Color ChipColour = new(0.08f, 0.16f, 0.28f, 0.72f);
    static readonly Color Waiting = new(1, 0.8f, 0.2f);
    static readonly Color Away = new(0.6f, 0.6f, 0.6f);
    static readonly Color Here = new(0.3f, 0.85f, 0.35f);
    static readonly Color Down = new(0.9f, 0.3f, 0.3f);

    RectNode? profileChip;
    string? chipShows;

    /// <summary>The width of the buttons of the top right, with the room between them.</summary>
    const float TopRightWidth = 200 + 200 + 180 + 2 * 14;

    const float TitleRibbonWidth = 620;

    public void TopBar(bool animate)
    {
        DrawTitle(animate);
        ProfileChip();
        Purse();
        DrawTopRight();
    }

    /// <summary>
    /// How much the title, the chip and the buttons of the top right are shrunk, so that in a landscape window
    /// narrower than the screen they were laid out for they stand side by side without covering each other.
    /// </summary>
    static float TopBarScale
    {
        get
        {
            if (ScreenFit.Portrait)
                return 1;
            const float Between = 8;
            float half = ScreenFit.CanvasWidth / 2;
            float right = (half - TopRightInset - Between) / (TopRightWidth + TitleRibbonWidth / 2);
            float left = (half - ChipInset - Between) / (ChipWidth + TitleRibbonWidth / 2);
            return Math.Min(1, Math.Min(left, right));
        }
    }

    const float TopRightInset = 32;
    const float ChipInset = 28;

    void DrawTitle(bool animate)
    {
        float top = ScreenFit.Portrait ? 146 : 24;
        // The ribbon pops in to its full size within a holder that has the top bar's scale.
        var holder = Ui.Rect(page!, "Title");
        Ui.At(holder, Anchors.Top, Anchors.Top, new Vector2(0, -top), new Vector2(TitleRibbonWidth, 104));
        holder.UniformScale = TopBarScale;
        var ribbon = Ui.Fill(Gui.Spawn("Title_01_NoDeco_Tangerine", holder));
        if (Gui.SetText(ribbon, "Lobby") is { } title)
            (title.Font, title.Color, title.FontSize) = (Gui.Pack?.wordsOutline ?? title.Font, Color.White, 52);
        if (animate)
            Tween.PopIn(ribbon);
    }

    void DrawTopRight()
    {
        const float Height = 80;
        var row = Ui.Rect(page!, "Top right");
        Ui.At(row, Anchors.TopRight, Anchors.TopRight, new Vector2(-TopRightInset, -30), new Vector2(780, 84));
        row.UniformScale = TopBarScale;
        Ui.HStack(row, 14, align: Align.Right);
        string view = paged ? "Grid view" : "Page view";
        Gui.Button(row, view, ButtonStyle.Secondary, () => SetView(!paged), Height, 200);
        Gui.Button(row, "Wardrobe", ButtonStyle.Gold, ShowWardrobe, Height, 200);
        Gui.Button(row, "Gallery", ButtonStyle.Gold, () => PlayerGallery.Show(Ui.Theme, null), Height, 180);
    }

    /// <summary>Who the player is and how the connection stands, with the one thing to do about it.</summary>
    public void ProfileChip()
    {
        profileChip?.Destroy();
        chipShows = ChipKey();
        // Placed by its middle, as the other pieces of the top bar are, and shrunk towards its top left corner. The
        // chip sinks and springs back to its full size when tapped, within a holder that has the top bar's scale.
        var holder = Ui.Rect(page!, "Chip holder");
        float scale = TopBarScale;
        var middle = new Vector2(ChipInset + ChipWidth * scale / 2, -24 - ChipHeight * scale / 2);
        Ui.At(holder, Anchors.TopLeft, Anchors.Center, middle, new Vector2(ChipWidth, ChipHeight));
        holder.UniformScale = scale;
        profileChip = holder;
        var chip = Ui.Fill(Ui.Panel(holder, ChipColour, 26, "Profile chip").Rect);

        var net = Net;
        bool own = net is { Status: NetClient.State.Lobby, Mine: not null };
        var picture = Ui.Rect(chip, "Picture");
        Ui.At(picture, Anchors.Left, Anchors.Center, new Vector2(6 + ChipPicture / 2, 0), new Vector2(ChipPicture));
        if (own)
        {
            Avatar(picture, net!.Mine!.Avatar, net.Mine.BestTier, ChipPicture);
            Gui.Pressable(chip, () => ShowProfile(0));
        }
        else
        {
            var frame = Ui.Fill(Gui.Spawn("BasicFrame_Circle_H96_Border", picture));
            Gui.Picture(frame, "user_avatar", 60).Pin(Anchors.Center, 0, 0, 60, 60).Color = GuiPack.InkWarm;
        }

        var (first, second, dot, button) = ChipLines(net, own);
        float textWidth = ChipWidth - 120 - (button != null ? 124 : 40);
        var name = Gui.Text(chip, first, 34, Color.White).OneLine().AutoSize(22, 34);
        name.At(112, 10, textWidth, 46);
        var status = Gui.Text(chip, second, 24, GuiPack.Cream).OneLine(ellipsis: true).AutoSize(12, 24);
        status.At(136, 58, textWidth - 24, 36);
        Ui.Panel(chip, dot, 10, "Status dot").At(112, 66, 18, 18);
        if (button != null)
            ChipButton(chip, button);
    }

    void ChipButton(RectNode chip, string label)
    {
        Action act = label == "Retry" ? Retry : ShowLogin;
        Gui.Button(chip, label, ButtonStyle.Go, act, 70, 110).Pin(Anchors.Right, -12, 0, 110, 70);
    }

    static (string First, string Second, Color Dot, string? Button) ChipLines(NetClient? net, bool own)
    {
        switch (net?.Status)
        {
            case null or NetClient.State.Connecting:
                string commander = Profile.Current.commander;
                return (
                    commander is "" or "Commander" ? "Commander" : Markup.Name(commander),
                    "Connecting...",
                    Waiting,
                    null
                );
            case NetClient.State.NeedLogin:
                return ("Not logged in", "Log in for servers and friends", Away, "Log in");
            case NetClient.State.LoggingIn:
                return ("Not logged in", "Logging in...", Away, null);
            case NetClient.State.Failed:
                return ("Offline", Markup.Literal(net.Message), Down, "Retry");
            default:
                string line = own ? $"Lv {net.Mine!.Level}  ·  UID {net.Uid}" : $"UID {net.Uid}";
                return (Markup.Name(net.AccountName), line, Here, null);
        }
    }

    static void Retry()
    {
        NetClient.Close();
        NetClient.WantRoom = -1;
        NetClient.Open();
    }

    /// <summary>What the chip shows, as one text: the chip is redrawn when this changes.</summary>
    public string ChipKey()
    {
        var net = Net;
        var mine = net?.Mine;
        return string.Join(
            '|',
            net?.Status.ToString() ?? "",
            net?.AccountName ?? "",
            mine?.Avatar ?? "",
            mine?.BestTier.ToString(CultureInfo.InvariantCulture) ?? "",
            mine?.Level.ToString(CultureInfo.InvariantCulture) ?? "",
            net?.Message ?? ""
        );
    }
}
