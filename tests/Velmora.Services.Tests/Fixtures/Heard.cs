using Velmora.Engine;
using Velmora.Engine.Scenes;

namespace Velmora.Services.Tests.Fixtures;

/// <summary>Listens to a service's events as its controller would, and keeps what it heard, with the frame it heard it in.</summary>
public sealed class Heard : Node
{
    public List<(string Event, object? Value, long Frame)> All { get; } = [];

    public Heard To<T>(GameEvent<T> source, string name)
    {
        Listen(source, value => All.Add((name, value, Stage.Time.Frame)));
        return this;
    }

    public Heard To(GameEvent source, string name)
    {
        Listen(source, () => All.Add((name, null, Stage.Time.Frame)));
        return this;
    }

    public IReadOnlyList<string> Names => [.. All.Select(entry => entry.Event)];

    public IEnumerable<T> Values<T>(string name) => All.Where(entry => entry.Event == name).Select(entry => (T)entry.Value!);
}
