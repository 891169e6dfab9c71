/*
 * Drains SDL's event queue once per Pump call and posts what matters to the InputState, in the
 * order SDL reports it. Handle sorts the events, OnKey deals with keys through KeyMap, and
 * FromWindow and FromTouch bring both kinds of position into the same pixel space. Requests that
 * concern the window rather than the game, to close or to switch the full screen, are not posted
 * but left in two flags for the caller to read after pumping.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using SDL;
using Velmora.Engine.Input;

namespace Velmora.Desktop.Platform;

/// <summary>Turns the window's SDL events into the game's input, in pixels from the bottom left corner.</summary>
/// <remarks>The first finger on a touch screen is the pointer; SDL's mouse copies of touches are dropped, so a tap counts once.</remarks>
public sealed unsafe class EventPump(SdlWindow window, InputState input)
{
    /// <summary>
    /// Null while no touch is followed. Further fingers are ignored until this one lifts or is
    /// cancelled, and one already resting on the screen then does not take over; it must touch down
    /// anew.
    /// </summary>
    private SDL_FingerID? finger;

    /// <summary>
    /// Stays true once set, as nothing here clears it.
    /// </summary>
    public bool CloseRequested { get; private set; }

    /// <summary>Set when the player asked for the full screen or back, and cleared by the caller.</summary>
    public bool FullScreenToggled { get; set; }

    public void Pump()
    {
        SDL_Event e;
        while (SDL3.SDL_PollEvent(&e))
            Handle(ref e);
    }

    private void Handle(ref SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                CloseRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // For this event data1 and data2 are the new width and height in pixels, not
                // screen units.
                input.Post(new InputEvent(InputKind.Resized, new Vector2(e.window.data1, e.window.data2)));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                input.Post(new InputEvent(InputKind.FocusGained));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                input.Post(new InputEvent(InputKind.FocusLost));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when e.motion.which != SDL3.SDL_TOUCH_MOUSEID:
                input.Post(new InputEvent(InputKind.PointerMoved, FromWindow(e.motion.x, e.motion.y)));
                break;
            // The guard covers both press and release, so other mouse buttons post neither.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.which != SDL3.SDL_TOUCH_MOUSEID && e.button.button == SDL3.SDL_BUTTON_LEFT:
                input.Post(new InputEvent(e.button.down ? InputKind.PointerPressed : InputKind.PointerReleased, FromWindow(e.button.x, e.button.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when e.wheel.which != SDL3.SDL_TOUCH_MOUSEID:
                // A flipped wheel reports both axes with the opposite sign, so a y of -1 is posted
                // as 1.
                var flip = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1 : 1;
                input.Post(new InputEvent(InputKind.Wheel, new Vector2(e.wheel.x, e.wheel.y) * flip));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN when finger is null:
                finger = e.tfinger.fingerID;
                input.Post(new InputEvent(InputKind.PointerPressed, FromTouch(e.tfinger.x, e.tfinger.y)));
                break;
            // With no finger followed the comparison with null is false, so stray motion is
            // dropped.
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when e.tfinger.fingerID == finger:
                input.Post(new InputEvent(InputKind.PointerMoved, FromTouch(e.tfinger.x, e.tfinger.y)));
                break;
            // A cancelled touch ends in a release too, so that the press posted for it does not
            // stay open.
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED when e.tfinger.fingerID == finger:
                finger = null;
                input.Post(new InputEvent(InputKind.PointerReleased, FromTouch(e.tfinger.x, e.tfinger.y)));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                OnKey(e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                // SDL owns this UTF-8 buffer only for a short time, so it is copied into a managed
                // string at once.
                var text = Marshal.PtrToStringUTF8((nint)e.text.text);
                if (!string.IsNullOrEmpty(text))
                    input.Post(new InputEvent(InputKind.Text, Text: text));
                break;
        }
    }

    private void OnKey(SDL_KeyboardEvent key)
    {
        if (KeyMap.TogglesFullScreen(key.key, key.mod))
        {
            // Holding the keys down sends repeats, which must not switch back and forth. The |=
            // keeps a request already made when a repeat follows it, and the return keeps Alt with
            // Enter from also reaching the game as Enter.
            FullScreenToggled |= !key.repeat;
            return;
        }

        var mapped = KeyMap.ToKey(key.key);
        if (mapped != Key.None)
            input.Post(new InputEvent(InputKind.KeyPressed, Key: mapped, Modifiers: KeyMap.ToModifiers(key.mod)));
    }

    /// <summary>
    /// With a window of 800 by 600 units and 1600 by 1200 pixels, the point (100, 50) becomes (200,
    /// 1100).
    /// </summary>
    private Vector2 FromWindow(float x, float y) => PointerMapping.FromWindow(new Vector2(x, y), window.Size, window.PixelSize);

    private Vector2 FromTouch(float x, float y) => PointerMapping.FromTouch(new Vector2(x, y), window.PixelSize);
}
