namespace Qarn.Client;

public sealed partial class WorldView
{
    static readonly Vector2 ListsHome = new(20, -60);

    internal RectNode? observerBar;

    RectNode listButtons = null!;

    void BuildListButtons(RectNode root)
    {
        const float ListWidth = 240;
        var lists = listButtons = Ui.Rect(root, "Lists");
        Ui.At(lists, Anchors.Left, Anchors.Left, ListsHome, new Vector2(ListWidth, 0));
        Ui.VStack(lists, spacing: 10);
        Ui.FitContent(lists, width: false, height: true);
        marchesButton = ClockButton(lists, "Button_02_Yellow", "Marches", ListWidth, () => OpenMarchList());
        buildingButton = ClockButton(lists, "Button_02_Yellow", "Buildings", ListWidth, () => OpenBuildList());
    }

    /// <summary>
    /// A goal of several lines reaches down to where the list buttons stand, and they make way; so they do below a
    /// story line that comes down over them, as under the goal card in a tall window, and come back when it goes.
    /// </summary>
    void KeepListsBelowGoal()
    {
        goalCard.LayOutNow();
        float half = hud!.Height / 2;
        float goalBottom = half + goalCard.AnchoredPosition.Y - goalCard.Height;
        float y = MathF.Min(ListsHome.Y, goalBottom - 12 - listButtons.Height / 2);
        if (StoryUi.Shown is { } line && LineOverLists(line, half - y + listButtons.Height / 2))
            y = MathF.Min(y, half - StoryLineRoom.Top - listButtons.Height / 2);
        listButtons.AnchoredPosition = ListsHome with { Y = y };
    }

    /// <summary>
    /// The story line, in canvas units from the top, begins above the list buttons' foot at <paramref name="foot"/>
    /// and stands across their column.
    /// </summary>
    bool LineOverLists(RectNode line, float foot)
    {
        float width = line.Width * line.UniformScale;
        float left = ScreenFit.CanvasWidth / 2 + line.AnchoredPosition.X - width / 2;
        return -line.AnchoredPosition.Y < foot && left < ListsHome.X + listButtons.Width;
    }

    /// <summary>
    /// How far right the goal card and the list buttons reach, and where the lower of them ends, counted in canvas
    /// units from the left and from the foot of the screen; only those that come down below <paramref name="above"/>
    /// count. (0, <paramref name="above"/>) when none does.
    /// </summary>
    (float Right, float Foot) LeftColumnBelow(float above)
    {
        float height = ScreenFit.CanvasHeight;
        (float right, float foot) = (0, above);
        if (goalCard is { IsShown: true })
            Reach(GoalLeft + goalCard.Width, height + goalCard.AnchoredPosition.Y - goalCard.Height);
        if (listButtons is { IsShown: true })
            Reach(
                ListsHome.X + listButtons.Width,
                height / 2 + listButtons.AnchoredPosition.Y - listButtons.Height / 2
            );
        return (right, foot);

        void Reach(float edge, float bottom)
        {
            if (bottom < above)
                (right, foot) = (Math.Max(right, edge), Math.Min(foot, bottom));
        }
    }

    void BuildBottomBar(RectNode root)
    {
        bottomBar = Ui.Rect(root, "Bottom bar");
        Ui.At(bottomBar, Anchors.Bottom, Anchors.Bottom, new Vector2(0, -2), new Vector2(0, 132));
        Ui.HStack(bottomBar, spacing: 18, align: Align.Center);
        Ui.FitContent(bottomBar, width: true, height: false);
        BarButton("Realm", "Economy_Crown_01_Gold", () => OpenSheet(SheetKind.Realm));
        BarButton("Armies", "Gear_Helmet_04", () => OpenArmiesBox());
        BarButton("Attack", "UI_Play_Battle_01", () => FindTarget(null));
        BarButton("Home", "UI_Common_Home_01_Blue", GoHome);
        BarButton("Map", "Item_Compass_01_Gold", ToggleWorldMap);
        BarButton("More", "UI_System_Setting_01", () => OpenSheet(SheetKind.More));
    }

    void BarButton(string label, string icon, Action onClick)
    {
        var root = Gui.Spawn("Tab_01", bottomBar);
        Ui.Size(root, 196, 132);
        Gui.OnlyStates(root, "Normal");
        var face = Gui.Child(root, "Normal") ?? root;
        if (Gui.Child(face, "Icon")?.Get<Image>() is { } picture)
        {
            picture.Sprite = Gui.Pack?.Sprite(icon);
            (picture.Enabled, picture.KeepAspect) = (picture.Sprite != null, true);
            Ui.At(picture, Anchors.Top, Anchors.Top, new Vector2(0, -8), new Vector2(84, 84));
        }
        var caption = Gui.Text(face, label, 30, Color.White, Align.Center, outline: true).OneLine();
        Ui.At(caption, Anchors.Bottom, Anchors.Bottom, new Vector2(0, 8), new Vector2(190, 40));
        Gui.Pressable(root, onClick).RichText = caption;
        Tween.Bounce(root, 0.4f, delay: 0.3f + 0.05f * bottomBar.Children.Count);
    }

    void BuildObserverBar(RectNode root)
    {
        observerBar = Ed.Panel(root, Ed.Paper, "Observer").Rect;
        Ui.At(observerBar, Anchors.Top, Anchors.Top, new Vector2(0, -14), new Vector2(0, 84));
        Ui.HStack(observerBar, spacing: 12, align: Align.Center).Padding = new Insets(sides: 18, ends: 10);
        Ui.FitContent(observerBar, width: true, height: false);

        string room = Markup.Name(NetClient.Instance?.RoomName);
        string words = $"Watching <b>{room}</b> as its admin  ·  the whole map  ·  nothing can be changed";
        Ui.Size(Gui.Text(observerBar, words, 26, GuiPack.Ink), height: 60);
        Gui.Button(observerBar, "Map", ButtonStyle.Secondary, ToggleWorldMap, height: 64, width: 140);
        Gui.Button(observerBar, "Leave", ButtonStyle.Danger, Lobby.BackToLobby, height: 64, width: 160);
    }
}
