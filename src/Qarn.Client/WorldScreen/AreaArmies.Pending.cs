/*
 * Does nothing on Open or Close, never reports itself open and gives an empty text for any time.
 */
namespace Qarn.Client;

public static partial class AreaArmies
{
    public static bool IsOpen => false;

    public static void Open(int cell, Action? onChanged) { }

    public static void Close() { }

    public static string Ago(long atMs) => "";
}
