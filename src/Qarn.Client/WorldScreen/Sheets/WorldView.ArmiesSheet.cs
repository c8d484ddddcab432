/*
 * Fills the sheet with one row for each of the player's armies: a button that goes to it, and a
 * line with its hero, its number of soldiers and what it is doing. The rows are a snapshot of the
 * world at the time the sheet is built.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    void ArmiesCard()
    {
        Header(
            "soldier",
            "Your armies",
            "Tap one to see it. Your capital sends a new army while you have fewer than 3."
        );
        foreach (var army in world.Armies.Where(army => army.Owner == Me))
        {
            var row = Row(14);
            string icon = army.Hero != null ? "helmet" : "soldier";
            Ui.Size(SheetButton(row, $"Army {army.Id}", icon, ButtonStyle.Primary, () => GoToArmy(army), 84), 260, 84);
            SheetLabel(
                row,
                $"{HeroOf(army)}{Dot}{army.Troops.Count} soldier{Plural(army.Troops.Count)}{Dot}{Doing(army)}",
                28,
                UiTheme.Ink
            );
        }

        static string HeroOf(WorldArmy army) =>
            army.Hero is { } hero ? $"{Heroes.Get(hero.HeroId)?.Name} Lv {HeroKit.LevelFor(hero.Xp)}" : "No hero";

        // The order decides: an army with a battle reads "fighting" even if it is also marching.
        static string Doing(WorldArmy army) =>
            army switch
            {
                { BattleId: not 0 } => Ui.Rich("fighting", UiTheme.Bad),
                { Marching: true } => "marching",
                _ => "ready",
            };
    }
}
