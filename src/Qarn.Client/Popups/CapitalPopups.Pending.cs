/*
 * The Register bodies here are empty, so calling one does nothing; the hooks start as null.
 */
namespace Qarn.Client;

public static partial class ShrinePopup
{
    public static void Register() { }
}

public static partial class CapitalPopup
{
    public static Action<string>? OnShortcut { get; set; }
    public static Action<int>? OnOpenCell { get; set; }

    public static void Register() { }
}
