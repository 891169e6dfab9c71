using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Animation;

namespace Velmora.Game.Avatar.Clips;

/// <summary>
/// The players' animator on court: one controller for both, with the parameters the match writes, the running states,
/// the serve, every swing, the recoveries and the emotes.
/// </summary>
/// <remarks>
/// Swings, the serve swing and the recoveries start once for each change of "PlayerState": the match leaves a swing's id in
/// place until the next ball, so write it through <see cref="SetPlayerState"/>, which tells the controller that it changed.
/// Every state mirrors while "leftHanded" is set. The match's state behaviours attach to the states here with
/// <see cref="AnimatorState.With"/> before the controller is installed on an animator.
/// </remarks>
public sealed class PlayerAnimator
{
    /// <summary>"PlayerState" while running to a target.</summary>
    public const float Moving = 1000;

    public const float ServePrepare = 2000;

    public const float ServeStartValue = 2100;

    private const float SwingBlend = 0.05f;

    private readonly Dictionary<int, AnimatorState> swings = [];
    private readonly Dictionary<int, AnimatorState> emotes = [];

    public PlayerAnimator()
    {
        var c = Controller;
        PlayerState = c.Float("PlayerState");
        InputMagnitude = c.Float("InputMagnitude");
        InputX = c.Float("InputX");
        InputY = c.Float("InputY");
        DistanceToTarget = c.Float("DistanceToTarget");
        DistanceToTargetX = c.Float("DistanceToTargetX");
        DistanceToTargetZ = c.Float("DistanceToTargetZ");
        StartAngleFromAvatar = c.Float("StartAngleFromAvatar");
        StopAngleFromAvatar = c.Float("StopAngleFromAvatar");
        InputAngleFromAvatar = c.Float("InputAngleFromAvatar");
        DefaultAngleFromAvatar = c.Float("DefaultAngleFromAvatar");
        RunSpeedMultiplier = c.Float("RunSpeedMultiplier", 1);
        ShotSpeedMultiplier = c.Float("ShotSpeedMultiplier", 1);
        ShotHeight = c.Float("ShotHeight");
        IsTargetSet = c.Bool("IsTargetSet");
        StartPivoting = c.Bool("StartPivoting");
        Pivoting = c.Bool("Pivoting");
        ChangeDirection = c.Bool("ChangeDirection");
        StopMoving = c.Bool("StopMoving");
        StopStrafing = c.Bool("StopStrafing");
        LeftHanded = c.Bool("leftHanded");
        TwoHandedBackhand = c.Bool("2HB");
        Training = c.Bool("Training");
        Emote = c.Int("Emote", -1);
        MoveX = c.Float("MoveX");
        MoveY = c.Float("MoveY");
        MoveSpeed = c.Float("MoveSpeed", 1);
        TurnAngle = c.Float("TurnAngle");
        PlayerStateChanged = c.Trigger("PlayerStateChanged");

        MoveTree = Running(c, "Move Tree", Planar(MoveX, MoveY, [(Vector2.Zero, CourtClips.Ready), .. CourtClips.Directions.Zip(CourtClips.Strafes)]),
            animator => new Vector2(animator.Get(MoveX), animator.Get(MoveY)));
        StrafeStop = Running(c, "Strafe Stop", Planar(InputX, InputY, [.. CourtClips.Directions.Zip(CourtClips.StrafeStops)]),
            animator => new Vector2(animator.Get(InputX), animator.Get(InputY)));
        SprintStartTree = Running(c, "Sprint Start Tree", ByAngle(StartAngleFromAvatar, CourtClips.SprintStarts, heading: true),
            animator => new Vector2(animator.Get(StartAngleFromAvatar), 0));
        SprintTurnTree = Running(c, "Sprint Turn Tree", ByAngle(TurnAngle, CourtClips.SprintTurns, heading: true),
            animator => new Vector2(animator.Get(TurnAngle), 0));
        SprintStopTree = Running(c, "Sprint Stop Tree", ByAngle(StopAngleFromAvatar, CourtClips.SprintStops, heading: false), null);

        ServeStart = Add(c.AddState("Serve start", CourtClips.ServeSettle));
        ServeIdle = Add(c.AddState("Serve idle", CourtClips.ServeWait));
        ServeSwing = Add(c.AddState("Serve swing", CourtClips.ServeSwing));

        foreach (var timing in StrokeTiming.Swings)
            swings[timing.Id] = Swing(c, timing.Name, timing.Id);
        swings[StrokeTiming.LetGo] = Add(c.AddState("Let go", CourtClips.LetGo));
        swings[StrokeTiming.LetGo].SpeedParameter = ShotSpeedMultiplier;
        swings[StrokeTiming.ForehandRecover] = Add(c.AddState("Recover", CourtClips.Recover));
        swings[StrokeTiming.BackhandRecover] = Add(c.AddState("Recover backhand", CourtClips.RecoverBackhand));
        for (var i = 0; i < CourtClips.EmoteIds.Count; i++)
            emotes[CourtClips.EmoteIds[i]] = Add(c.AddState(CourtClips.Emotes[i].Name, CourtClips.Emotes[i]));

        Wire(c);
    }

