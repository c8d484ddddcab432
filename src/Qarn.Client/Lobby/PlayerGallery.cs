namespace Qarn.Client;

/// <summary>The gallery has no screen yet, so it is never open.</summary>
public static class PlayerGallery
{
    public static bool IsOpen => false;

    public static void Show(UiTheme? theme, Action? closed) => closed?.Invoke();
}
