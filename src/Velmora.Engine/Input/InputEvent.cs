using System.Numerics;

namespace Velmora.Engine.Input;

/// <summary>What an <see cref="InputEvent"/> reports.</summary>
public enum InputKind
{
    PointerMoved,
    PointerPressed,
    PointerReleased,
    Wheel,
    KeyPressed,
    Text,
    FocusGained,
    FocusLost,
    Resized,
}

/// <summary>One thing that the player or the window did. Positions are pixels from the window's bottom left corner.</summary>
/// <param name="Vector">The pointer's position, the wheel's notches (y away from the player), or the window's size.</param>
public readonly record struct InputEvent(
    InputKind Kind, Vector2 Vector = default, Key Key = Key.None, KeyModifiers Modifiers = KeyModifiers.None, string Text = "");
