namespace Qarn.Client;

public static partial class AreaArmies
{
    public static bool IsOpen => false;

    public static void Close() { }
}
