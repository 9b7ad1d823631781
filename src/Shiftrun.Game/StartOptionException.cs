namespace Shiftrun.Game;

/// <summary>A start option the game's content cannot honour (a level that does not exist); the message is one line.</summary>
public sealed class StartOptionException(string message) : Exception(message);
