namespace Velmora.Engine.Timing;

/// <summary>Waits for async methods. They resume in the frame loop, equal ones in the order of asking, and outlive any scene.</summary>
public static class Delay
{
    public static Task NextFrame() => Seconds(0);

    public static Task Milliseconds(int milliseconds) => Seconds(milliseconds / 1000.0);

    public static Task Seconds(double seconds, Clock clock = Clock.Real) => Stage.Current.Scheduler.Wait(seconds, clock);

    /// <summary>Checks now and then once a frame, for as long as it takes.</summary>
    public static Task Until(Func<bool> condition) => Stage.Current.Scheduler.Poll(condition, owner: null);

    /// <summary>Lets a task run on by itself; if it fails, the failure is logged.</summary>
    public static async void Forget(this Task task)
    {
        var stage = Stage.Current;
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            stage.ReportFault(exception);
        }
    }
}
