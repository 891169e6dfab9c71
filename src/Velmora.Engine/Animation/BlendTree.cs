using System.Numerics;

namespace Velmora.Engine.Animation;

/// <summary>Clips placed along one parameter or on the plane of two, mixed by where the parameters stand.</summary>
/// <remarks>The clips play in step, at the same normalised time, so that the feet of a walk and a run land together.</remarks>
public sealed class BlendTree : Motion
{
    private readonly AnimationClip[] clips;
    private readonly Vector2[] places;
    private readonly FloatParameter x;
    private readonly FloatParameter? y;

    private BlendTree(FloatParameter x, FloatParameter? y, IEnumerable<(Vector2 Place, AnimationClip Clip)> children)
    {
        var sorted = children.OrderBy(child => child.Place.X).ToArray();
        if (sorted.Length == 0)
            throw new ArgumentException("A blend tree needs at least one clip.", nameof(children));

        this.x = x;
        this.y = y;
        clips = [.. sorted.Select(child => child.Clip)];
        places = [.. sorted.Select(child => child.Place)];
    }

    internal override IReadOnlyList<AnimationClip> Clips => clips;

    /// <summary>Clips at thresholds of one parameter; between two thresholds the two neighbours mix.</summary>
    public static BlendTree Linear(FloatParameter parameter, params (float Threshold, AnimationClip Clip)[] children) =>
        new(parameter, null, children.Select(child => (new Vector2(child.Threshold, 0), child.Clip)));

    /// <summary>Clips at points of the plane of two parameters, such as the direction of a run; each point is exact.</summary>
    public static BlendTree Planar(FloatParameter x, FloatParameter y, params (Vector2 Place, AnimationClip Clip)[] children) =>
        new(x, y, children);

    /// <summary>The shares of the clips at a point: a pure function, so that it can be tested without an animator.</summary>
    public void Weigh(Vector2 point, Span<float> weights)
    {
        if (y is null)
            WeighLine(point.X, weights);
        else
            WeighPlane(point, weights);
    }

    internal override void Weigh(Animator animator, Span<float> weights) =>
        Weigh(new Vector2(animator.Get(x), y is { } second ? animator.Get(second) : 0), weights);

    private void WeighLine(float value, Span<float> weights)
    {
        weights.Clear();
        if (value <= places[0].X)
        {
            weights[0] = 1;
            return;
        }

        for (var i = 1; i < places.Length; i++)
        {
            if (value <= places[i].X)
            {
                var share = (value - places[i - 1].X) / (places[i].X - places[i - 1].X);
                weights[i - 1] = 1 - share;
                weights[i] = share;
                return;
            }
        }

        weights[places.Length - 1] = 1;
    }

    // Gradient bands: each clip's share falls off linearly towards every other clip's point, and the shares are then scaled to one.
    private void WeighPlane(Vector2 point, Span<float> weights)
    {
        var total = 0f;
        for (var i = 0; i < places.Length; i++)
        {
            var weight = 1f;
            for (var j = 0; j < places.Length && weight > 0; j++)
            {
                if (i == j)
                    continue;
                var edge = places[j] - places[i];
                var lengthSquared = edge.LengthSquared();
                if (lengthSquared > 0)
                    weight = MathF.Min(weight, 1 - Vector2.Dot(point - places[i], edge) / lengthSquared);
            }

            weights[i] = MathF.Max(weight, 0);
            total += weights[i];
        }

        for (var i = 0; i < places.Length; i++)
            weights[i] = total > 0 ? weights[i] / total : 1f / places.Length;
    }
}
