namespace Velmora.Game.Shell.Localization;

public sealed partial class LocalizationController
{
    /// <summary>A language the game is written in: its index as text, and its name in its own words, so that a player finds their language whichever is shown.</summary>
    public sealed record AvailableLanguage(string code, string label);
}
