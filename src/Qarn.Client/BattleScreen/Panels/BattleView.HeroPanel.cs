/*
 * Draws the choices for the next battle's heroes and their level, a kit editor for the camp in
 * editSide, and two buttons that start a battle. Each control returns its new value as it is
 * drawn, so it is stored straight back in its field.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class BattleView
{
    static readonly string[] EditSides = ["Edit attacker", "Edit defender"];

    /// <summary>The camp whose hero's kit is being edited.</summary>
    public int editSide = Scenarios.Attacker;

    float heroScroll;

    void HeroPanel()
    {
        Panel.Label("Heroes for the next battle: <color=#f66>attacker</color>, <color=#6af>defender</color>");
        attackerHero = Panel.Toolbar(attackerHero, HeroChoices);
        defenderHero = Panel.Toolbar(defenderHero, HeroChoices);
        Panel.Row(110, 0);
        Panel.Label($"Start at level {startLevel}");
        startLevel = Scalar.Round(Panel.Slider(startLevel, 1, HeroKit.MaxLevel));
        // The toolbar works in positions, 0 and 1, which are turned into camp constants here.
        editSide =
            Panel.Toolbar(editSide == Scenarios.Attacker ? 0 : 1, EditSides) == 0
                ? Scenarios.Attacker
                : Scenarios.Defender;

        // Leaves room for one line and its gap, which the two buttons under the scroll take.
        heroScroll = Panel.BeginScroll(heroScroll, roomBelow: ImmediatePanel.LineHeight + ImmediatePanel.Gap);
        if (Loadout(editSide) is { } loadout)
            new LoadoutEditor(Panel, loadout).Draw();
        else
            Panel.Label("No hero on this side.");
        Panel.EndScroll();

        Panel.Columns(2);
        SiegeButton("Siege 40v60", radius: 12, defenders: 40, attackers: 60);
        FieldButton("Field 150v150", radius: 16, perSide: 150);
    }
}
