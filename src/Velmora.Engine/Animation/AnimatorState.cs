namespace Velmora.Engine.Animation;

/// <summary>A named state of an animator controller: what it plays, how fast, mirrored or not, and where it may go next.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = [];
    private readonly List<Func<StateBehaviour>> behaviours = [];

    internal AnimatorState(int index, string name, Motion motion)
    {
        Index = index;
        Name = name;
        Motion = motion;
    }

    public string Name { get; }

    public Motion Motion { get; }

    public float Speed { get; set; } = 1;

    /// <summary>A parameter that multiplies <see cref="Speed"/>, such as a swing played faster to meet the ball.</summary>
    public FloatParameter? SpeedParameter { get; set; }

    public bool Mirror { get; set; }

    /// <summary>A switch that mirrors the state while set, such as the player's handedness; it adds to <see cref="Mirror"/>.</summary>
    public BoolParameter? MirrorParameter { get; set; }

    /// <summary>Whether the state repeats, as its clips do.</summary>
    public bool Loops => Motion.Clips[0].Loop;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    internal int Index { get; }

    internal IReadOnlyList<Func<StateBehaviour>> Behaviours => behaviours;

    public AnimatorTransition To(AnimatorState destination)
    {
        var transition = new AnimatorTransition(destination);
        transitions.Add(transition);
        return transition;
    }

    /// <summary>Adds hooks; the factory makes one behaviour for each animator that runs this state.</summary>
    public AnimatorState With(Func<StateBehaviour> behaviour)
    {
        behaviours.Add(behaviour);
        return this;
    }

    public override string ToString() => Name;
}
