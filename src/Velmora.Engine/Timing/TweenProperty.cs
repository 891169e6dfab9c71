using Velmora.Engine.Scenes;

namespace Velmora.Engine.Timing;

/// <summary>A property that can be tweened. Keep each in a static field: its identity is how a later tween replaces an earlier one.</summary>
public sealed class TweenProperty<TNode, TValue>(Func<TNode, TValue> get, Action<TNode, TValue> set, Func<TValue, TValue, float, TValue> lerp)
    where TNode : Node
{
    /// <summary>Moves from whatever value the property has when the tween begins to play.</summary>
    public Tween To(TNode node, TValue target, float seconds)
    {
        var begun = false;
        var start = target;
        return node.Stage.Tweens.Start(new Tween(node, this, seconds, share =>
        {
            if (!begun)
                (begun, start) = (true, get(node));
            set(node, share == 1 ? target : lerp(start, target, share));
        }));
    }

    /// <summary>Sets the value at once, ending any tween of it.</summary>
    public void Set(TNode node, TValue value)
    {
        node.Stage.Tweens.Stop(node, this);
        set(node, value);
    }
}
