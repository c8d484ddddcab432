using System.Text;
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    const float TroopListWidth = 1400;

    /// <summary>Where the list of troops begins, and what the box keeps free below it.</summary>
    const float TroopListTop = 150;
    const float TroopListFoot = 50;

    /// <summary>
    /// Below a story line in a low window the box grows lower rather than smaller: as low as holds its equipping page
    /// with every kind of piece, the list scrolling.
    /// </summary>
    const float LeastArmiesHeight = 780;

    /// <summary>Whether the tiles show weapons in place of names. It outlives the card and the scene.</summary>
    internal static bool armiesWeapons;

    internal bool armiesBulk;

    readonly WorldCard armiesBox = new(CardStyle.Armies) { LeastHeightBelowStory = LeastArmiesHeight };
    LazyColumn armiesList = null!;

    public bool ArmiesBoxOpen => armiesBox.IsOpen;

    IEnumerable<WorldArmy> OwnArmies => world.Armies.Where(army => army.Owner == Me);

    public void OpenArmiesBox()
    {
        CloseSheet();
        armiesBox.Open(bottomBar, CloseArmiesBox, RefreshArmiesBox);
        armiesBox.StandsAside = () => Keys.Typing || AskPopup.IsOpen;
        armiesBox.AddHeading("Your armies", 460, top: 26);
        armiesBox.Rearranged = LayOutTroopList;
        LayOutTroopList();
    }

    /// <summary>The list of troops, as high as the box is now, and what the box shows in it.</summary>
    void LayOutTroopList()
    {
        // A box opened again has a list of its own already, and one laid out anew lets its old list go.
        if (armiesList?.Rect.ParentRect is { IsDestroyed: false } old && old.IsUnder(armiesBox.Box))
            old.Destroy();
        float height = armiesBox.Size.Y - TroopListTop - TroopListFoot;
        var view = Gui.TopLeft(Ui.Rect(armiesBox.Box, "List"), 50, TroopListTop, TroopListWidth, height);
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
        Gui.Text(body, count, 26, GuiPack.InkWarm).At(60, 96, 700, 40);

        string page = armiesBulk ? "Back to the list" : "Equip weapons";
        Gui.Button(body, page, ButtonStyle.Go, ThenRebuildArmies(() => armiesBulk = !armiesBulk), 64, 280)
            .At(750, 86, 280, 64);

        string weapons = armiesWeapons ? "Weapons: on" : "Weapons: off";
        var style = StyleOfChoice(armiesWeapons, ButtonStyle.Gold);
        Gui.Button(body, weapons, style, ThenRebuildArmies(() => armiesWeapons = !armiesWeapons), 64, 260)
            .At(1050, 86, 260, 64);
    }

    Action ThenRebuildArmies(Action change) => change + BuildArmiesBox;

    void TroopRows()
    {
        const string NoTroops =
            "You have no troops. Recruit at the Barracks; with no troops and no food, your capital musters a soldier "
            + "every 5 minutes.";
        if (!OwnArmies.Any())
            armiesList.Add(TroopListWidth, 90, rows => Gui.Text(rows, NoTroops, 28, GuiPack.InkSoft));
        foreach (var army in OwnArmies)
        {
            int tiles = FirstUnitSlot(army) + army.Troops.Count;
            float height = TileRowHeight(Math.Min(tiles, MostTroopTiles));
            armiesList.Add(TroopListWidth, height, rows => TroopRow(rows, army, TroopListWidth));
        }
    }

    void OpenFormation(WorldArmy a)
    {
        CloseArmiesBox();
        WorldSession.ShapingArmy = a.Id;
        LeaveFor(GameScenes.Battle);
    }
}
