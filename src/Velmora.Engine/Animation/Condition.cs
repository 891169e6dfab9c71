/*
 * Packs one comparison with an animator parameter into an immutable value. The static factories
 * pair a kind of test with the parameter's index and, for numbers, a threshold. Holds later uses
 * that kind to choose the animator's list and the operator, reading the value afresh on each call.
 */
namespace Velmora.Engine.Animation;

/// <summary>A test of one parameter that a transition needs to pass.</summary>
public readonly struct Condition
{
    private readonly Test test;
    /// <summary>
    /// A slot in Floats, Ints, Bools or Triggers; the test decides which, so the number means
    /// nothing alone.
    /// </summary>
    private readonly int index;
    /// <summary>
    /// Carries int thresholds too; a float is exact for whole numbers up to 16,777,216 either side
    /// of zero.
    /// </summary>
    private readonly float threshold;

    private Condition(Test test, int index, float threshold = 0)
    {
        this.test = test;
        this.index = index;
        this.threshold = threshold;
    }

    private enum Test
    {
        FloatAbove,
        FloatBelow,
        FloatIs,
        FloatIsNot,
        IntAbove,
        IntBelow,
        IntIs,
        IntIsNot,
        BoolSet,
        BoolClear,
        Trigger,
    }

    /// <summary>
    /// Holds only reads the trigger and leaves it set, so this gives the slot to consume, or null
    /// for other tests.
    /// </summary>
    internal int? ConsumedTrigger => test == Test.Trigger ? index : null;

    /// <summary>
    /// Strict: at a threshold of 0.5, a value of exactly 0.5 passes neither Above nor Below.
    /// </summary>
    public static Condition Above(FloatParameter parameter, float value) => new(Test.FloatAbove, parameter.Index, value);

    public static Condition Below(FloatParameter parameter, float value) => new(Test.FloatBelow, parameter.Index, value);

    public static Condition Is(FloatParameter parameter, float value) => new(Test.FloatIs, parameter.Index, value);

    public static Condition IsNot(FloatParameter parameter, float value) => new(Test.FloatIsNot, parameter.Index, value);

    public static Condition Above(IntParameter parameter, int value) => new(Test.IntAbove, parameter.Index, value);

    public static Condition Below(IntParameter parameter, int value) => new(Test.IntBelow, parameter.Index, value);

    public static Condition Is(IntParameter parameter, int value) => new(Test.IntIs, parameter.Index, value);

    public static Condition IsNot(IntParameter parameter, int value) => new(Test.IntIsNot, parameter.Index, value);

    public static Condition IsSet(BoolParameter parameter) => new(Test.BoolSet, parameter.Index);

    public static Condition IsClear(BoolParameter parameter) => new(Test.BoolClear, parameter.Index);

    public static Condition Fired(TriggerParameter trigger) => new(Test.Trigger, trigger.Index);

    /// <summary>
    /// Trigger takes the discard arm, so a new Test member needs its own arm or it would read
    /// Triggers.
    /// </summary>
    internal bool Holds(Animator animator) => test switch
    {
        Test.FloatAbove => animator.Floats[index] > threshold,
        Test.FloatBelow => animator.Floats[index] < threshold,
        Test.FloatIs => animator.Floats[index] == threshold,
        Test.FloatIsNot => animator.Floats[index] != threshold,
        Test.IntAbove => animator.Ints[index] > threshold,
        Test.IntBelow => animator.Ints[index] < threshold,
        Test.IntIs => animator.Ints[index] == (int)threshold,
        Test.IntIsNot => animator.Ints[index] != (int)threshold,
        Test.BoolSet => animator.Bools[index],
        Test.BoolClear => !animator.Bools[index],
        _ => animator.Triggers[index],
    };
}
