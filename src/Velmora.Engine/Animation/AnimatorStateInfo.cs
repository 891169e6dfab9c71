namespace Velmora.Engine.Animation;

/// <summary>Where an animator stands in a state: its normalised time counts whole cycles, so 2.5 is halfway through the third.</summary>
public readonly record struct AnimatorStateInfo(AnimatorState? State, double NormalizedTime, float Length, bool Loops)
{
    public bool Is(AnimatorState state) => State == state;
}
