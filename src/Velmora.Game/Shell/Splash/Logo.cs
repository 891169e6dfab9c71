using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Game.Shell.Splash;

/// <summary>The mark above the game's name.</summary>
public static class Logo
{
    public const float MarkSize = 220;
    public const float NameSize = 72;

    /// <summary>A little above the middle, leaving room for a line beneath.</summary>
    public static readonly Vector2 Position = new(0, 60);

    /// <summary>A column centred on its anchor.</summary>
    public static Column Build(float markSize, float nameSize)
    {
        var column = new Column
        {
            Fill = Color.Clear,
            Spacing = Theme.Space(3),
            Fit = SizeFit.Height,
            SizeDelta = new Vector2(markSize * 4, 0),
            Anchor = new Vector2(0.5f, 0.5f),
        };
        column.Add(new Image(ShellArt.LogoMark) { SizeDelta = new Vector2(markSize), PreserveAspect = true });
        column.Add(new Label("VELMORA", new TextFormat(nameSize, FontWeight.Bold, Color.White, TextAlign.Center, Wrap: false))
        {
            Fit = SizeFit.Height,
        });
        return column;
    }
}
