/*
 * Gives several popup classes a parameterless Register method with an empty body, and DrillPopup a
 * static OnMarch callback that stays null until something sets it.
 */
namespace Qarn.Client;

public static partial class BarracksPopup
{
    public static void Register() { }
}

public static partial class DrillPopup
{
    public static Action<Qarn.Sim.WorldArmy>? OnMarch { get; set; }

    public static void Register() { }
}

public static partial class ClinicPopup
{
    public static void Register() { }
}

public static partial class ForgePopup
{
    public static void Register() { }
}

public static partial class BarnPopup
{
    public static void Register() { }
}

public static partial class AltarPopup
{
    public static void Register() { }
}
