namespace Velmora.Game.UI.Common;

/// <summary>The tasks the loading screen waits for, such as dressing the figures of a screen.</summary>
public sealed class TaskTracking
{
    private readonly List<Task> activeTasks = [];

    public int Pending => activeTasks.Count;

    public void AddTask(Task task) => activeTasks.Add(task);

    /// <summary>False while any task runs; once all are done, forgets them and answers true.</summary>
    public bool CheckTask()
    {
        foreach (var task in activeTasks)
        {
            if (!task.IsCompleted)
                return false;
        }

        activeTasks.Clear();
        return true;
    }
}