    public AnimatorController Controller { get; } = new();

    public FloatParameter PlayerState { get; }

    public FloatParameter InputMagnitude { get; }

    public FloatParameter InputX { get; }

    public FloatParameter InputY { get; }

    public FloatParameter DistanceToTarget { get; }

    public FloatParameter DistanceToTargetX { get; }

    public FloatParameter DistanceToTargetZ { get; }

    public FloatParameter StartAngleFromAvatar { get; }

    public FloatParameter StopAngleFromAvatar { get; }

    public FloatParameter InputAngleFromAvatar { get; }

    public FloatParameter DefaultAngleFromAvatar { get; }

    public FloatParameter RunSpeedMultiplier { get; }

    public FloatParameter ShotSpeedMultiplier { get; }

    public FloatParameter ShotHeight { get; }

    public BoolParameter IsTargetSet { get; }

    public BoolParameter StartPivoting { get; }

    public BoolParameter Pivoting { get; }

    public BoolParameter ChangeDirection { get; }

    /// <summary>Never set by the match; nothing waits for it.</summary>
    public BoolParameter StopMoving { get; }

    /// <summary>Never set by the match; nothing waits for it.</summary>
    public BoolParameter StopStrafing { get; }

    public BoolParameter LeftHanded { get; }

    public BoolParameter TwoHandedBackhand { get; }

    public BoolParameter Training { get; }

    /// <summary>-1 for none; 5 to 8 play an emote.</summary>
    public IntParameter Emote { get; }

    /// <summary>The default state: the ready bounce, the eight-way strafe and the sprint.</summary>
    public AnimatorState MoveTree { get; }

    public AnimatorState StrafeStop { get; }

    public AnimatorState SprintStartTree { get; }

    public AnimatorState SprintTurnTree { get; }

    public AnimatorState SprintStopTree { get; }

    /// <summary>Played by the match as a point is set up; it settles into the serve's waiting stance.</summary>
    public AnimatorState ServeStart { get; }

    public AnimatorState ServeIdle { get; }

    public AnimatorState ServeSwing { get; }

    /// <summary>Every swing, the let-go and the recoveries, by their "PlayerState" value.</summary>
    public IReadOnlyDictionary<int, AnimatorState> Swings => swings;

    public IReadOnlyDictionary<int, AnimatorState> Emotes => emotes;

    internal FloatParameter MoveX { get; }

    internal FloatParameter MoveY { get; }

    internal FloatParameter MoveSpeed { get; }

    internal FloatParameter TurnAngle { get; }

    internal TriggerParameter PlayerStateChanged { get; }

    /// <summary>Raised as a swing state is left, on time or early: a window its clip opened must be closed then.</summary>
    public event Action<Animator>? SwingLeft;

    /// <summary>Writes "PlayerState"; a new value may start a swing, the serve swing or a recovery.</summary>
    public void SetPlayerState(Animator animator, float value)
    {
        if (animator.Get(PlayerState) == value)
            return;

        animator.Set(PlayerState, value);
        animator.Set(PlayerStateChanged);
    }

    private AnimatorState Add(AnimatorState state)
    {
        state.MirrorParameter = LeftHanded;
        return state;
    }

    private AnimatorState Running(AnimatorController c, string name, (BlendTree Tree, IReadOnlyList<Vector2> Travels) motion, Func<Animator, Vector2>? point)
    {
        var state = Add(c.AddState(name, motion.Tree));
        state.SpeedParameter = MoveSpeed;
        state.With(() => new LocomotionDrive(this, point is null ? null : motion.Tree, motion.Travels, point));
        return state;
    }

