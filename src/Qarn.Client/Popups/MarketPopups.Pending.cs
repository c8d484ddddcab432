/*
 * Holds empty Register methods for four popup classes and an empty OpenRing for the walls; none
 * has any effect.
 */
namespace Qarn.Client;

public static partial class MarketPopup
{
    public static void Register() { }
}

public static partial class WallsPopup
{
    public static void Register() { }

    public static void OpenRing() { }
}

public static partial class HousePopup
{
    public static void Register() { }
}

public static partial class PlotPopup
{
    public static void Register() { }
}
