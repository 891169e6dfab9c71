using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Career.Lobby;

/// <summary>The marks beside the stronger value of a stat row: 0 points at the player's side, 1 at the opponent's.</summary>
public static class StatSigns
{
    private static readonly GameLocal<SpriteSheet> sheet = new(static () => new SpriteSheet("statSigns", [UiSprites.Arrows[0]!, UiSprites.Arrows[1]!]));

    public static SpriteSheet Sheet => sheet.Value;
}
