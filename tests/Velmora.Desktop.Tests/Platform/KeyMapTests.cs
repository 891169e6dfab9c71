/*
 * Checks how SDL key codes and modifier flags are translated: which combinations switch the full
 * screen, and which engine key and modifiers the game receives.
 */
using SDL;
using Velmora.Desktop.Platform;
using Velmora.Engine.Input;

namespace Velmora.Desktop.Tests.Platform;

public sealed class KeyMapTests
{
    /// <summary>
    /// Either Alt key works with either Enter key, while Enter alone or with Ctrl must be left for
    /// the game.
    /// </summary>
    [Theory]
    [InlineData(SDL_Keycode.SDLK_F11, SDL_Keymod.SDL_KMOD_NONE, true)]
    [InlineData(SDL_Keycode.SDLK_RETURN, SDL_Keymod.SDL_KMOD_LALT, true)]
    [InlineData(SDL_Keycode.SDLK_KP_ENTER, SDL_Keymod.SDL_KMOD_RALT, true)]
    [InlineData(SDL_Keycode.SDLK_RETURN, SDL_Keymod.SDL_KMOD_NONE, false)]
    [InlineData(SDL_Keycode.SDLK_RETURN, SDL_Keymod.SDL_KMOD_LCTRL, false)]
    [InlineData(SDL_Keycode.SDLK_F10, SDL_Keymod.SDL_KMOD_NONE, false)]
    public void F11_or_Alt_with_Enter_and_nothing_else_switches_the_full_screen(SDL_Keycode key, SDL_Keymod mod, bool toggles) =>
        Assert.Equal(toggles, KeyMap.TogglesFullScreen(key, mod));

    /// <summary>
    /// Ctrl and the GUI key both become Shortcut, so callers need not know the platform. Num Lock
    /// is dropped, or keypad Enter would seem modified, and a key without a mapping, such as Q,
    /// gives None.
    /// </summary>
    [Theory]
    [InlineData(SDL_Keycode.SDLK_V, SDL_Keymod.SDL_KMOD_LCTRL, Key.V, KeyModifiers.Shortcut)]
    [InlineData(SDL_Keycode.SDLK_C, SDL_Keymod.SDL_KMOD_LGUI, Key.C, KeyModifiers.Shortcut)]
    [InlineData(SDL_Keycode.SDLK_LEFT, SDL_Keymod.SDL_KMOD_RSHIFT, Key.Left, KeyModifiers.Shift)]
    [InlineData(SDL_Keycode.SDLK_KP_ENTER, SDL_Keymod.SDL_KMOD_NUM, Key.Enter, KeyModifiers.None)]
    [InlineData(SDL_Keycode.SDLK_BACKSPACE, SDL_Keymod.SDL_KMOD_NONE, Key.Backspace, KeyModifiers.None)]
    [InlineData(SDL_Keycode.SDLK_Q, SDL_Keymod.SDL_KMOD_NONE, Key.None, KeyModifiers.None)]
    public void Keys_reach_the_game_with_their_modifiers(SDL_Keycode code, SDL_Keymod mod, Key key, KeyModifiers modifiers) =>
        Assert.Equal((key, modifiers), (KeyMap.ToKey(code), KeyMap.ToModifiers(mod)));
}
