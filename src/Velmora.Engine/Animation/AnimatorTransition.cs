namespace Velmora.Engine.Animation;

/// <summary>A way from a state (or from any state) to another: taken when all its conditions hold and its exit time has come.</summary>
public sealed class AnimatorTransition
{
    private readonly List<Condition> conditions = [];

    internal AnimatorTransition(AnimatorState destination) => Destination = destination;

    public AnimatorState Destination { get; }

    public IReadOnlyList<Condition> Conditions => conditions;

    /// <summary>The source's normalised time from which the transition may be taken; none lets it go at any time.</summary>
    /// <remarks>On a looping source below 1 it means that point of every cycle.</remarks>
    public float? ExitTime { get; private set; }

    /// <summary>Seconds of blending; 0 cuts.</summary>
    public float Duration { get; private set; } = 0.25f;

    /// <summary>The normalised time at which the destination starts.</summary>
    public float Offset { get; private set; }

    /// <summary>Whether, while blending, a transition from the destination or from any state may take over.</summary>
    public bool Interruptible { get; private set; } = true;

    /// <summary>For a transition from any state: whether it may restart the state it leads to.</summary>
    public bool RestartsItself { get; private set; }

    public AnimatorTransition When(params Condition[] tests)
    {
        conditions.AddRange(tests);
        return this;
    }

    public AnimatorTransition AtExitTime(float normalizedTime)
    {
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition Over(float seconds)
    {
        Duration = Math.Max(0, seconds);
        return this;
    }

    public AnimatorTransition StartingAt(float normalizedTime)
    {
        Offset = normalizedTime;
        return this;
    }

    public AnimatorTransition Uninterruptible()
    {
        Interruptible = false;
        return this;
    }

    public AnimatorTransition CanRestart()
    {
        RestartsItself = true;
        return this;
    }

    internal bool CanBeTaken(Animator animator, double sourceTime, bool sourceLoops)
    {
        if (ExitTime is { } exit)
        {
            var time = sourceLoops && exit < 1 ? sourceTime - Math.Floor(sourceTime) : sourceTime;
            if (time < exit)
                return false;
        }

        foreach (var condition in conditions)
        {
            if (!condition.Holds(animator))
                return false;
        }

        return true;
    }
}
