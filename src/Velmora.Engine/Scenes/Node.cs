using System.Buffers;
using System.Collections;

namespace Velmora.Engine.Scenes;

/// <summary>A member of the game's one tree.</summary>
/// <remarks>
/// A node comes to life when it joins the running tree: <see cref="OnCreated"/> at once (children before their parent), then
/// <see cref="OnEnabled"/> if it is active, and <see cref="OnFirstFrame"/> later, before it is first updated or drawn.
/// Implement <see cref="IUpdatable"/> or <see cref="ILateUpdatable"/> to be called every frame.
/// </remarks>
public partial class Node : IEnumerable<Node>
{
    private readonly List<Node> children = [];
    private bool active = true;
    private bool created;
    private bool creating;
    private bool enabled;
    private bool hadFirstFrame;

    public Stage Stage { get; } = Stage.Current;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>The node's own switch. An inactive node and all below it are neither updated nor drawn.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value || IsDestroyed)
                return;

            active = value;
            RefreshActivity();
            Parent?.OnChildrenChanged();
        }
    }

    /// <summary>Whether the node is in the running tree, and it and all its ancestors are active.</summary>
    public bool ActiveInTree { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The scene that holds the node now.</summary>
    public Scene? OwningScene => FindAncestor<Scene>();

    /// <summary>The node's place among its parent's children; later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set => Parent?.Insert(value, this);
    }

    /// <summary>Appends a child, taking it from its present parent if it has one.</summary>
    public T Add<T>(T child)
        where T : Node => Insert(int.MaxValue, child);

    /// <summary>Puts a child at a place. A destroyed node takes no children: a new one is destroyed, another's stays where it is.</summary>
    public T Insert<T>(int index, T child)
        where T : Node
    {
        if (IsDestroyed && child.Parent is null)
            child.Destroy();
        if (IsDestroyed || child.IsDestroyed)
            return child;
        if (IsWithin(child))
            throw new InvalidOperationException("A node cannot be put inside itself.");

        var previous = child.Parent;
        previous?.children.Remove(child);
        children.Insert(Math.Clamp(index, 0, children.Count), child);
        child.Parent = this;

        if (previous != this)
        {
            previous?.OnChildrenChanged();
            child.OnParentChanged();
        }

        OnChildrenChanged();
        if (created)
            child.Create();
        child.RefreshActivity();
        return child;
    }

    /// <summary>Ends the node and all below it, at once. Its own hook runs first, so it can still hand children on.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        RefreshActivity();
        CancelSubscriptions();
        if (created)
            Stage.Guard(this, static node => node.OnDestroyed());

        DestroyChildren();
        var parent = Parent;
        Parent = null;
        parent?.children.Remove(this);
        parent?.OnChildrenChanged();
    }

    public void DestroyChildren() => ForEachChild(static child => child.Destroy());

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>This node or its nearest ancestor of a type.</summary>
    public T? FindAncestor<T>()
        where T : class => this as T ?? Parent?.FindAncestor<T>();

    /// <summary>Every node below this one, active or not, parents before their children.</summary>
    public IEnumerable<Node> Descendants() => children.SelectMany(child => child.Descendants().Prepend(child));

    // Enumerable so that a tree can be written as nested collection initialisers.
    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();

    internal static Node CreateRoot() => new() { created = true, enabled = true, ActiveInTree = true };

    internal void RunFirstFrame()
    {
        if (hadFirstFrame || !ActiveInTree)
            return;

        hadFirstFrame = true;
        Stage.Hooks.Add(this);
        OnFirstFrame();
    }

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    /// <summary>The node was put under another parent; the 3D nodes it carries take their places under the new one.</summary>
    protected virtual void OnParentChanged() => Node3D.Invalidate(this);

    /// <summary>A child was added, removed, moved, or switched on or off.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    private void Create()
    {
        if (created || IsDestroyed)
            return;

        created = true;
        creating = true;
        ForEachChild(static child => child.Create());
        if (!IsDestroyed)
            Stage.Guard(this, static node => node.OnCreated());
        creating = false;
    }

    private void RefreshActivity()
    {
        var now = active && created && !creating && !IsDestroyed && (Parent?.ActiveInTree ?? this == Stage.Root);
        if (now == ActiveInTree)
            return;

        ActiveInTree = now;
        if (now && !hadFirstFrame)
            Stage.Hooks.AwaitFirstFrame(this);
        else if (now)
            Stage.Hooks.Add(this);
        else
            Stage.Hooks.Remove(this);

        ForEachChild(static child => child.RefreshActivity());

        // A child's hook may have switched this node again, in which case that call has told it.
        if (enabled == ActiveInTree)
            return;

        enabled = ActiveInTree;
        Stage.Guard(this, enabled ? static node => node.OnEnabled() : static node => node.OnDisabled());
    }

    /// <summary>Visits the present children, whatever the visits do to the list.</summary>
    private void ForEachChild(Action<Node> visit)
    {
        var count = children.Count;
        if (count == 0)
            return;

        var snapshot = ArrayPool<Node>.Shared.Rent(count);
        children.CopyTo(snapshot);
        foreach (var child in snapshot.AsSpan(0, count))
        {
            if (child.Parent == this)
                visit(child);
        }

        ArrayPool<Node>.Shared.Return(snapshot, clearArray: true);
    }
}
