namespace Qarn.Engine.Platform;

/// <summary>The game cannot run here; the message is one sentence for the player.</summary>
public sealed class StartupException(string message) : Exception(message);
