/*
 * Drives animators through a headless host at 60 frames a second and checks clip events, blends,
 * transitions, state hooks, mirroring and allocation. Each test builds a controller of states and
 * parameters and hands it to Start, which puts a skeleton and an animator on the host; it then
 * sets parameters and plays frames before it reads the result. Clip events and the Recorder hooks
 * write to one list, heard, so the order of its entries is the order of the calls. The swings
 * number their events in hundredths of a second: one at 0.03 s is heard as "Hit 3".
 */
using Velmora.Driver;
using Velmora.Engine.Animation;

namespace Velmora.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the list starts out empty every
    /// time.
    /// </summary>
    private readonly List<string> heard = [];

    [Fact]
    public void EveryEventCrossedFiresOnceInOrderAcrossLoopsAndLongSteps()
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController();
        var speed = controller.Float("Speed", 1);
        var run = controller.AddState("Run", TestRig.Swing("Run", length: 0.1f, loop: true, events: [0, 0.03f, 0.07f]));
        run.SpeedParameter = speed;
        var animator = Start(host, controller);

        // Each 1/60 s frame now spans seven and a half loops.
        animator.Set(speed, 45);
        host.Step(3);

        // Three frames at speed 45 play 3 / 60 × 45 = 2.25 s of a 0.1 s clip, or 22.5 loops. That
        // makes 22 full rounds of the three events, then those at 0 and 0.03 s of the half loop;
        // the one at 0.07 s lies beyond its 0.05 s.
        Assert.Equal(22.5, animator.GetCurrentState().NormalizedTime, 3);
        Assert.Equal([.. Enumerable.Repeat<string[]>(["Hit 0", "Hit 3", "Hit 7"], 22).SelectMany(cycle => cycle), "Hit 0", "Hit 3"], heard);
    }

    /// <summary>
    /// The handler fades away at the event at 0.2 s, so the one at 0.3 s must stay silent although
    /// the swing is still the source of a blend then. Recover starts at about 0.2 s, which puts its
    /// own event near 0.7 s, inside the second that is played.
    /// </summary>
    [Fact]
    public void AClipLeftFromOneOfItsEventsFiresNoMore()
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController();
        var swing = controller.AddState("Swing", TestRig.Swing("Swing", events: [0.1f, 0.2f, 0.3f]));
        var recover = controller.AddState("Recover", TestRig.Swing("Recover", events: [0.5f]));
        var animator = Start(host, controller);
        animator.ClipEventFired += clip =>
        {
            if (clip.Integer == 20)
                animator.CrossFade(recover, 0.2f);
        };

        host.Run(1);

        Assert.Equal(["Hit 10", "Hit 20", "Hit 50"], heard);
        Assert.True(animator.GetCurrentState().Is(recover));
    }

    [Fact]
    public void AnInterruptedBlendFiresNoMoreAndGoesOnFromThePoseInView()
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController();
        var a = controller.AddState("A", TestRig.Swing("A", length: 2, degrees: 0, events: [1.5f]));
        var b = controller.AddState("B", TestRig.Swing("B", length: 2, degrees: 90, events: [0.4f]));
        var c = controller.AddState("C", TestRig.Swing("C", length: 2, degrees: -90));
        var animator = Start(host, controller);

        animator.CrossFade(b, 1);
        // Twelve frames are 0.2 s, a fifth of the blend, so B's event at 0.4 s is still ahead when
        // C breaks in.
        host.Step(12);
        var roll = TestRig.RollOf(animator.Output, HumanBones.RightUpperArm);
        Assert.InRange(roll, 0.5f, 10);

        animator.CrossFade(c, 1);
        host.Step();
        var next = TestRig.RollOf(animator.Output, HumanBones.RightUpperArm);
        // One frame later the arm may have turned by a degree at most: the new blend sets out from
        // the mixed pose, without a jump.
        Assert.InRange(next, roll - 1, roll + 1);

        // By the end about 1.7 s have passed, later than both events, at 1.5 s in A and 0.4 s in
        // B. The empty list thus shows that neither source fires any more.
        host.Run(1.5);
        Assert.Empty(heard);
        Assert.True(animator.GetCurrentState().Is(c));
        Assert.InRange(TestRig.RollOf(animator.Output, HumanBones.RightUpperArm), -90, -60);
    }

    [Fact]
    public void DuringABlendTheSourceIsStillTheCurrentState()
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController();
        var go = controller.Bool("Go");
        var idle = controller.AddState("Idle", TestRig.Swing("Idle", loop: true));
        var run = controller.AddState("Run", TestRig.Swing("Run", loop: true));
        idle.To(run).When(Condition.IsSet(go)).Over(0.5f);
        var animator = Start(host, controller);

        animator.Set(go, true);
        host.Step();
        Assert.True(animator.IsInTransition);
        Assert.True(animator.GetCurrentState().Is(idle));
        Assert.True(animator.GetNextState().Is(run));

        host.Run(0.25);
        Assert.True(animator.GetCurrentState().Is(idle));

        // With the first frame, 0.25 s and 0.3 s outlast the 0.5 s blend; only then does the
        // target become the current state and the next one empty.
        host.Run(0.3);
        Assert.False(animator.IsInTransition);
        Assert.True(animator.GetCurrentState().Is(run));
        Assert.Null(animator.GetNextState().State);
    }

    [Fact]
    public void TransitionsWaitForTheirExitTimeAndConditions()
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController();
        var state = controller.Float("PlayerState");
        var idle = controller.AddState("Idle", TestRig.Swing("Idle", loop: true));
        var shot = controller.AddState("Shot", TestRig.Swing("Shot", length: 0.5f));
        var recover = controller.AddState("Recover", TestRig.Swing("Recover"));
        controller.FromAnyState(shot).When(Condition.Is(state, 3000)).Over(0);
        shot.To(recover).AtExitTime(0.9f).Over(0);
        shot.To(idle).When(Condition.Is(state, 0)).AtExitTime(0.5f).Over(0);
        var animator = Start(host, controller);

        animator.Set(state, 3000);
        host.Step();
        Assert.True(animator.GetCurrentState().Is(shot));
        // 1000 meets neither the condition into Shot nor the one into Idle, so only the exit time
        // towards Recover is left to end the shot.
        animator.Set(state, 1000);

        // Not left before 90 % of its length.
        host.Run(0.4);
        Assert.True(animator.GetCurrentState().Is(shot));
        // 0.4 s of 0.5 s is about 0.8 of the clip: past the exit time of 0.5 towards Idle, whose
        // condition is not met, and short of 0.9.
        Assert.InRange(animator.GetCurrentState().NormalizedTime, 0.75, 0.9);

        host.Run(0.1);
        Assert.True(animator.GetCurrentState().Is(recover));
    }

    [Fact]
    public void AnUninterruptibleBlendRunsItsCourseAndAnOffsetStartsPartWay()
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController();
        var hit = controller.Trigger("Hit");
        var again = controller.Trigger("Again");
        var idle = controller.AddState("Idle", TestRig.Swing("Idle", loop: true));
        var serve = controller.AddState("Serve", TestRig.Swing("Serve", length: 2));
        var react = controller.AddState("React", TestRig.Swing("React", length: 2));
        idle.To(serve).When(Condition.Fired(hit)).Over(0.5f).StartingAt(0.25f).Uninterruptible();
        controller.FromAnyState(react).When(Condition.Fired(again)).Over(0.2f).CanRestart();
        var animator = Start(host, controller);

        animator.Set(hit);
        host.Step();
        // The offset is a share of the clip: one frame adds 1/60 s of 2 s, about 0.008, to 0.25.
        Assert.InRange(animator.GetNextState().NormalizedTime, 0.25, 0.26);

        // The trigger is set once, in mid-blend, and has to wait. At about 0.27 s the serve blend
        // still holds it off; at about 0.57 s that blend is over, and React's own, 0.2 s long, is
        // still under way.
        animator.Set(again);
        host.Run(0.25);
        Assert.True(animator.GetNextState().Is(serve));

        host.Run(0.3);
        Assert.True(animator.GetNextState().Is(react));

        // A transition from any state that may restart its own state does so, from the start.
        host.Run(1);
        animator.Set(again);
        host.Step();
        // Both answers name React, since the blend leads from the old pass of the state to a fresh
        // one, a single frame in.
        Assert.True(animator.GetCurrentState().Is(react));
        Assert.True(animator.GetNextState().Is(react));
        Assert.InRange(animator.GetNextState().NormalizedTime, 0, 0.01);
    }

    [Fact]
    public void ATriggerIsConsumedByTheTransitionThatTakesIt()
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController();
        var celebrate = controller.Trigger("Celebrate");
        var idle = controller.AddState("Idle", TestRig.Swing("Idle", loop: true));
        var cheer = controller.AddState("Cheer", TestRig.Swing("Cheer", length: 0.2f));
        idle.To(cheer).When(Condition.Fired(celebrate)).Over(0);
        cheer.To(idle).AtExitTime(1).Over(0);
        var animator = Start(host, controller);

        animator.Set(celebrate);
        host.Step();
        Assert.True(animator.GetCurrentState().Is(cheer));
        // Left set, the trigger would send Idle into Cheer again as soon as the 0.2 s clip had
        // returned there.
        Assert.False(animator.Get(celebrate));

        host.Run(0.5);
        Assert.True(animator.GetCurrentState().Is(idle));
    }

    [Fact]
    public void HooksRunOnEnterEveryFrameAndOnExit()
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController();
        var go = controller.Bool("Go");
        var idle = controller.AddState("Idle", TestRig.Swing("Idle", loop: true)).With(() => new Recorder("idle", heard));
        var run = controller.AddState("Run", TestRig.Swing("Run", loop: true)).With(() => new Recorder("run", heard));
        // One and a half frames put the end of the blend between two frames, so that rounding
        // cannot shift it to another one.
        idle.To(run).When(Condition.IsSet(go)).Over(1.5f / 60);
        var animator = Start(host, controller);
        host.Step();

        animator.Set(go, true);
        host.Step(3);

        // Run enters before either state updates in that frame; both then update for two frames,
        // the source first, and Idle exits once before Run updates alone.
        Assert.Equal(
            ["idle enter", "idle update", "run enter", "idle update", "run update", "idle update", "run update", "idle exit", "run update"],
            heard);
    }

    [Fact]
    public void EachAnimatorHasBehavioursOfItsOwn()
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController();
        controller.AddState("Idle", TestRig.Swing("Idle", loop: true)).With(() => new Recorder("idle", heard));
        // Zeroed because other tests on this thread may have made recorders too. Two animators on
        // one controller must then call the factory twice.
        Recorder.Made = 0;
        Start(host, controller);
        Start(host, controller);

        Assert.Equal(2, Recorder.Made);
    }

    [Fact]
    public void AMirroredStateMovesTheOtherArm()
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController();
        var leftHanded = controller.Bool("leftHanded");
        var swing = controller.AddState("Swing", TestRig.Swing("Swing", loop: true));
        swing.MirrorParameter = leftHanded;
        var animator = Start(host, controller);

        host.Run(0.5);
        Assert.Equal(45, TestRig.RollOf(animator.Output, HumanBones.RightUpperArm), 0);
        Assert.Equal(0, TestRig.RollOf(animator.Output, HumanBones.LeftUpperArm), 3);

        // The parameter takes effect while the state plays: one frame moves the swing to the left
        // arm, at 45 degrees plus that frame's turn, and brings the right arm back to rest.
        animator.Set(leftHanded, true);
        host.Step();
        Assert.Equal(0, TestRig.RollOf(animator.Output, HumanBones.RightUpperArm), 3);
        Assert.InRange(TestRig.RollOf(animator.Output, HumanBones.LeftUpperArm), -48, -45);
    }

    [Fact]
    public void SteadyPlayAllocatesNothing()
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController();
        var x = controller.Float("X");
        var y = controller.Float("Y");
        var stop = controller.Bool("Stop");
        var tree = BlendTree.Planar(x, y,
            (new(0, 0), TestRig.Swing("Idle", loop: true, events: [0.5f])),
            (new(1, 0), TestRig.Swing("Right", loop: true, degrees: 30)),
            (new(0, 1), TestRig.Swing("Ahead", loop: true, bone: HumanBones.LeftUpperArm, events: [0.2f])));
        Counter? hooks = null;
        var move = controller.AddState("Move", tree).With(() => hooks = new Counter());
        var halt = controller.AddState("Halt", TestRig.Swing("Halt", loop: true));
        move.To(halt).When(Condition.IsSet(stop)).Over(0.2f);
        halt.To(move).When(Condition.IsClear(stop)).Over(0.2f);
        // Nothing is recorded here, because building the strings for heard would itself allocate.
        var animator = Start(host, controller, record: false);
        var fired = 0;
        animator.ClipEventFired += _ => fired++;
        animator.Set(x, 0.3f);
        animator.Set(y, 0.4f);
        // A second of play and one full round come first, so that one-off costs, such as compiling
        // methods, fall outside the measured round.
        host.Run(1);
        Play();

        fired = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // These counts show that events and hooks really ran, as an animator that did nothing
        // would allocate nothing either. The hook count includes the warm-up.
        Assert.InRange(fired, 3, 10);
        Assert.True(hooks!.Updates > 100);

        // Back and forth between the two states, through their blends.
        void Play()
        {
            // Each half second outlasts the 0.2 s blend, and the sixth ends with stop clear, so a
            // round leaves the animator in Move, where the next one begins. Calling Advance
            // directly keeps the host's own work out of the measurement.
            for (var i = 0; i < 6; i++)
            {
                animator.Set(stop, i % 2 == 0);
                for (var frame = 0; frame < 30; frame++)
                    animator.Advance(1 / 60f);
            }
        }
    }

    /// <summary>
    /// Adds the skeleton first, as the animator is built on it. With record on, the listener that
    /// fills heard is attached before any that a test adds, so an event is noted before a test's
    /// handler reacts to it.
    /// </summary>
    private Animator Start(HeadlessHost host, AnimatorController controller, bool record = true)
    {
        var skeleton = host.Add(new Skeleton(TestRig.Build()));
        var animator = host.Add(new Animator(skeleton) { Controller = controller });
        if (record)
            animator.ClipEventFired += clip => heard.Add($"{clip.Kind} {clip.Integer}");
        return animator;
    }

    /// <summary>
    /// Keeps a plain number, since a log of strings would allocate in the test that uses it.
    /// </summary>
    private sealed class Counter : StateBehaviour
    {
        public int Updates { get; private set; }

        public override void OnUpdate(Animator animator, AnimatorStateInfo state) => Updates++;
    }

    /// <summary>
    /// Writes to a log shared with the test, so that the calls of several states come out in one
    /// sequence.
    /// </summary>
    private sealed class Recorder : StateBehaviour
    {
        private readonly string name;
        private readonly List<string> log;

        public Recorder(string name, List<string> log)
        {
            this.name = name;
            this.log = log;
            Made++;
        }

        /// <summary>
        /// Held per thread: a test that reads it must build its animators on the thread where it
        /// set it to zero.
        /// </summary>
        [field: ThreadStatic]
        public static int Made { get; set; }

        public override void OnEnter(Animator animator, AnimatorStateInfo state) => log.Add($"{name} enter");

        public override void OnUpdate(Animator animator, AnimatorStateInfo state) => log.Add($"{name} update");

        public override void OnExit(Animator animator, AnimatorStateInfo state) => log.Add($"{name} exit");
    }
}
