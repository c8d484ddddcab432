/*
 * Keeps the open panel in step with its army. RefreshArmyPanel closes the sheet if the army has
 * left the world, rebuilds the whole box if the hero or its level changed, and otherwise updates
 * the parts in place. The three keys hold what was last drawn; BuildArmyPanel sets the hero's and
 * clears the other two, so the refresh after a build draws state and troops again.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The parts of the army panel that follow the army. Each is made again only when its key changes.
public sealed partial class WorldView
{
    const float ArmyRefreshSeconds = 0.5f;

    /// <summary>
    /// The real time at which the next refresh is due; each refresh of an open panel moves it on by
    /// half a second.
    /// </summary>
    float armyRefreshAt;
    string? armyHeroKey;
    string? armyTroopKey;
    string? armyStateKey;

    /// <summary>
    /// Uses the level rather than the experience, so that gains within a level don't rebuild the
    /// panel. Hero 7 at level 3 gives "7/3".
    /// </summary>
    static string HeroKey(WorldArmy a) => a.Hero is { } hero ? $"{hero.HeroId}/{HeroKit.LevelFor(hero.Xp)}" : "-";

    static string FormationName(WorldArmy a) => World.FormNames[a.Formation].ToLowerInvariant();

    /// <summary>
    /// Sorted by type, so the order of the troops doesn't matter: types 3, 1, 3 give one of type 1,
    /// then two of type 3.
    /// </summary>
    static List<KeyValuePair<int, int>> CountsByType(WorldArmy army) =>
        [.. army.Troops.CountBy(unit => unit.Type).OrderBy(group => group.Key)];

    static string MakeUp(WorldArmy army) =>
        string.Join(", ", CountsByType(army).Select(group => $"{group.Value} {PawnType.Name(group.Key)}"));

    internal void RefreshArmyPanel()
    {
        if (armyCanvas == null)
            return;
        armyRefreshAt = GameTime.RealNow + ArmyRefreshSeconds;
        if (armyShown is not { } army || !world.Armies.Contains(army))
        {
            CloseSheet();
            return;
        }
        // A build fits the box itself. Without one the box is fitted here, but not while it
        // slides, since both would set its position.
        if (HeroKey(army) != armyHeroKey)
            BuildArmyPanel(army, animate: false);
        else if (!Tween.IsMoving(armyPanel!))
            FitArmyPanel(ScreenFit.Portrait); // a goal of more lines moves the list buttons
        RefreshArmyState(army);
        aStrength.Text =
            $"Strength {army.Power / 1000}k{Dot}{army.Troops.Count}/{World.MaxUnits} units{Dot}{FormationName(army)}"
            + $"{Dot}tap the units for their weapons, levels and formation";
        RefreshUnitGroups(army);
        RefreshArmyButtons(army);
    }

    void RefreshArmyState(WorldArmy army)
    {
        // The first match wins, so an army with a battle reads as fighting even if it is also
        // marching.
        var (key, piece, text) = army switch
        {
            { BattleId: not 0 } => ("fight", "Label_Tapered_02_Red", "FIGHTING"),
            { Marching: true, Path.Count: var steps } => (
                "march",
                "Label_Tapered_02_Blue",
                $"MARCHING · {steps} STEP{Plural(steps, "S")}"
            ),
            _ => ("ready", "Label_Tapered_02_Green", "READY"),
        };
        if (key != armyStateKey)
        {
            armyState.DestroyChildren();
            // The delay applies only after a build, when the key is still null; later changes
            // bounce at once.
            Tween.Bounce(Ui.Fill(Gui.Spawn(piece, armyState)), 0.35f, delay: armyStateKey == null ? 0.15f : 0);
            armyStateKey = key;
        }
        // Set on every refresh, because the step count falls while the key stays "march".
        Gui.SetText((RectNode)armyState.Children[^1], text)?.AutoSize(18, 30);
    }

    void RefreshUnitGroups(WorldArmy army)
    {
        var groups = CountsByType(army);
        // Two of type 1 and one of type 3 give "[1, 2],[3, 1]". An army without troops gives an
        // empty text, which still differs from null, so the hint below is drawn after a build.
        string key = string.Join(",", groups);
        if (key == armyTroopKey)
            return;
        armyTroops.DestroyChildren();
        foreach (var (place, (type, count)) in groups.Index())
            Tween.Bounce(UnitGroup(place, type, count), 0.4f, delay: armyTroopKey == null ? 0.2f + place * 0.06f : 0);
        if (groups.Count == 0)
        {
            Gui.Text(armyTroops, "No soldiers: recruit some at the Barracks (Realm card).", 26, GuiPack.InkFaint)
                .At(0, 30, 900, 40);
        }
        armyTroopKey = key;
    }

    RectNode UnitGroup(int place, int type, int count)
    {
        // The frames repeat when there are more groups than frame pieces.
        var frame = Gui.TopLeft(Gui.Spawn(TroopFrames[place % TroopFrames.Length], armyTroops), 120 * place, 0, 96, 96);
        Gui.Picture(frame, TroopIcon(type), 74).Pin(Anchors.Center, 0, 4, 74, 74);
        Gui.Text(frame, $"{count}", 32, Color.White, Align.BottomRight, numbers: true, outline: true)
            .Pin(Anchors.BottomRight, -6, 2, 80, 40);
        Gui.Text(frame, PawnType.Name(type), 22, GuiPack.InkSoft, Align.Center).At(-11, 98, 118, 28).AutoSize(15, 22);
        return frame;
    }

    void RefreshArmyButtons(WorldArmy army)
    {
        bool fighting = army.BattleId != 0;
        int capital = world.Players[Me].Capital;
        // Tells the first reason that holds; it has a meaning only when the button is disabled.
        string whyNotHome =
            capital < 0 ? "you have no village yet"
            : fighting ? "it is fighting"
            : "it is already home";
        Enable(aTarget, !fighting && !army.Marching, fighting ? "it is fighting" : "it is on the march");
        Enable(aEasy, true, null);
        // A marching army can be sent home, whereas a new target needs it to stand still.
        Enable(aHome, !fighting && capital >= 0 && army.Cell != capital, whyNotHome);
        // A fighting army whose battle can't be found shows Units instead, so the place is never
        // empty.
        aWatch.Node.Active = fighting && WorldSession.FindBattle(army.BattleId) != null;
        aUnits.Node.Active = !aWatch.Node.Active;
    }
}
