/*
 * Sorts each added node into the phases whose interfaces it implements, and runs a phase by
 * calling its members through the stage's guard. Nodes awaiting their first frame sit in a
 * separate queue, which is used up as it runs. The order of the phases is up to whoever calls the
 * Run methods.
 */
namespace Velmora.Engine.Scenes;

/// <summary>The active nodes that take part in each phase of a frame, in the order in which they joined.</summary>
internal sealed class FrameHooks(Stage stage)
{
    private readonly Queue<Node> newcomers = [];
    private readonly Phase<IUpdatable> updates = new(static node => node.OnUpdate());
    private readonly Phase<IAnimating> animators = new(static node => node.Animate());
    private readonly Phase<ILateUpdatable> lateUpdates = new(static node => node.OnLateUpdate());
    private readonly Phase<IFraming> cameras = new(static node => node.Frame());

    public void AwaitFirstFrame(Node node) => newcomers.Enqueue(node);

    public void Add(Node node)
    {
        updates.Add(node);
        animators.Add(node);
        lateUpdates.Add(node);
        cameras.Add(node);
    }

    public void Remove(Node node)
    {
        updates.Remove(node);
        animators.Remove(node);
        lateUpdates.Remove(node);
        cameras.Remove(node);
    }

    public void RunFirstFrames()
    {
        // A node queued by another's first frame still gets its own in this same call.
        while (newcomers.TryDequeue(out var node))
            stage.Guard(node, static newcomer => newcomer.RunFirstFrame());
    }

    public void RunUpdates() => updates.Run(stage);

    public void RunAnimators() => animators.Run(stage);

    public void RunLateUpdates() => lateUpdates.Run(stage);

    public void RunCameras() => cameras.Run(stage);

    private sealed class Phase<T>(Action<T> call)
        where T : class
    {
        // A node that leaves is blanked, not removed, because the phase may be running.
        private readonly List<T?> members = [];

        public void Add(Node node)
        {
            if (node is T member)
                members.Add(member);
        }

        public void Remove(Node node)
        {
            // Blanking keeps later indexes still: if the node at 0 leaves during its call, the one
            // at 1 is still reached next.
            if (node is T member && members.IndexOf(member) is >= 0 and var index)
                members[index] = null;
        }

        public void Run(Stage stage)
        {
            members.RemoveAll(static member => member is null);
            // The count is taken before the first call, so a node that joins during the phase
            // waits for the next run.
            for (int i = 0, count = members.Count; i < count; i++)
            {
                if (members[i] is { } member)
                    stage.Guard(member, call);
            }
        }
    }
}
