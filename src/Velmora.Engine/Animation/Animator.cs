using System.Numerics;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Animation;

/// <summary>Plays a controller's states on a skeleton: transitions, blends, state hooks, clip events and root motion.</summary>
/// <remarks>
/// It runs in the animators step of each frame. During a blend the state being left is still the current one; it plays on
/// as it fades but fires no more events, and a blend cut short freezes its pose. Every event crossed in a step fires once,
/// in order, however long the step and however many loops it spans.
/// </remarks>
public sealed class Animator : Node, IAnimating
{
    private StatePlayback current;
    private StatePlayback next;
    private readonly Pose output;
    private AnimatorTransition? blending;
    private float blendSeconds;
    private float blendElapsed;
    private StateBehaviour[][] behaviours = [];

    public Animator(Skeleton skeleton)
    {
        Skeleton = skeleton;
        output = new Pose(skeleton.Rig);
        current = new StatePlayback(skeleton.Rig, 1);
        next = new StatePlayback(skeleton.Rig, 1);
    }

    /// <summary>Raised for each clip event crossed, as it is crossed.</summary>
    public event Action<ClipEvent>? ClipEventFired;

    public Skeleton Skeleton { get; }

    /// <summary>What root motion moves; the skeleton itself unless set.</summary>
    public Node3D? Body { get; set; }

    public Clock Clock { get; set; } = Clock.Scaled;

    public bool ApplyRootMotion { get; set; } = true;

    /// <summary>Takes this frame's root motion in place of the animator, which then moves nothing itself.</summary>
    public Action<Animator>? RootMotionHandler { get; set; }

    /// <summary>This frame's root motion, in world space.</summary>
    public Vector3 DeltaPosition { get; private set; }

    public Quaternion DeltaRotation { get; private set; } = Quaternion.Identity;

    /// <summary>The pose given to the skeleton in the last frame.</summary>
    public Pose Output => output;

    public bool IsInTransition => blendSeconds > 0;

    /// <summary>Installs a controller: parameters take their first values, and the default state starts.</summary>
    public AnimatorController? Controller
    {
        get;
        set
        {
            ExitAll();
            field = value;
            if (value is null)
                return;

            Floats = [.. value.FloatDefaults];
            Ints = [.. value.IntDefaults];
            Bools = [.. value.BoolDefaults];
            Triggers = new bool[value.TriggerCount];
            behaviours = [.. value.States.Select(state => state.Behaviours.Select(make => make()).ToArray())];
            var capacity = value.States.Count == 0 ? 1 : value.States.Max(state => state.Motion.Clips.Count);
            current = new StatePlayback(Skeleton.Rig, capacity);
            next = new StatePlayback(Skeleton.Rig, capacity);
            if (value.DefaultState is { } first)
                Play(first);
        }
    }

    internal float[] Floats { get; private set; } = [];

    internal int[] Ints { get; private set; } = [];

    internal bool[] Bools { get; private set; } = [];

    internal bool[] Triggers { get; private set; } = [];

    public float Get(FloatParameter parameter) => Floats[parameter.Index];

    public int Get(IntParameter parameter) => Ints[parameter.Index];

    public bool Get(BoolParameter parameter) => Bools[parameter.Index];

    public bool Get(TriggerParameter trigger) => Triggers[trigger.Index];

    public void Set(FloatParameter parameter, float value) => Floats[parameter.Index] = value;

    public void Set(IntParameter parameter, int value) => Ints[parameter.Index] = value;

    public void Set(BoolParameter parameter, bool value) => Bools[parameter.Index] = value;

    public void Set(TriggerParameter trigger) => Triggers[trigger.Index] = true;

    public void Reset(TriggerParameter trigger) => Triggers[trigger.Index] = false;

    /// <summary>The state that plays, or, during a blend, the state being left.</summary>
    public AnimatorStateInfo GetCurrentState() => current.Info;

    /// <summary>The state being blended to, or nothing.</summary>
    public AnimatorStateInfo GetNextState() => IsInTransition ? next.Info : default;

    /// <summary>Jumps to a state at once, leaving any blend.</summary>
    public void Play(AnimatorState state, float normalizedTime = 0)
    {
        ExitAll();
        current.Begin(state, normalizedTime);
        Enter(current);
    }

    /// <summary>Blends to a state over so many seconds; from the middle of a blend it goes on from the pose in view.</summary>
    public void CrossFade(AnimatorState state, float seconds, float normalizedTime = 0)
    {
        if (seconds <= 0 || current.State is null)
            Play(state, normalizedTime);
        else
            BlendTo(state, seconds, normalizedTime, transition: null);
    }

