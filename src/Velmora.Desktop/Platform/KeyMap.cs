/*
 * Translates SDL key codes and modifier bits by fixed rules and keeps no state. EventPump asks
 * TogglesFullScreen first and calls the two translations only for keys that it does not claim.
 */
using SDL;
using Velmora.Engine.Input;

namespace Velmora.Desktop.Platform;

/// <summary>SDL's keys and modifiers in the game's terms.</summary>
public static class KeyMap
{
    /// <summary>
    /// Both Enter keys give the same result. Keys outside the list become None, which EventPump
    /// does not post; typed characters reach the game as text events instead.
    /// </summary>
    public static Key ToKey(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => Key.None,
    };

    /// <summary>
    /// SDL's masks join the left and right keys, hence the tests for any shared bit. Control and
    /// the GUI key (Command on a Mac) both count as Shortcut, and Alt is not passed on.
    /// </summary>
    public static KeyModifiers ToModifiers(SDL_Keymod mod)
    {
        var modifiers = KeyModifiers.None;
        if ((mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0)
            modifiers |= KeyModifiers.Shift;
        if ((mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0)
            modifiers |= KeyModifiers.Shortcut;
        return modifiers;
    }

    /// <summary>F11, or Alt with Enter, switches between a window and the full screen.</summary>
    public static bool TogglesFullScreen(SDL_Keycode code, SDL_Keymod mod) =>
        code == SDL_Keycode.SDLK_F11
        || (code is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER && (mod & SDL_Keymod.SDL_KMOD_ALT) != 0);
}
