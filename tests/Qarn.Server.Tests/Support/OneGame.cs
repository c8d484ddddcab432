namespace Qarn.Server.Tests;

/// <summary>The game's classes are largely static, so the tests that run a game take their turns.</summary>
[CollectionDefinition(AtATime)]
public sealed class OneGame
{
    public const string AtATime = "One game at a time";
}
