/*
 * Collects the states, parameters and any-state transitions that an Animator plays from.
 * Installing the controller sizes the animator's own value arrays and behaviour table from what
 * has been added so far, so add every state and parameter first: one added later has an index past
 * the end of those arrays.
 */
namespace Velmora.Engine.Animation;

/// <summary>The states, parameters and transitions of an animator, shared by every animator that it is installed on.</summary>
/// <remarks>The first state added is where an animator starts.</remarks>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorTransition> fromAnyState = [];
    private readonly List<float> floatDefaults = [];
    private readonly List<int> intDefaults = [];
    private readonly List<bool> boolDefaults = [];
    private readonly List<string> names = [];

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions that may leave whatever state plays; they are tested before the state's own.</summary>
    public IReadOnlyList<AnimatorTransition> FromAnyStateTransitions => fromAnyState;

    public AnimatorState? DefaultState => states.Count > 0 ? states[0] : null;

    internal IReadOnlyList<float> FloatDefaults => floatDefaults;

    internal IReadOnlyList<int> IntDefaults => intDefaults;

    internal IReadOnlyList<bool> BoolDefaults => boolDefaults;

    internal int TriggerCount { get; private set; }

    public FloatParameter Float(string name, float initial = 0)
    {
        Name(name);
        floatDefaults.Add(initial);
        // The index counts within one kind: a Float, an Int and a second Float get 0, 0 and 1.
        return new(floatDefaults.Count - 1, name);
    }

    public IntParameter Int(string name, int initial = 0)
    {
        Name(name);
        intDefaults.Add(initial);
        return new(intDefaults.Count - 1, name);
    }

    public BoolParameter Bool(string name, bool initial = false)
    {
        Name(name);
        boolDefaults.Add(initial);
        return new(boolDefaults.Count - 1, name);
    }

    public TriggerParameter Trigger(string name)
    {
        Name(name);
        return new(TriggerCount++, name);
    }

    public AnimatorState AddState(string name, Motion motion)
    {
        if (states.Any(state => state.Name == name))
            throw new ArgumentException($"The controller already has a state \"{name}\".", nameof(name));

        // The index is the state's place in the list, by which an animator finds its behaviours.
        var state = new AnimatorState(states.Count, name, motion);
        states.Add(state);
        return state;
    }

    public AnimatorTransition FromAnyState(AnimatorState destination)
    {
        var transition = new AnimatorTransition(destination);
        // Order is priority: an animator takes the first that passes.
        fromAnyState.Add(transition);
        return transition;
    }

    private void Name(string name)
    {
        // One list serves all four kinds, so a Float and a Trigger cannot share a name; callers
        // check here first, so a duplicate throws before any slot is added.
        if (names.Contains(name))
            throw new ArgumentException($"The controller already has a parameter \"{name}\".", nameof(name));
        names.Add(name);
    }
}
