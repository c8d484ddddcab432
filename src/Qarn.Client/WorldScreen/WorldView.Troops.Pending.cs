namespace Qarn.Client;

public sealed partial class WorldView
{
    bool TroopCardOpen => false;
    bool ForgeCardOpen => false;

    bool UnitCardOpen => false;

    internal static int forgeTab;

    void OpenForgeCard() { }

    void WeatherCard() { }
}
