/*
 * Builds tweens and hands them to the stage's TweenRunner. MoveTo and ScaleTo each share one
 * TweenProperty, so a new move replaces the node's earlier move but leaves its scaling running.
 */
using System.Numerics;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Timing;

/// <summary>Starts and stops tweens on a node.</summary>
public static class Tweening
{
    private static readonly TweenProperty<Node3D, Vector3> Position =
        new(static node => node.LocalPosition, static (node, value) => node.LocalPosition = value, Vector3.Lerp);

    private static readonly TweenProperty<Node3D, Vector3> Scale =
        new(static node => node.LocalScale, static (node, value) => node.LocalScale = value, Vector3.Lerp);

    /// <summary>Counts a number that belongs to no property; several such tweens run side by side.</summary>
    public static Tween TweenValue(this Node owner, float from, float to, float seconds, Action<float> apply) =>
        owner.Stage.Tweens.Start(new Tween(owner, null, seconds, share => apply(float.Lerp(from, to, share))));

    /// <summary>
    /// The start is read when the tween first applies, so a delayed move sets out from wherever the
    /// node is by then.
    /// </summary>
    public static Tween MoveTo(this Node3D node, Vector3 localPosition, float seconds) => Position.To(node, localPosition, seconds);

    public static Tween ScaleTo(this Node3D node, Vector3 localScale, float seconds) => Scale.To(node, localScale, seconds);

    /// <summary>
    /// Null matches all the node's tweens, TweenValue's included.
    /// </summary>
    public static void StopTweens(this Node owner) => owner.Stage.Tweens.Stop(owner, property: null);
}