    /// <summary>Runs the animator for a stretch of time; the frame calls it, and so may a host that has no frame.</summary>
    public void Advance(float seconds)
    {
        if (Controller is null || current.State is null)
            return;

        TakeTransition();
        var generation = current.Generation;
        current.Advance(this, seconds);
        if (IsInTransition && generation == current.Generation)
            next.Advance(this, seconds);
        UpdateHooks();

        if (IsInTransition)
        {
            blendElapsed += seconds;
            if (blendElapsed >= blendSeconds)
                FinishBlend();
        }

        Pose();
        MoveRoot();
    }

    void IAnimating.Animate() => Advance(Stage.Time.DeltaOn(Clock));

    internal void Raise(ClipEvent clipEvent)
    {
        try
        {
            ClipEventFired?.Invoke(clipEvent);
        }
        catch (Exception exception)
        {
            Stage.ReportFault(exception);
        }
    }

    private void TakeTransition()
    {
        if (blending is { Interruptible: false })
            return;

        var heading = IsInTransition ? next : current;
        var anyState = Controller!.FromAnyStateTransitions;
        for (var i = 0; i < anyState.Count; i++)
        {
            var transition = anyState[i];
            if ((transition.Destination != heading.State || transition.RestartsItself) && TryTake(transition, heading))
                return;
        }

        var own = heading.State!.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (TryTake(own[i], heading))
                return;
        }
    }

    private bool TryTake(AnimatorTransition transition, StatePlayback source)
    {
        if (!transition.CanBeTaken(this, source.Time, source.State!.Loops))
            return false;

        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (conditions[i].ConsumedTrigger is { } trigger)
                Triggers[trigger] = false;
        }

        if (transition.Duration <= 0)
            Play(transition.Destination, transition.Offset);
        else
            BlendTo(transition.Destination, transition.Duration, transition.Offset, transition);
        return true;
    }

    private void BlendTo(AnimatorState state, float seconds, float normalizedTime, AnimatorTransition? transition)
    {
        if (IsInTransition)
        {
            // Cut short: the state being left is done with, and the pose in view fades out from where it stands.
            Exit(current);
            (current, next) = (next, current);
            current.Pose.CopyFrom(output);
            current.Frozen = true;
        }

        current.Leaving = true;

        blending = transition;
        blendSeconds = seconds;
        blendElapsed = 0;
        next.Begin(state, normalizedTime);
        Enter(next);
    }

    private void FinishBlend()
    {
        Exit(current);
        (current, next) = (next, current);
        next.Stop();
        blending = null;
        blendSeconds = 0;
    }

    private void ExitAll()
    {
        if (IsInTransition)
            Exit(next);
        Exit(current);
        next.Stop();
        current.Stop();
        blending = null;
        blendSeconds = 0;
    }

    private void Enter(StatePlayback playback)
    {
        if (playback.State is { } state)
        {
            foreach (var behaviour in behaviours[state.Index])
                behaviour.OnEnter(this, playback.Info);
        }
    }

    private void Exit(StatePlayback playback)
    {
        if (playback.State is { } state && state.Index < behaviours.Length)
        {
            foreach (var behaviour in behaviours[state.Index])
                behaviour.OnExit(this, playback.Info);
        }
    }

    private void UpdateHooks()
    {
        if (current.State is { } state)
        {
            foreach (var behaviour in behaviours[state.Index])
                behaviour.OnUpdate(this, current.Info);
        }

        if (IsInTransition && next.State is { } heading)
        {
            foreach (var behaviour in behaviours[heading.Index])
                behaviour.OnUpdate(this, next.Info);
        }
    }

    private void Pose()
    {
        current.Sample(this);
        output.CopyFrom(current.Pose);
        if (IsInTransition)
        {
            next.Sample(this);
            var share = Math.Clamp(blendElapsed / blendSeconds, 0, 1);
            output.BlendTowards(next.Pose, share * share * (3 - 2 * share));
        }

        Skeleton.Apply(output);
    }

    private void MoveRoot()
    {
        var travel = current.Travel;
        var turn = current.Turn;
        if (IsInTransition)
        {
            var share = Math.Clamp(blendElapsed / blendSeconds, 0, 1);
            travel = Vector3.Lerp(travel, next.Travel, share);
            turn += (next.Turn - turn) * share;
        }

        var body = Body ?? Skeleton;
        DeltaPosition = body.TransformPoint(travel) - body.Position;
        DeltaRotation = Rotations.Yaw(turn);
        if (RootMotionHandler is { } handler)
        {
            handler(this);
        }
        else if (ApplyRootMotion && (travel != Vector3.Zero || turn != 0))
        {
            body.Position += DeltaPosition;
            body.Rotation *= DeltaRotation;
        }
    }
}
