using Velmora.Engine;

namespace Velmora.Game.Avatar.Resolvers;

/// <summary>Hair colours as looks store them: six hexadecimal digits without the "#".</summary>
public static class HexColour
{
    public static bool TryParse(string? hex, out Color color) => Color.TryParse("#" + hex, out color);
}
