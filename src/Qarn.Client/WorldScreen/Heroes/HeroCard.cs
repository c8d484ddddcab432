/*
 * Shows the leading hero of an army on a large card, with at most one current card, held in a
 * static field. Open checks for a hero, closes the former card, opens the frame and lets Build
 * draw every section from the loadout. The content is drawn once and not updated; a change is
 * shown by opening a new card. Close ends the current card, and only a closing that is not instant
 * calls the opener's callback.
 */
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>The card of the hero who leads an army, as the hero was when the card opened.</summary>
public sealed partial class HeroCard : Component
{
    /// <summary>
    /// The box's width, on which the header is centred: the badge's middle is 650 + 340 / 2 = 820,
    /// half of 1640.
    /// </summary>
    const float W = 1640;

    /// <summary>
    /// Indexed by the hero's place in Heroes.All, so the order must match that list.
    /// </summary>
    static readonly string[] Roles = ["Tank · Leader", "Bruiser", "Ranged damage", "Control · Support"];

    static HeroCard? opened;

    readonly WorldCard frame = new(CardStyle.Hero);
    Action? closed;

    /// <summary>
    /// Checks the frame as well as the field, so a card whose frame is no longer open does not
    /// count as current.
    /// </summary>
    public static HeroCard? Current => opened is { frame.IsOpen: true } ? opened : null;

    /// <summary>Stands in for the account's profile while there is no connection.</summary>
    public static PlayerProfile? TestMine { get; set; }

    RectNode Box => frame.Box;

    /// <returns>Null when there is no hero to show.</returns>
    public static HeroCard? Open(WorldArmy? army, Action? closed)
    {
        // Returns before closing anything, so a card that is already open survives a call without
        // a hero.
        if (army?.Hero == null)
            return null;
        // Instant, so that replacing a card does not run the former opener's callback as though
        // the player had closed it.
        Close(instant: true);
        var card = opened = new HeroCard { closed = closed };
        card.frame.Open(bottomBar: null, () => Close(instant: false));
        // The canvas exists only after the frame has been opened, and Build needs the frame's box,
        // so these steps keep this order.
        card.frame.Canvas!.Add(card);
        card.Build(army, army.Hero);
        return card;
    }

    /// <summary>An instant closing has no animation and does not tell the opener.</summary>
    public static void Close(bool instant)
    {
        if (Current is not { } card)
            return;
        // Cleared before the frame closes and the callback runs: a further Close from there finds
        // no current card and returns, and a card opened by the callback is not wiped from the
        // field afterwards.
        opened = null;
        card.frame.Close();
        if (instant)
            card.Node.Destroy();
        else
            card.closed?.Invoke();
    }

    /// <summary>Shows a class's hero, live and in its plain look, in the rectangle.</summary>
    public static void Film(RectNode stage, int heroId)
    {
        // An unknown hero gives -1, for which ElementAtOrDefault yields nothing, so the rectangle
        // stays empty.
        int kind = Array.IndexOf(Heroes.All, heroId);
        if (StoryAssets.Load().heroes.ElementAtOrDefault(kind) is { } template)
            HeroStage.Make(stage.Add<TextureImage>(), template, kind, GuiPack.SandDark);
    }

    void Build(WorldArmy army, HeroLoadout loadout)
    {
        // Max turns the -1 of an id that is not listed into 0, which keeps the lookups in Roles
        // and WeaponIcons in range.
        int kind = Math.Max(0, Array.IndexOf(Heroes.All, loadout.HeroId));
        var hero = new HeroState(loadout, Heroes.Get(loadout.HeroId)!);
        // The tiles show the unit built from the hero's state, not raw numbers from the loadout.
        var unit = hero.BuildDef();
        Header(Roles[kind], unit.Name);
        Stage(loadout.HeroId);
        LevelAndExperience(hero.Level, loadout.Xp);
        Kit(loadout, kind);
        Stats(unit);
        Skills(hero);
        Expertise(army, loadout);
        ArmyLine(army);
    }

    void Header(string role, string name)
    {
        var badge = Gui.TopLeft(Gui.Spawn("Label_Tapered_01_Yellow", Box), 650, 30, 340, 62);
        Gui.SetText(badge, role.ToUpperInvariant());
        Tween.Bounce(badge, 0.4f, delay: 0.12f);
        Gui.Text(Box, name, 68, GuiPack.Ink, Align.Center).At(0, 92, W, 80);
        Gui.OnlyStates(Gui.TopLeft(Gui.Spawn("Title_LineDeco_02_s", Box), 343, 160, 954, 40), "LineDeco");
        frame.AddCloseButton(Box);
    }

