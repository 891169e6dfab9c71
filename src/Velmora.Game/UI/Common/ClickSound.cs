using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.Common;

/// <summary>The short click every button of the menus makes.</summary>
internal static class ClickSound
{
    public static void Play() => ViewController.Current?.Shell.PlaySound(UiSound.Button);
}
