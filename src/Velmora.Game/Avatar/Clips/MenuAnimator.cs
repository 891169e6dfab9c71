using Velmora.Engine.Animation;

namespace Velmora.Game.Avatar.Clips;

/// <summary>
/// The athletes' animator on the menus: a breathing idle that, at the end of each loop, gives the character's owner the moment
/// to start a flourish by its trigger ("idle_1", "idle_2", "special_1" to "special_7", "Stretch", "Switch"; "None" plays nothing).
/// </summary>
/// <remarks>The idle announces that moment with <see cref="ClipEvents.PlayRandomAnimation"/>. Every state mirrors while "leftHanded" is set.</remarks>
public sealed class MenuAnimator
{
    private readonly Dictionary<string, TriggerParameter> triggers = new(StringComparer.Ordinal);

    public MenuAnimator()
    {
        LeftHanded = Controller.Bool("leftHanded");
        Idle = Mirrored(Controller.AddState("Idle", Clips.Value.Idle));
        triggers["None"] = Controller.Trigger("None");
        foreach (var clip in Clips.Value.Flourishes)
        {
            var trigger = Controller.Trigger(clip.Name);
            triggers[clip.Name] = trigger;
            var state = Mirrored(Controller.AddState(clip.Name, clip));
            Idle.To(state).When(Condition.Fired(trigger)).Over(0.3f);
            state.To(Idle).AtExitTime(1).Over(0.3f);
        }
    }

    public AnimatorController Controller { get; } = new();

    public BoolParameter LeftHanded { get; }

    /// <summary>The default state, which loops.</summary>
    public AnimatorState Idle { get; }

    /// <summary>The names of the flourishes that can be fired, "None" included.</summary>
    public IEnumerable<string> TriggerNames => triggers.Keys;

    /// <summary>Fires a flourish's trigger by its name; an unknown name does nothing.</summary>
    public void Fire(Animator animator, string name)
    {
        if (triggers.TryGetValue(name, out var trigger))
            animator.Set(trigger);
    }

    private static readonly Lazy<(AnimationClip Idle, AnimationClip[] Flourishes)> Clips = new(() => (MenuClips.Idle(),
    [
        MenuClips.LookAround(), MenuClips.Tug(), MenuClips.Spin(), MenuClips.Bounce(), MenuClips.ShadowSwing(), MenuClips.ArmStretch(),
        MenuClips.FistPump(), MenuClips.LookAtStrings(), MenuClips.ShoulderRoll(), MenuClips.SideLunge(), MenuClips.Switch(),
    ]));

    private AnimatorState Mirrored(AnimatorState state)
    {
        state.MirrorParameter = LeftHanded;
        return state;
    }
}
