using Velmora.Engine;
using Velmora.Engine.Assets;
using Velmora.Engine.Text;

namespace Velmora.Game.Career.Lobby;

/// <summary>White marks that texts tint: 0 and 1 point at the player's and the opponent's side of a stat, 2 and 3 up and down; 4 a plus.</summary>
public static class StatSigns
{
    private const string Left = "<path d=\"M44 10 L16 32 L44 54 Z\" fill=\"#FFFFFF\"/>";
    private const string Right = "<path d=\"M20 10 L48 32 L20 54 Z\" fill=\"#FFFFFF\"/>";
    private const string Up = "<path d=\"M10 46 L32 16 L54 46 Z\" fill=\"#FFFFFF\"/>";
    private const string Down = "<path d=\"M10 18 L32 48 L54 18 Z\" fill=\"#FFFFFF\"/>";
    private const string Plus = "<path d=\"M32 12 V52 M12 32 H52\" stroke=\"#2A2350\" stroke-width=\"10\" stroke-linecap=\"round\"/>";

    private static readonly GameLocal<SpriteSheet> sheet = new(static () => new SpriteSheet(Name,
        [Mark("left", Left), Mark("right", Right), Mark("up", Up), Mark("down", Down), Mark("plus", Plus)]));

    public const string Name = "careerMarks";

    public static SpriteSheet Sheet => sheet.Value;

    /// <summary>Makes the marks findable by name in texts.</summary>
    public static void Register() => SpriteSheet.Register(Sheet);

    private static Sprite Mark(string name, string path) =>
        Sprite.FromSvg(name, "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 64 64\">" + path + "</svg>");
}
