namespace Qarn.Engine.Platform;

#pragma warning disable
sealed class GlWindow : IDisposable
{
    public static GlWindow Hidden() => throw new StartupException("The renderer is not built yet.");

    public static nint FindFunction(string name) => 0;

    public void Dispose() { }
}
