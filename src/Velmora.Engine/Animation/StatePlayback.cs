using System.Numerics;

namespace Velmora.Engine.Animation;

/// <summary>One state as an animator plays it: its time, its pose, this frame's root motion and the events it has crossed.</summary>
internal sealed class StatePlayback(Rig rig, int clipCapacity)
{
    private readonly float[] weights = new float[clipCapacity];
    private readonly Pose scratch = new(rig);
    private bool started;

    public AnimatorState? State { get; private set; }

    /// <summary>Whole cycles and the share of the present one.</summary>
    public double Time { get; private set; }

    public float Length { get; private set; } = 1;

    /// <summary>A frozen playback keeps its pose and time: it stands for an interrupted blend that is fading out.</summary>
    public bool Frozen { get; set; }

    /// <summary>A state being left plays on while it fades, but fires no more events: a serve left early must not strike.</summary>
    public bool Leaving { get; set; }

    public Pose Pose { get; } = new(rig);

    public Vector3 Travel { get; private set; }

    public float Turn { get; private set; }

    /// <summary>Counts the starts, so that events know when their clip was left in the middle of a step.</summary>
    public int Generation { get; private set; }

    public AnimatorStateInfo Info => new(State, Time, Length, State?.Loops ?? false);

    public void Begin(AnimatorState state, double normalizedTime)
    {
        State = state;
        Time = normalizedTime;
        Length = state.Motion.Clips[0].Length;
        Frozen = false;
        Leaving = false;
        started = false;
        Travel = Vector3.Zero;
        Turn = 0;
        Generation++;
    }

    public void Stop()
    {
        State = null;
        Generation++;
    }

    /// <summary>Moves time on, takes the root motion and fires the events crossed, until one of them leaves this state.</summary>
    public void Advance(Animator animator, float seconds)
    {
        Travel = Vector3.Zero;
        Turn = 0;
        if (State is not { } state || Frozen)
            return;

        var clips = state.Motion.Clips;
        state.Motion.Weigh(animator, weights);
        var length = 0f;
        var heaviest = 0;
        for (var i = 0; i < clips.Count; i++)
        {
            length += weights[i] * clips[i].Length;
            if (weights[i] > weights[heaviest])
                heaviest = i;
        }

        Length = MathF.Max(length, 1e-4f);
        var speed = state.Speed * (state.SpeedParameter is { } multiplier ? animator.Get(multiplier) : 1);
        var from = Time;
        var to = from + Math.Max(0, seconds * speed) / Length;
        Time = to;

        var travel = Vector3.Zero;
        var turn = 0f;
        for (var i = 0; i < clips.Count; i++)
        {
            if (weights[i] <= 0)
                continue;
            var (clipTravel, clipTurn) = clips[i].RootDelta(rig, from * clips[i].Length, to * clips[i].Length);
            travel += clipTravel * weights[i];
            turn += clipTurn * weights[i];
        }

        var mirrored = IsMirrored(animator);
        Travel = mirrored ? travel with { X = -travel.X } : travel;
        Turn = mirrored ? -turn : turn;

        // Clips in a blend tree share their events' moments, so only the leading clip speaks, lest a step be heard twice.
        var includeStart = !started;
        started = true;
        if (!Leaving)
            FireEvents(animator, clips[heaviest], from * clips[heaviest].Length, to * clips[heaviest].Length, includeStart);
    }

    public void Sample(Animator animator)
    {
        if (State is not { } state || Frozen)
            return;

        var clips = state.Motion.Clips;
        state.Motion.Weigh(animator, weights);
        var total = 0f;
        for (var i = 0; i < clips.Count; i++)
        {
            var weight = weights[i];
            if (weight <= 0)
                continue;

            var clip = clips[i];
            clip.Sample(clip.TimeAt(Time), total == 0 ? Pose : scratch);
            if (total > 0)
                Pose.BlendTowards(scratch, weight / (total + weight));
            total += weight;
        }

        if (IsMirrored(animator))
            Pose.Mirror();
    }

    private bool IsMirrored(Animator animator) =>
        State is { } state && state.Mirror != (state.MirrorParameter is { } parameter && animator.Get(parameter));

    private void FireEvents(Animator animator, AnimationClip clip, double from, double to, bool includeStart)
    {
        var events = clip.Events;
        if (events.Count == 0)
            return;

        var length = clip.Length;
        if (!clip.Loop)
        {
            if (from > length)
                return;
            to = Math.Min(to, length);
        }

        var generation = Generation;
        var lastCycle = clip.Loop ? Math.Floor(to / length) : 0;
        for (var cycle = clip.Loop ? Math.Floor(from / length) : 0; cycle <= lastCycle; cycle++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var time = cycle * length + events[i].Time;
                if ((time > from || (includeStart && time == from)) && time <= to)
                {
                    animator.Raise(events[i]);
                    if (generation != Generation || Frozen || Leaving)
                        return;
                }
            }
        }
    }
}
