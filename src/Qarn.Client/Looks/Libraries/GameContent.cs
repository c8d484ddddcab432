using Qarn.Art;

namespace Qarn.Client;

/// <summary>The content that is built by code, but asked for by resource path.</summary>
public static class GameContent
{
    public static void Register()
    {
        Resources.Register(
            FxLibrary.ResourcePath,
            () => new FxLibrary([.. Fx.Templates.Select(effect => new FxLibrary.Entry(effect.Name, effect.Template))])
        );
        foreach ((string path, Material material) in Fx.Materials)
            Resources.Register(path, () => material);
    }
}