    void Stats(PawnDef unit)
    {
        const float Width = 217.5f;
        Tile(0, "Stat_Attack_01", "Attack", unit.Attack, Grouped);
        Tile(1, "Economy_Heart_Red", "HP", unit.Hp, Grouped);
        Tile(2, "Stat_MoveSpeed_01", "Speed", unit.Velocity, Grouped);
        Tile(3, "UI_ETC_Target_01", "Range", unit.Range, range => range == 1 ? "Melee" : $"{range} tiles");

        static string Grouped(int value) => $"{value:N0}";

        // Four tiles 235.5 apart fill the right side: the last starts at 1370.5 and ends at 1588.
        // The figure starts as the format of 0 and counts up to the value through the same format.
        void Tile(int place, string icon, string name, int value, Func<int, string> format)
        {
            var tile = Gui.Spawn("BasicFrame_Rectangle_04_Border_Ivory", Box);
            Gui.TopLeft(tile, 664 + 235.5f * place, 200, Width, 160);
            Gui.Picture(tile, icon, 80).At(68.75f, 12, 80, 80);
            Gui.Text(tile, name, 26, GuiPack.InkFaint, Align.Center).At(0, 90, Width, 30);
            var figure = Gui.Text(tile, format(0), 38, GuiPack.InkSoft, Align.Center, numbers: true)
                .At(0, 116, Width, 42);
            Tween.SlideIn(tile, new Vector2(0, -40), 0.4f, delay: 0.12f + 0.06f * place);
            Tween.CountUp(figure, value, format, 0.8f, delay: 0.2f + 0.06f * place);
        }
    }

    void Expertise(WorldArmy army, HeroLoadout loadout)
    {
        const int MostLabels = 4;
        Gui.Text(Box, "Expertise", 36, GuiPack.InkWarm).At(664, 782, 400, 44);
        // One or two labels are wide; more use the narrow size, where the fourth ends at 664 + 3 *
        // 234 + 222 = 1588. A fifth would leave the column, hence MostLabels.
        var (width, pitch) = loadout.Expertise.Length < 3 ? (282, 300) : (222, 234);
        foreach (var (place, id) in loadout.Expertise.Take(MostLabels).Index())
        {
            var label = Gui.TopLeft(ExpertiseLabel(Box, place, id), 664 + pitch * place, 832, width, 60);
            Tween.Bounce(label, 0.4f, delay: 0.55f + 0.08f * place);
        }
        Gui.Button(Box, "Change", ButtonStyle.Primary, () => Chooser(army), 56, 200)
            .At(1388, 774, 200, 56)
            .RefusedBy(WhyNoChange(army));
    }

    /// <summary>
    /// Shared with the chooser, so it leaves size and position to the caller. Colours alternate by
    /// place, not by id.
    /// </summary>
    static RectNode ExpertiseLabel(RectNode parent, int place, int id)
    {
        var label = Gui.Spawn(place % 2 == 0 ? "Label_Tapered_02_Green" : "Label_Tapered_02_Blue", parent);
        Gui.SetText(label, HeroKit.ExpertiseName(id));
        return label;
    }

    /// <summary>
    /// Null means that the change is allowed. Ownership is tested first, so another player's army
    /// gets that reason wherever it stands. With no world loaded the comparison with true fails,
    /// and the change is refused. The answer is taken once, while the card is built.
    /// </summary>
    static string? WhyNoChange(WorldArmy army)
    {
        if (army.Owner != WorldSession.Me)
            return "not your army";
        return WorldSession.World?.AtHome(army) == true ? null : "only at home in your capital";
    }

    void ArmyLine(WorldArmy army)
    {
        const string Dot = WorldView.Dot;
        // The first match wins, so an army that has a battle reads "fighting" even if it is also
        // marching.
        string doing = army switch
        {
            { BattleId: not 0 } => "fighting",
            { Marching: true } => "on the march",
            _ => "ready",
        };
        string line =
            $"Leads Army {army.Id}{Dot}{army.Troops.Count} soldier{WorldView.Plural(army.Troops.Count)}{Dot}{doing}.  Heroes level up by fighting.";
        Gui.Text(Box, line, 26, GuiPack.InkSoft).At(664, 900, 924, 34).AutoSize(18, 26);
    }
}
