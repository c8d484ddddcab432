/*
 * Answers that no troop, forge or unit card is open, and leaves requests to open one without
 * effect.
 */
namespace Qarn.Client;

public sealed partial class WorldView
{
    bool TroopCardOpen => false;
    bool ForgeCardOpen => false;

    public bool UnitCardOpen => false;

    public void OpenTroopCard(Sim.WorldArmy a) { }

    public void OpenUnitCard(Sim.WorldArmy a, int unit) { }

    internal static int forgeTab;

    void OpenForgeCard() { }

    void WeatherCard() { }
}
