/*
 * Keeps a window's state in memory, where a test can set it and read it back, and no call reaches
 * a real desktop.
 */
using Qarn.Engine.Maths;

namespace Qarn.Engine.Platform;

/// <summary>A window that only remembers what it is told. Setting its size is a resize.</summary>
public sealed class HeadlessDisplay : IDisplay
{
    public int Width { get; set; }
    public int Height { get; set; }
    public float Density { get; set; } = 1;
    public bool FullScreen { get; set; }
    public string Clipboard { get; set; } = "";
    public MouseCursor? Cursor { get; set; }
    public Rect? TextInputArea { get; set; }
    public bool IsMaximized { get; private set; }
    public (int Width, int Height) DesktopSize { get; set; } = (1920, 1080);
    public List<Uri> OpenedPages { get; } = [];

    /// <summary>
    /// Also clears IsMaximized: Maximize and then Resize(800, 600) leaves it false, while Maximize
    /// alone leaves Width and Height as they were.
    /// </summary>
    public void Resize(int width, int height) => (Width, Height, IsMaximized) = (width, height, false);

    public void Maximize() => IsMaximized = true;

    public void OpenPage(Uri page) => OpenedPages.Add(page);
}
