/*
 * Compares vectors by the distance between them, so small rounding errors pass.
 */
using System.Numerics;

namespace Qarn.Engine.Tests;

static class Nearly
{
    public static void Same(Vector3 expected, Vector3 actual, float within = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected}, got {actual}.");
}
