/*
 * Walks an iterator one pause at a time. Each due call to ResumeIfDue runs the steps to their next
 * yield, then stores that pause with the frame and the clock time it counts from. Until all its
 * waits are over, a call returns and changes nothing.
 */
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Timing;

/// <summary>A sequence of steps with pauses between them, which ends with the node that started it.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Pause> steps;
    private Pause pause;
    private double resumeAt;
    /// <summary>
    /// Matches no frame, so the first call runs at once.
    /// </summary>
    private long pausedInFrame = -1;
    private bool ended;

    internal Routine(Node owner, IEnumerable<Pause> steps)
    {
        Owner = owner;
        this.steps = steps.GetEnumerator();
    }

    public bool IsRunning => !ended && !Owner.IsDestroyed;

    internal Node Owner { get; }

    public void Stop() => ended = true;

    internal void ResumeIfDue()
    {
        var time = Owner.Stage.Time;
        if (!IsRunning || pausedInFrame == time.Frame || time.ElapsedOn(pause.Clock) + GameTime.Tolerance < resumeAt)
            return;

        try
        {
            // Asked inside the try, so a throwing condition ends the routine as a throwing step
            // does.
            if (pause.Condition?.Invoke() == false)
                return;

            if (!steps.MoveNext())
                ended = true;
        }
        catch (Exception exception)
        {
            ended = true;
            Owner.Stage.ReportFault(exception);
        }

        pause = steps.Current;
        pausedInFrame = time.Frame;
        resumeAt = time.ElapsedOn(pause.Clock) + pause.Seconds;
    }
}
