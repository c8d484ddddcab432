/*
 * Holds the state and entry points of the army windows and the world map. The open flags are
 * constantly false and the methods have empty bodies, so OpenArmiesCard shows nothing and MapTap
 * returns at its first test.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    internal RectNode? armyPanel = null;
    internal float armyRefreshAt = 0;

    bool ArmiesBoxOpen => false;
    bool MarchPickerOpen => false;
    bool MarchListOpen => false;
    bool WorldMapOpen => false;

    void OpenArmyPanel(WorldArmy army) { }

    void CloseArmyPanel() { }

    void RefreshArmyPanel() { }

    void OpenArmiesBox() { }

    void OpenMarchList() { }

    void UpdateMarchesButton() { }

    void ToggleWorldMap() { }

    void OpenMarchPicker(int cell) { }
}

public sealed class Reminders : Component
{
    public WorldView? View;
}

public sealed class HeroCard
{
    public static HeroCard? Current => null;

    public static PlayerProfile? TestMine { get; set; }
}
