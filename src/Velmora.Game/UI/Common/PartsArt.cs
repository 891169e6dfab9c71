using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Assets;
using Velmora.Engine.Widgets;

namespace Velmora.Game.UI.Common;

/// <summary>The pictures of the dialogs and widgets, drawn once per game from content/art/ui/parts.</summary>
public static class PartsArt
{
    private static readonly GameLocal<Dictionary<string, Sprite>> Loaded = new(() => new(StringComparer.Ordinal));

    public static Sprite Get(string name)
    {
        var loaded = Loaded.Value;
        if (!loaded.TryGetValue(name, out var sprite))
            loaded[name] = sprite = Sprite.FromSvg(name, Content.ReadText($"art/ui/parts/{name}.svg"));
        return sprite;
    }

    /// <summary>A centred picture of a fixed size.</summary>
    public static Image Picture(string name, float size) =>
        new(Get(name)) { SizeDelta = new Vector2(size), PreserveAspect = true, RaycastTarget = false };
}
