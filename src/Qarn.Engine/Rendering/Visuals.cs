namespace Qarn.Engine.Rendering;

/// <summary>All that a host has to draw in 3D, whether or not it has a graphics card.</summary>
public sealed class Visuals
{
    /// <summary>Properties that every shader sees, such as the fog of war. A scene load clears them.</summary>
    public ShaderProperties Globals { get; } = new();

    /// <summary>A scene load puts the defaults back.</summary>
    public Atmosphere Atmosphere { get; private set; } = new();

    public DrawList Draws { get; } = new();

    internal List<Renderer> Renderers { get; } = [];
    internal List<Camera> Cameras { get; } = [];
    internal List<Sun> Suns { get; } = [];

    internal void ResetForScene()
    {
        Globals.Clear();
        Atmosphere = new Atmosphere();
    }
}
