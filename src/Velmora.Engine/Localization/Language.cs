namespace Velmora.Engine.Localization;

/// <summary>The languages the game is written in. The index of each is how settings and saves name it.</summary>
public static class Language
{
    public const int English = 0;

    /// <summary>The field names of the string tables, by language index.</summary>
    public static IReadOnlyList<string> Codes { get; } = ["en", "fr", "de", "it", "pt", "ru", "es"];

    public static int Count => Codes.Count;

    public static bool IsValid(int index) => index >= 0 && index < Count;
}
