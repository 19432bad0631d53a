namespace Trundle.Engine;

/// <summary>The game cannot start; the message is one line, meant for the player.</summary>
public class StartupException(string message, Exception? cause = null) : Exception(message, cause);
