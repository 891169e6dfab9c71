using System.Numerics;

namespace Velmora.Engine.Input;

/// <summary>The raw pointer (mouse or first finger), keys and window, as they stand in this frame, whatever the widgets make of them.</summary>
public sealed class InputState(Vector2 windowSize)
{
    private readonly Queue<InputEvent> pending = [];
    private readonly List<Key> keysPressed = [];

    /// <summary>Every event, in order, at the start of the frame.</summary>
    public GameEvent<InputEvent> Received { get; } = new();

    public GameEvent<bool> FocusChanged { get; } = new();

    /// <summary>In pixels.</summary>
    public Vector2 WindowSize { get; private set; } = windowSize;

    /// <summary>In pixels from the window's bottom left corner.</summary>
    public Vector2 Pointer { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>True in the one frame in which the pointer went down.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>True in the one frame in which the pointer came up.</summary>
    public bool PointerReleased { get; private set; }

    public bool WasPressed(Key key) => keysPressed.Contains(key);

    /// <summary>Queues an event from the host for the next frame.</summary>
    public void Post(InputEvent input) => pending.Enqueue(input);

    internal void Dispatch(Stage stage)
    {
        PointerPressed = PointerReleased = false;
        keysPressed.Clear();

        // A press or release ends the frame's input, so that even the quickest tap is seen down, where it began, and then up.
        while (!PointerPressed && !PointerReleased && pending.TryDequeue(out var input))
            stage.Guard((State: this, Input: input), static call => call.State.Apply(call.Input));
    }

    private void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.PointerMoved:
                Pointer = input.Vector;
                break;
            case InputKind.PointerPressed:
                Pointer = input.Vector;
                PointerHeld = PointerPressed = true;
                break;
            case InputKind.PointerReleased:
                Pointer = input.Vector;
                PointerReleased = PointerHeld;
                PointerHeld = false;
                break;
            case InputKind.KeyPressed:
                keysPressed.Add(input.Key);
                break;
            case InputKind.Resized:
                WindowSize = input.Vector;
                break;
            case InputKind.FocusGained or InputKind.FocusLost:
                FocusChanged.Raise(input.Kind == InputKind.FocusGained);
                break;
        }

        Received.Raise(input);
    }
}
