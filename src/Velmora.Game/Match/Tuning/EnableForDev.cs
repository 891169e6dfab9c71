using Velmora.Engine.Scenes;

namespace Velmora.Game.Match.Tuning;

/// <summary>Shows its objects when it is created, and only in testers' mode; otherwise they stay hidden.</summary>
public sealed class EnableForDev(bool isDeveloper, params IReadOnlyList<Node> objects) : Node
{
    public IReadOnlyList<Node> objects { get; } = objects;

    protected override void OnCreated()
    {
        foreach (var item in objects)
            item.Active = isDeveloper;
    }
}
