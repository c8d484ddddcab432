/*
 * Lays out the bar at the top left as two rows of chips, one for resources and one for the realm,
 * and refreshes their numbers. BuildTopBar must run before RefreshTopBar, which writes to the
 * labels that Chip returned and leaves the resource texts to UpdateResourceChips. TopBarBelow and
 * KeepOffTopBar measure the chips on the screen so that other parts of the HUD can keep clear of
 * them.
 */
namespace Qarn.Client;

public sealed partial class WorldView
{
    static readonly Color ChipColour = new(0.118f, 0.118f, 0.122f, 0.78f);
    static readonly Color TintedChipColour = new(0.91f, 0.64f, 0.09f, 0.95f);

    internal RectNode topBar = null!;

    RectNode truceChip = null!;
    Label landText = null!;
    Label soldiersText = null!;
    Label truceText = null!;

    void BuildTopBar(RectNode root)
    {
        topBar = Ui.At(Ui.Rect(root, "Top bar"), Anchors.TopLeft, Anchors.TopLeft, new Vector2(20, -18), Vector2.Zero);
        Ui.VStack(topBar, spacing: 8).ExpandWidths = false;
        Ui.FitContent(topBar, width: true, height: true);
        var resources = Ui.Rect(topBar, "Resources");
        var realm = Ui.Rect(topBar, "Realm");
        Ui.HStack(resources, spacing: 10);
        Ui.HStack(realm, spacing: 10);

        // Comes before the chips below, so villagers and happiness stand first in the realm row.
        BuildResourceChips(resources, realm);
        landText = Chip(realm, "UI_Play_Map_01", "Plots you hold", name: "Plots");
        soldiersText = Chip(
            realm,
            "Gear_Helmet_04",
            "Soldiers in your armies (they eat food and draw gold)",
            name: "Soldiers"
        );
        truceText = Chip(
            realm,
            "Gear_Shield_03_Blue",
            "Your capital's truce: nobody can besiege it",
            UiTheme.Gold,
            "Truce"
        );
        // Kept so that a refresh can hide the whole chip, not just its text, when no truce is
        // left.
        truceChip = truceText.Rect.ParentRect!;
    }

    void RefreshTopBar()
    {
        landText.Text = $"{world.Players[Me].Tiles}";
        soldiersText.Text = $"{world.Armies.Sum(army => army.Owner == Me ? army.Troops.Count : 0)}";
        UpdateResourceChips();
        int truceMs = world.TruceLeftMs(Me);
        truceChip.Active = truceMs > 0;
        if (truceMs > 0)
            truceText.Text = TruceClock(truceMs);
    }

    /// <summary>
    /// How far right and how far down the top bar's chips reach, in canvas units from the screen's top-left corner,
    /// counting only those that reach lower than the depth below the top; null when none does.
    /// </summary>
    internal (float Right, float Bottom)? TopBarBelow(float depth)
    {
        if (topBar is not { IsLive: true })
            return null;
        // Canvas units per screen pixel. The floor of 1 keeps a screen height of 0 from dividing
        // by zero.
        float units = Ui.RefHeight / Math.Max(1, Screen.Height);
        (float Right, float Bottom)? reach = null;
        foreach (Node row in topBar.Children)
        {
            foreach (Node chip in row.Children)
            {
                if (chip is not RectNode { IsLive: true } shown)
                    continue;
                Rect area = shown.ScreenArea;
                // Screen pixels count up from the bottom, so area.Y is the chip's lower edge. On a
                // screen 1000 pixels high, an edge at 900 lies 100 pixels down.
                float bottom = (Screen.Height - area.Y) * units;
                if (bottom <= depth)
                    continue;
                float right = area.XMax * units;
                // The two maxima are taken apart and may come from different chips: (400, 90) and
                // (250, 170) give (400, 170).
                reach = (MathF.Max(right, reach?.Right ?? 0), MathF.Max(bottom, reach?.Bottom ?? 0));
            }
        }
        return reach;
    }

    /// <summary>A chip that came after the story's line, as the village's on its founding, has the line placed again.</summary>
    void KeepOffTopBar(RectNode line)
    {
        Rect spoken = line.ScreenArea;
        foreach (Node row in topBar.Children)
        {
            foreach (Node chip in row.Children)
            {
                if (chip is RectNode { IsLive: true } shown && shown.ScreenArea.Overlaps(spoken))
                {
                    StoryUi.PlaceAgain();
                    // One overlap is enough to ask for a new place, and the area measured above
                    // may no longer hold after it.
                    return;
                }
            }
        }
    }

    /// <summary>
    /// Minutes do not roll over into hours: 125,000 ms reads "Truce 2:05" and 3,725,000 ms reads
    /// "Truce 62:05".
    /// </summary>
    internal static string TruceClock(int ms) => $"Truce {ms / 60_000}:{ms / 1000 % 60:00}";

    /// <summary>Adds a chip and gives its label. Any tint makes it gold; without an action, a tap shows its help.</summary>
    Label Chip(
        RectNode parent,
        string? icon,
        string help,
        Color? tint = null,
        string? name = null,
        Action? onTap = null
    )
    {
        var chip = DarkBar(Ui.Rect(parent, "Chip"), tint == null ? ChipColour : TintedChipColour);
        // Without an icon the left padding grows from 8 to 22, to match the right side.
        Ui.HStack(chip, spacing: 8, align: Align.Center).Padding = new Insets(icon == null ? 22 : 8, 22, 6, 6);
        Ui.Size(chip, height: 72);
        if (icon != null)
            Ui.Size(Gui.Picture(chip, icon, 56), 56, 56);
        var label = Gui.Text(chip, "", 36, Color.White, numbers: true, outline: true).OneLine();

        var button = chip.Rect.Add<UiButton>();
        button.Background = chip;
        button.OnClick = onTap ?? (() => Say(help, UiTheme.InkSoft));
        if (name != null)
            chip.Rect.Add(new HoverName { Text = name });
        // The chip is already among the parent's children, so the first in a row starts after 0.14
        // seconds, the next after 0.18, and they bounce in one after another.
        Tween.Bounce(chip.Rect, 0.4f, delay: 0.1f + 0.04f * parent.Children.Count);
        return label;
    }

    /// <summary>
    /// Falls back to the plain rounded shape when there is no pack or it lacks the sprite. Toasts
    /// use this background too.
    /// </summary>
    static Image DarkBar(RectNode rect, Color colour) =>
        Ui.Sliced(rect, Gui.Pack?.Sprite("ResourceBar_Bg") ?? Ui.Rounded, colour);
}
