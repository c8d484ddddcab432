/*
 * Reports the help book as shut and a tour as neither running nor due, and ignores calls to open
 * or play either.
 */
namespace Qarn.Client;

public sealed partial class HelpBook
{
    public enum Tab
    {
        Rules,
        Help,
        Tutorials,
    }

    public static bool IsOpen => false;
    public static byte CurrentMode => 0;

    public static void Open(Tab on, byte? mode = null) { }
}

public sealed partial class ModeTour
{
    public static ModeTour? Running => null;
    public static bool Due => false;

    public static void Play(byte mode) { }
}
