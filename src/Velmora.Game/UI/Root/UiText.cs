using Velmora.Engine;

namespace Velmora.Game.UI.Root;

/// <summary>The interface's texts, by key, in the language the game shows.</summary>
public static class UiText
{
    public const string Table = "UserInterface";

    public static string Get(string key) => Stage.Current.Strings.Get(Table, key);
}
