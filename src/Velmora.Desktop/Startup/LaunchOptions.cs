namespace Velmora.Desktop.Startup;

/// <summary>How the player asked the game to start.</summary>
/// <param name="DataFolder">Null for the system's usual place.</param>
/// <param name="Size">Null for the size of the last run.</param>
/// <param name="Training">Straight into a free training once start-up is through, for developers.</param>
public sealed record LaunchOptions(string? DataFolder = null, WindowExtent? Size = null, bool Training = false);
