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
