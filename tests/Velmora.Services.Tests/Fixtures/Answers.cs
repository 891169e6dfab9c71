namespace Velmora.Services.Tests.Fixtures;

/// <summary>One kind of request to a service, and how many answers to it have come so far.</summary>
public sealed class Answers(Action ask, Func<int> count)
{
    public int Count => count();

    public void Ask() => ask();

    public static Answers ToEvent(ServicesHost host, string name, Action ask) => new(ask, () => host.Heard.Names.Count(heard => heard == name));

    public static Answers ToTask(Func<Task> ask)
    {
        var tasks = new List<Task>();
        return new Answers(() => tasks.Add(ask()), () => tasks.Count(task => task.IsCompletedSuccessfully));
    }
}
