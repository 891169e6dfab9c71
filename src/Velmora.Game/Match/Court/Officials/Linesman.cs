using Velmora.Engine.Animation;
using Velmora.Engine.Timing;

namespace Velmora.Game.Match.Court.Officials;

/// <summary>A line judge: stands, half stands or crouches to watch a line, and shows a call, each change after a short random
/// delay so that a row of judges never moves as one.</summary>
public sealed class Linesman : Official
{
    public const int STATE_STAND = 0;
    public const int STATE_HALF_STAND = 10;
    public const int STATE_FOCUS = 20;
    public const int STATE_IN = 30;
    public const int STATE_OUT = 40;

    /// <summary>The longest wait before each state shows, indexed by state / 10.</summary>
    public static readonly float[] delayRange = [0.4f, 0.4f, 0.3f, 0.2f, 0.2f];

    private readonly IntParameter state;
    private readonly BoolParameter mirror;
    private bool changing;
    private int pending;

    public Linesman(int fieldPos, Uniform uniform)
        : this(fieldPos, uniform, OfficialAnimators.LineJudge())
    {
    }

    private Linesman(int fieldPos, Uniform uniform, (AnimatorController Controller, IntParameter State, BoolParameter Mirror) animator)
        : base(animator.Controller, uniform, LookWeights.LineJudge)
    {
        this.fieldPos = fieldPos;
        (state, mirror) = (animator.State, animator.Mirror);
    }

    /// <summary>Which line the judge watches: <see cref="CourtController.LM_LEFT"/>, <see cref="CourtController.LM_MID"/> or
    /// <see cref="CourtController.LM_RIGHT"/>.</summary>
    public int fieldPos { get; set; }

    /// <summary>The state the animator shows.</summary>
    public int State => Animator.Get(state);

    /// <summary>Starts a change to <paramref name="target"/>; while one runs, only remembers it as the state to end in.</summary>
    public void SetState(int target)
    {
        if (changing)
        {
            pending = target;
            return;
        }

        changing = true;
        StartRoutine(Change(target));
    }

    public void SetMirroring(bool value) => Animator.Set(mirror, value);

    private IEnumerable<Pause> Change(int target)
    {
        yield return Pause.For((float)Stage.Random.NextDouble() * delayRange[Math.Clamp(target / 10, 0, delayRange.Length - 1)], Clock.Scaled);
        Animator.Set(state, target);
        if (target is not (STATE_IN or STATE_OUT))
        {
            changing = false;
            yield break;
        }

        // A call is shown for a moment; then the judge settles back to watching, or at ease on the centre line.
        pending = target == STATE_OUT || fieldPos != CourtController.LM_MID ? STATE_FOCUS : STATE_STAND;
        yield return Pause.For(0.8f + ((float)Stage.Random.NextDouble() * 0.4f), Clock.Scaled);
        Animator.Set(state, pending);
        changing = false;
    }
}
