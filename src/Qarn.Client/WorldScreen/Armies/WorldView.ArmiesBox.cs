using System.Text;
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    const float TroopListWidth = 1400;

    /// <summary>Where the list of troops begins, and what the box keeps free below it.</summary>
    const float TroopListTop = 150;
    const float TroopListFoot = 50;
    const float TroopListX = 50;

    /// <summary>
    /// On a tall screen the armies box and the march picker are one column, five tiles across, as high as the room
    /// allows: the box as high as holds its equipping page with every kind of piece, its list scrolling. Below a
    /// story line it grows lower rather than smaller, its equipping page scrolling too.
    /// </summary>
    const float TallArmiesW = 1032;
    const float TallTroopListTop = 230;
    static readonly TallLayout TallArmies = new(TallArmiesW, LeastHeight: 1380, MostHeight: 1600)
    {
        LeastHeightBelowStory = LeastArmiesHeight,
    };

    /// <summary>
    /// Below a story line in a low window the box grows lower rather than smaller: as low as holds its wide equipping
    /// page with every kind of piece, the list scrolling. The tall box grows as low, its page scrolling as well.
    /// </summary>
    const float LeastArmiesHeight = 780;

    /// <summary>Whether the tiles show weapons in place of names. It outlives the card and the scene.</summary>
    internal static bool armiesWeapons;

    internal bool armiesBulk;

    readonly WorldCard armiesBox = new(CardStyle.Armies)
    {
        LeastHeightBelowStory = LeastArmiesHeight,
        Tall = TallArmies,
    };
    LazyColumn armiesList = null!;

    public bool ArmiesBoxOpen => armiesBox.IsOpen;

    IEnumerable<WorldArmy> OwnArmies => world.Armies.Where(army => army.Owner == Me);

    public void OpenArmiesBox()
    {
        CloseSheet();
        // A box opened again shows its page from the top, as it does its list.
        bulkScroll = 0;
        armiesBox.Open(bottomBar, CloseArmiesBox, RefreshArmiesBox);
        armiesBox.StandsAside = () => Keys.Typing || AskPopup.IsOpen;
        armiesBox.Rearranged = LayOutTroopList;
        LayOutTroopList();
    }

    bool ArmiesTall => armiesBox.IsTall;

    /// <summary>The width of a troop row, which the list takes.</summary>
    float TroopRowWidth => RowWidth(ArmiesTall);

    /// <summary>The width of the rows of the armies box and the march picker, in the tall layout or the wide one.</summary>
    static float RowWidth(bool tall) => tall ? TallArmiesW - 2 * TroopListX : TroopListWidth;

    /// <summary>The heading, and the list of troops, as the box is laid out now; then what the box shows in it.</summary>
    void LayOutTroopList()
    {
        armiesBox.AddHeading("Your armies", 460, top: 26);
        // A box opened again has a list of its own already, and one laid out anew lets its old list go.
        if (armiesList?.Rect.ParentRect is { IsDestroyed: false } old && old.IsUnder(armiesBox.Box))
            old.Destroy();
        float top = ArmiesTall ? TallTroopListTop : TroopListTop;
        float height = armiesBox.Size.Y - top - TroopListFoot;
        var view = Gui.TopLeft(Ui.Rect(armiesBox.Box, "List"), TroopListX, top, TroopRowWidth, height);
        armiesList = LazyColumn.In(view, "Rows", spacing: 10);
        BuildArmiesBox();
    }

    public void CloseArmiesBox() => armiesBox.Close();

    internal void BuildArmiesBox()
    {
        armiesBox.Key = null;
        RefreshArmiesBox();
    }

    void RefreshArmiesBox()
    {
        if (!armiesBox.BeginRefresh() || !armiesBox.ClearFor(ArmiesKey()))
            return;
        ArmiesHeader(armiesBox.Body);
        armiesList.Rect.ParentRect!.Active = !armiesBulk;
        armiesList.Refill(armiesBulk ? () => { } : TroopRows);
        if (armiesBulk)
            BulkEquip();
    }

    string ArmiesKey()
    {
        const int HealthStep = 100;
        var key = new StringBuilder(armiesWeapons ? "w" : "-");
        foreach (var army in OwnArmies)
        {
            key.Append($"|{army.Id}{army.Title}{(army.Together ? 't' : 'k')}{(army.Marching ? 'm' : '.')}");
            key.Append($"{army.BattleId}{army.Cell}{army.Hero?.HeroId ?? 0}");
            foreach (var (i, unit) in army.Troops.Index())
                key.Append($",{unit.Id}{unit.Level}{World.SecondOf(army, i)}{World.HealthOf(army, i) / HealthStep}");
        }
        return key.ToString();
    }

    void ArmiesHeader(RectNode body)
    {
        string count = $"{OwnArmies.Count()}/{world.MaxArmiesOf(Me)} troops{Dot}tap a name to rename it";
        Gui.Text(body, count, 26, GuiPack.InkWarm).At(60, 96, ArmiesTall ? TroopRowWidth - 20 : 700, 40);

        // On a tall box the toggles go below the count, in a line of their own.
        var (x, y) = ArmiesTall ? (60f, 146f) : (750f, 86f);
        string page = armiesBulk ? "Back to the list" : "Equip weapons";
        Gui.Button(body, page, ButtonStyle.Go, ThenRebuildArmies(TurnArmiesPage), 64, 280).At(x, y, 280, 64);

        string weapons = armiesWeapons ? "Weapons: on" : "Weapons: off";
        var style = StyleOfChoice(armiesWeapons, ButtonStyle.Gold);
        Gui.Button(body, weapons, style, ThenRebuildArmies(() => armiesWeapons = !armiesWeapons), 64, 260)
            .At(x + 300, y, 260, 64);
    }

    /// <summary>Turns between the list and the equipping page, which opens at its top.</summary>
    void TurnArmiesPage() => (armiesBulk, bulkScroll) = (!armiesBulk, 0);

    Action ThenRebuildArmies(Action change) => change + BuildArmiesBox;

    void TroopRows()
    {
        const string NoTroops =
            "You have no troops. Recruit at the Barracks; with no troops and no food, your capital musters a soldier "
            + "every 5 minutes.";
        float width = TroopRowWidth;
        var shape = ArmiesTall ? TallTroopRow : WideTroopRow;
        if (!OwnArmies.Any())
            armiesList.Add(width, 90, rows => Gui.Text(rows, NoTroops, 28, GuiPack.InkSoft));
        foreach (var army in OwnArmies)
        {
            int tiles = FirstUnitSlot(army) + army.Troops.Count;
            float height = shape.Height(Math.Min(tiles, MostTroopTiles));
            armiesList.Add(width, height, rows => TroopRow(rows, army, width, shape));
        }
    }

    void OpenFormation(WorldArmy a)
    {
        CloseArmiesBox();
        WorldSession.ShapingArmy = a.Id;
        LeaveFor(GameScenes.Battle);
    }
}