    private AnimatorState Swing(AnimatorController c, string name, int id)
    {
        var heights = ContactPoints.Heights(id);
        Motion motion = heights.Count == 1
            ? CourtClips.Swing(id, heights[0])
            : BlendTree.Linear(ShotHeight, [.. heights.Select(height => (height, CourtClips.Swing(id, height)))]);
        var state = Add(c.AddState(name, motion));
        state.SpeedParameter = ShotSpeedMultiplier;
        state.With(() => new SwingExit(this));
        return state;
    }

    private void Wire(AnimatorController c)
    {
        var moving = Condition.Is(PlayerState, Moving);
        var changed = Condition.Fired(PlayerStateChanged);
        foreach (var (id, state) in swings)
        {
            var blend = id is StrokeTiming.ForehandRecover or StrokeTiming.BackhandRecover ? 0.15f : SwingBlend;
            c.FromAnyState(state).When(changed, Condition.Is(PlayerState, id)).Over(blend).CanRestart();
            state.To(MoveTree).When(moving).Over(0.1f);
            state.To(MoveTree).AtExitTime(1).Over(0.15f);
        }

        foreach (var (id, state) in emotes)
        {
            c.FromAnyState(state).When(Condition.Is(Emote, id)).Over(0.2f);
            state.To(MoveTree).When(Condition.IsNot(Emote, id)).Over(0.2f);
        }

        MoveTree.To(SprintStopTree).When(moving, Condition.IsSet(IsTargetSet), Condition.IsSet(Pivoting), Condition.Below(DistanceToTarget, 1)).Over(0.05f);
        // The start begins from the ready position and cuts in, so that none of its turn is lost to a blend.
        MoveTree.To(SprintStartTree).When(moving, Condition.IsSet(IsTargetSet), Condition.IsSet(StartPivoting), Condition.IsSet(Pivoting)).Over(0);
        MoveTree.To(SprintTurnTree).When(moving, Condition.IsSet(IsTargetSet), Condition.IsSet(Pivoting), Condition.IsSet(ChangeDirection)).Over(0.05f);
        MoveTree.To(StrafeStop).When(moving, Condition.IsSet(IsTargetSet), Condition.IsClear(Pivoting), Condition.Below(DistanceToTarget, 0.35f)).Over(0.05f);
        SprintStartTree.To(SprintStopTree).When(moving, Condition.IsSet(IsTargetSet), Condition.Below(DistanceToTarget, 1)).Over(0.05f);
        SprintStartTree.To(MoveTree).AtExitTime(1).Over(0.05f);
        SprintTurnTree.To(MoveTree).AtExitTime(1).Over(0.05f);
        SprintStopTree.To(MoveTree).AtExitTime(1).Over(0.1f);
        StrafeStop.To(MoveTree).AtExitTime(1).Over(0.05f);

        ServeStart.To(ServeIdle).AtExitTime(1).Over(0.1f);
        ServeIdle.To(ServeSwing).When(changed, Condition.Is(PlayerState, ServeStartValue)).Over(0.05f);
        ServeSwing.To(MoveTree).AtExitTime(1).Over(0.15f);
    }

    private static (BlendTree, IReadOnlyList<Vector2>) Planar(FloatParameter x, FloatParameter y, (Vector2 Place, AnimationClip Clip)[] children)
    {
        // The tree keeps its clips in order of their x, steadily; the travels follow that order.
        var travels = children.OrderBy(child => child.Place.X).Select(child => child.Place == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(child.Place)).ToArray();
        return (BlendTree.Planar(x, y, children), travels);
    }

    private static (BlendTree, IReadOnlyList<Vector2>) ByAngle(FloatParameter angle, IReadOnlyList<AnimationClip> clips, bool heading)
    {
        var children = CourtClips.TurnAngles.Zip(clips).ToArray();
        var travels = CourtClips.TurnAngles.Select(a => heading ? Ahead(a) : Vector2.UnitY).ToArray();
        return (BlendTree.Linear(angle, children), travels);
    }

    private static Vector2 Ahead(float degrees)
    {
        var turned = Vector3.Transform(Vector3.UnitZ, Rotations.Yaw(degrees));
        return new Vector2(turned.X, turned.Z);
    }

    /// <summary>Tells the match that a swing's state is left, so that an open window closes with it.</summary>
    private sealed class SwingExit(PlayerAnimator owner) : StateBehaviour
    {
        public override void OnExit(Animator animator, AnimatorStateInfo state) => owner.SwingLeft?.Invoke(animator);
    }
}
