/*
 * Turns the frame's SVG files into sprites on first request and keeps them by case-sensitive name,
 * so "pause" reads art/frame/pause.svg once and later calls share that sprite.
 */
using Velmora.Engine;
using Velmora.Engine.Assets;

namespace Velmora.Game.Match.Hud;

/// <summary>The match frame's pictures, drawn once per game from content/art/frame.</summary>
public static class MatchArt
{
    private static readonly GameLocal<Dictionary<string, Sprite>> Loaded = new(() => new(StringComparer.Ordinal));

    public static Sprite Get(string name)
    {
        var loaded = Loaded.Value;
        if (!loaded.TryGetValue(name, out var sprite))
            loaded[name] = sprite = Sprite.FromSvg(name, Content.ReadText($"art/frame/{name}.svg"));
        return sprite;
    }
}
