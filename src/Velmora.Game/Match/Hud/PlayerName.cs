namespace Velmora.Game.Match.Hud;

/// <summary>Players' names in rich text: a name is typed by a player, so it is shown as typed and never read as markup.</summary>
public static class PlayerName
{
    /// <summary>A flag sprite by country code, then the name; the surname is in bold when asked.</summary>
    public static string WithFlag(string? country, string? name, string? surname, bool boldSurname) =>
        "<sprite name=\"" + (country ?? "") + "\"> " + Plain(name) + (boldSurname ? " <font=\"GilroyBold SDF\">" : " ") + Plain(surname);

    // A zero-width space after every "<" keeps a typed tag from being read as one.
    public static string Plain(string? text) => (text ?? "").Replace("<", "<\u200B", StringComparison.Ordinal);
}
