using Velmora.Engine;
using Velmora.Engine.Animation;
using Velmora.Engine.Timing;

namespace Velmora.Game.Match.Court.Officials;

/// <summary>The chair umpire, seated high by the net; while speaking, the head nods with the words.</summary>
public sealed class Umpire : Official
{
    private readonly BoolParameter speak;
    private Routine? speaking;

    public Umpire(Uniform uniform)
        : this(uniform, OfficialAnimators.Umpire())
    {
    }

    private Umpire(Uniform uniform, (AnimatorController Controller, BoolParameter Speak) animator)
        : base(animator.Controller, uniform, LookWeights.Others) => speak = animator.Speak;

    public bool Speaking => Animator.Get(speak);

    /// <summary>Sets the speaking flag for <paramref name="duration"/> seconds; a new call restarts the count.</summary>
    public void Speak(float duration)
    {
        speaking?.Stop();
        Animator.Set(speak, true);
        speaking = After(duration, () => Animator.Set(speak, false), Clock.Scaled);
    }

    public override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (!Speaking)
            return;
        var nod = 6 * MathF.Sin((float)Stage.Time.Elapsed * 14);
        Head.LocalRotation = Rotations.Euler(nod, 0, 0) * Head.LocalRotation;
    }
}
