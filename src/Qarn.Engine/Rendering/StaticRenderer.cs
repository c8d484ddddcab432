/*
 * Submits its mesh under the node's world matrix, with no bone matrices.
 */
namespace Qarn.Engine.Rendering;

/// <summary>Draws a rigid mesh.</summary>
public sealed class StaticRenderer : Renderer
{
    internal override void Submit(DrawList draws, Camera camera) => draws.Add(this, Node.WorldMatrix, skin: []);
}
