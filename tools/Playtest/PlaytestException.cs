namespace Brackmoor.Playtest;

/// <summary>A step that could not be carried out, or a command line that makes no sense.</summary>
public sealed class PlaytestException(string message) : Exception(message);
