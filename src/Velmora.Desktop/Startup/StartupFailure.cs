namespace Velmora.Desktop.Startup;

/// <summary>A reason the game cannot start, told to the player in one sentence.</summary>
public sealed class StartupFailure(string sentence, Exception? cause = null) : Exception(sentence, cause);
