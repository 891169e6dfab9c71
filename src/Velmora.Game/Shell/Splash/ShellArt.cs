using Velmora.Engine.Assets;

namespace Velmora.Game.Shell.Splash;

/// <summary>The shell's own pictures, read once.</summary>
public static class ShellArt
{
    private static readonly Lazy<Sprite> logoMark = new(() => Sprite.FromSvg("logo-mark", Content.ReadText("art/shell/logo-mark.svg")));

    /// <summary>The ball with the V: the game's mark.</summary>
    public static Sprite LogoMark => logoMark.Value;
}
