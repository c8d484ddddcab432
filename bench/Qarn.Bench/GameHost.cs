using Qarn.Client;
using Qarn.Engine.Platform;

namespace Qarn.Bench;

/// <summary>
/// A headless game as the screens' benchmarks run it: a fresh start, the content, the scenes, an idle pointer, and
/// unless it is to be drawn for real, a driver that draws nothing.
/// </summary>
static class GameHost
{
    public static HeadlessHost Start(bool drawn = false)
    {
        var host = new HeadlessHost();
        WorldSession.Reset();
        Lang.Init();
        GameContent.Register();
        GameScenes.Register(host.Scene);
        if (!drawn)
            IdleDriver.Install(host);
        return host;
    }
}
