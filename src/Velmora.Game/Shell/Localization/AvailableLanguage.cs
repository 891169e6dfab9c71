namespace Velmora.Game.Shell.Localization;

public sealed partial class LocalizationController
{
    /// <summary>A language the game is written in: its index as text, and its name, which stays in English.</summary>
    public sealed record AvailableLanguage(string code, string label);
}
