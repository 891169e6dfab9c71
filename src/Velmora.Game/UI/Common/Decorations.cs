using System.Numerics;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;

namespace Velmora.Game.UI.Common;

/// <summary>A loading ball that turns once every <see cref="Timer"/> seconds while it is shown.</summary>
public sealed class LoaderBall : Widget
{
    private Tween? turn;

    public float Timer { get; init; } = 1;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Rotation = 0;
        turn = this.RotateTo(-360, Timer).With(Ease.Linear).Repeat();
    }

    protected override void OnDisabled()
    {
        turn?.Stop();
        base.OnDisabled();
    }
}

/// <summary>Breathes a widget's scale between two sizes; after a long frame it holds its size rather than jump.</summary>
public sealed class PingPongScaler : Widget, IUpdatable
{
    public float StartScale { get; init; } = 0.95f;

    public float EndScale { get; init; } = 1.05f;

    public float Speed { get; init; } = 0.1f;

    public float DelaySecs { get; init; }

    /// <summary>The scale one frame later.</summary>
    public static float Next(float current, float elapsed, float frame, float start, float end, float speed, float delay)
    {
        var length = end - start;
        var target = start + PingPong((elapsed * speed) + delay, length);
        return target + ((current - target) * Math.Clamp(5 * frame, 0, 1));
    }

    public void OnUpdate()
    {
        var time = Stage.Time;
        var next = Next(Scale.X, (float)time.RealElapsed, time.RealDelta, StartScale, EndScale, Speed, DelaySecs);
        Scale = new Vector2(next);
    }

    private static float PingPong(float t, float length)
    {
        if (length <= 0)
            return 0;

        var wrapped = t % (2 * length);
        return length - MathF.Abs(wrapped - length);
    }
}

/// <summary>A ball that swells and shrinks without end while it is shown; hidden, it rests at its largest.</summary>
public sealed class BounceBall : Widget
{
    public const float LargeScale = 1.45f;

    private Routine? bounce;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        bounce = StartRoutine(Bounce());
    }

    protected override void OnDisabled()
    {
        bounce?.Stop();
        this.StopTweens();
        Scale = new Vector2(LargeScale);
        base.OnDisabled();
    }

    private IEnumerable<Pause> Bounce()
    {
        while (true)
        {
            this.ScaleTo(1, 0.5f).With(Ease.Linear);
            yield return Pause.For(0.5f, Clock.Real);
            this.ScaleTo(LargeScale, 0.5f).With(Ease.Linear);
            yield return Pause.For(0.5f, Clock.Real);
        }
    }
}

/// <summary>Keeps its own turn whatever its parents turn, as a label on a spinning wheel does.</summary>
public sealed class FreezeRotation(float rot = 0) : Widget, IUpdatable
{
    public float Rot { get; } = rot;

    /// <summary>The local turn that shows <see cref="Rot"/> on screen.</summary>
    public float LocalTurn()
    {
        var parents = 0f;
        for (var parent = ParentWidget; parent is not null; parent = parent.ParentWidget)
            parents += parent.Rotation;
        return Rot - parents;
    }

    public void OnUpdate() => Rotation = LocalTurn();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Rotation = LocalTurn();
    }
}

/// <summary>Turns its children like spokes, each <see cref="SpaceInAngles"/> degrees on from the one before.</summary>
public sealed class RadialLayout(float spaceInAngles = 22.5f) : Widget
{
    public float SpaceInAngles { get; } = spaceInAngles;

    public void Order()
    {
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Widget child)
                child.Rotation = SpaceInAngles * i;
        }
    }
}

/// <summary>Takes a share of another widget's width, a little wider, whenever it is shown.</summary>
public sealed class SetWidthOfObject(Widget rt, float divident = 1) : Widget
{
    public const float Extra = 5.5f;

    public void Resize()
    {
        RootCanvas?.Layout();
        SizeDelta = SizeDelta with { X = (rt.Size.X / divident) + Extra };
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Resize();
    }
}
