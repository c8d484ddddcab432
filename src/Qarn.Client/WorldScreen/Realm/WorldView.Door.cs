/*
 * Shows the castle door's level and strength, and lets the player raise it. OpenDoor builds the
 * widgets once and RefreshDoor then rewrites the text and button state in place, so doorText and
 * doorRaise must be set before the first refresh gets past BeginRefresh. RaiseDoor sends the
 * command and refreshes. The rules stay in the world: CanUpgradeDoor supplies the refusal and
 * DoorBusy tells whether work is under way.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The castle door card: the door's strength, and raising it.
public sealed partial class WorldView
{
    const string DoorNote =
        "\n<size=24>The door must be broken before a castle falls; its blows are counted as a wall's. "
        + "Heart of Protection raises the tower, not the door.</size>\n\n";

    readonly WorldCard doorCard = new(CardStyle.Door);

    Label doorText = null!;
    UiButton doorRaise = null!;

    public bool DoorOpen => doorCard.IsOpen;

    public void OpenDoor()
    {
        // Opening twice would add a second set of widgets to the card, and without a realm there
        // is no door to show.
        if (MyRealm == null || DoorOpen)
            return;
        CloseRealm();
        doorCard.Open(bottomBar, CloseDoor, RefreshDoor);
        doorCard.AddHeading("Castle Door");
        Gui.Picture(doorCard.Box, "UI_Common_Home_01_Blue", 120).At(60, 130, 120, 120);
        doorText = Gui.Text(doorCard.Box, "", 30, GuiPack.Ink).At(210, 120, 730, 330);
        var button = Gui.TopLeft(Gui.Spawn("Button_02_Yellow", doorCard.Box), 330, 470, 340, 100);
        if (Gui.SetText(button, "Raise") is { } caption)
            caption.AutoSize(22, caption.FontSize);
        doorRaise = Gui.Pressable(button, RaiseDoor);
        RefreshDoor();
    }

    public void CloseDoor() => doorCard.Close();

    public void RefreshDoor()
    {
        if (!doorCard.BeginRefresh())
            return;
        // The realm can be gone while the card is open, and then the card closes itself.
        if (MyRealm is not { } realm)
        {
            CloseDoor();
            return;
        }
        var (level, bonus) = (world.DoorLevel(Me), world.PolicyValue(Me, Policies.IronBoundDoor));
        string? refusal = world.CanUpgradeDoor(Me);
        doorText.Text =
            $"<b>Level {level}</b> of {World.DoorMaxLevel}: {DoorStrength(level, bonus)}% strength"
            + (bonus > 0 ? $" <size=24><color=#2E9E52>(Iron-Bound Door +{bonus}%)</color></size>" : "")
            + DoorNote
            + DoorOutlook(realm, level + 1, bonus);
        // The button disappears at the top level and during work; in other cases of refusal it
        // stays visible but disabled, with the reason attached.
        doorRaise.Rect.Active = level < World.DoorMaxLevel && !world.DoorBusy(Me);
        Enable(doorRaise, refusal == null, refusal);
    }

    /// <summary>
    /// Percentages add up rather than multiply: a table bonus of 20 and a policy bonus of 10 give
    /// 130. The level must be a valid index of World.DoorBonus.
    /// </summary>
    static int DoorStrength(int level, int bonus) => 100 + World.DoorBonus[level] + bonus;

    /// <summary>
    /// Work in progress is tested first, then the top level; the second test also keeps next within
    /// the cost and time tables read below. While work runs, realm.DoorLevel is the level being
    /// raised to.
    /// </summary>
    string DoorOutlook(Realm realm, int next, int bonus)
    {
        if (world.DoorBusy(Me))
            return $"Being raised to level {realm.DoorLevel}: {SecondsUntil(realm.DoorReadyMs)} s left";
        if (next > World.DoorMaxLevel)
            return "The door is at its top level.";
        int[] cost = World.DoorCost[next]!;
        return $"<b>Level {next}</b>: {DoorStrength(next, bonus)}% strength\n"
            + $"<size=26>{cost[Res.Wood]} wood, {cost[Res.Stone]} stone, {cost[Res.Gold]} gold  ·  {World.DoorSeconds[next]} s</size>";
    }

    void RaiseDoor()
    {
        SayOutcome(
            SendCommand(CommandKind.UpgradeDoor),
            "Masons start on the castle door",
            UiTheme.Good,
            icon: "castle"
        );
        // Refreshes whether or not the command was accepted, so the button follows the world's
        // present state.
        RefreshDoor();
    }
}
