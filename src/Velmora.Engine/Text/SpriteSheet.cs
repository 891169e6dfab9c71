using Velmora.Engine.Assets;

namespace Velmora.Engine.Text;

/// <summary>Pictures that rich text draws inline, by index or by name.</summary>
/// <remarks>Every label has its own default sheet; markup names any other one, which must be registered with the game.</remarks>
public sealed class SpriteSheet(string name, IReadOnlyList<Sprite> sprites)
{
    private static readonly GameLocal<Dictionary<string, SpriteSheet>> Registered = new(() => new(StringComparer.Ordinal));

    public string Name { get; } = name;

    public int Count => sprites.Count;

    public Sprite? this[int index] => index >= 0 && index < sprites.Count ? sprites[index] : null;

    public Sprite? Find(string spriteName)
    {
        foreach (var sprite in sprites)
        {
            if (sprite.Name == spriteName)
                return sprite;
        }

        return null;
    }

    /// <summary>Makes the sheet reachable by name from markup, in the running game; a later sheet of the same name replaces it.</summary>
    public static void Register(SpriteSheet sheet) => Registered.Value[sheet.Name] = sheet;

    public static SpriteSheet? Named(string sheetName) =>
        Stage.CurrentOrNone is not null && Registered.Value.TryGetValue(sheetName, out var sheet) ? sheet : null;
}
