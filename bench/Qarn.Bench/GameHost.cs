using Qarn.Client;
using Qarn.Engine.Platform;

namespace Qarn.Bench;

/// <summary>A headless game as the screens' benchmarks run it: a fresh session, the content, the scenes, an idle pointer.</summary>
static class GameHost
{
    public static HeadlessHost Start()
    {
        var host = new HeadlessHost();
        WorldSession.Reset();
        Lang.Init();
        GameContent.Register();
        GameScenes.Register(host.Scene);
        IdleDriver.Install(host);
        return host;
    }
}
