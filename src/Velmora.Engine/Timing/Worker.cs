namespace Velmora.Engine.Timing;

/// <summary>
/// Work that touches no node and no game (making sound samples, baking animation curves), done on a worker thread so that
/// no frame waits for it.
/// </summary>
/// <remarks>
/// The one way game code leaves the frame loop's thread. The work must read nothing that the game changes while it runs and
/// hand what it makes over through a thread-safe lazy value or the returned task; awaited in the game, the task resumes in the
/// frame loop as every other continuation does.
/// </remarks>
public static class Worker
{
    public static Task Run(Action work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.DenyChildAttach, TaskScheduler.Default);
}
