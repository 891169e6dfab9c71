namespace Velmora.Engine.Animation;

/// <summary>What an animator state plays: one clip, or a blend of clips weighted by parameters.</summary>
public abstract class Motion
{
    private protected Motion()
    {
    }

    internal abstract IReadOnlyList<AnimationClip> Clips { get; }

    /// <summary>The share of each of <see cref="Clips"/> for the animator's present parameters; the shares add up to 1.</summary>
    internal abstract void Weigh(Animator animator, Span<float> weights);
}
