/*
 * Start runs a routine's first steps at once; Run resumes it in later frames and drops the ended
 * ones.
 */
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Timing;

/// <summary>Resumes the running routines once a frame, oldest first.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public Routine Start(Node owner, IEnumerable<Pause> steps)
    {
        var routine = new Routine(owner, steps);
        // Listed before its first step, so that StopAll called from that step reaches it.
        routines.Add(routine);
        routine.ResumeIfDue();
        return routine;
    }

    public void StopAll(Node owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public void Run()
    {
        // Indexed, since a step may start a routine and so grow the list.
        for (var i = 0; i < routines.Count; i++)
            routines[i].ResumeIfDue();
        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
