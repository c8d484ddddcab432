using System.Numerics;
using Qarn.Engine.Maths;

namespace Qarn.Engine.Rendering;

/// <summary>One copy of a mesh, as the graphics card reads it.</summary>
/// <param name="World">Where it stands.</param>
/// <param name="Tint">The crowd shader's "_Tint".</param>
/// <param name="Row">The crowd shader's "_Frame".</param>
readonly record struct Instance(Mat4 World, Vector4 Tint, float Row);
