/*
 * Stroke queues points and OnUpdate posts one per update, so step is not used. Points A, B, C
 * become press A, move B, release C; Busy stays true until the release.
 */
using System.Numerics;
using Velmora.Engine.Input;
using Velmora.Engine.Scenes;

namespace Velmora.Driver.Tennis;

/// <summary>A finger on the stage's own input queue: one point a frame, lifting a frame after the last move.</summary>
public sealed class StageHand : Node, IUpdatable, IPointerHand
{
    private readonly Queue<Vector2> stroke = new();
    private bool down;

    public bool Busy => stroke.Count > 0;

    public void Stroke(IReadOnlyList<Vector2> points, float step)
    {
        foreach (var point in points)
            stroke.Enqueue(point);
    }

    public void OnUpdate()
    {
        if (stroke.Count == 0)
            return;
        var point = stroke.Dequeue();
        if (down && stroke.Count == 0)
        {
            Stage.Input.Post(new InputEvent(InputKind.PointerReleased, point));
            down = false;
            return;
        }

        Stage.Input.Post(new InputEvent(down ? InputKind.PointerMoved : InputKind.PointerPressed, point));
        down = true;
        // Only a one-point stroke gets here with an empty queue; queuing the point again gives it
        // a release on the next update.
        if (stroke.Count == 0)
            stroke.Enqueue(point);
    }
}
