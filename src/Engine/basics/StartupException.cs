namespace Brackmoor.Engine;

/// <summary>The game cannot start; the message is for the player and says what to do.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
