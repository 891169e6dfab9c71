using System.Numerics;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;

namespace Velmora.Game.Match.Court.Effects;

/// <summary>Everything the match shows around the ball and the rackets, in one node it adds to the court: the ball's trail and
/// shade, bounce marks, the rackets' swish and sparks, and the training's landing bursts.</summary>
public sealed class MatchEffects : Node3D
{
    public const float UserMarkSize = 0.3f;
    public const float OpponentMarkSize = 0.2f;
    private const int DropDots = 26;

    public MatchEffects()
    {
        Shadow = Add(new BallShadow());
        Marks = Add(new BounceMarks());
        ValidDrop = Add(Bursts.Drop(Bursts.Valid));
        InvalidDrop = Add(Bursts.Drop(Bursts.Invalid));
    }

    public BallShadow Shadow { get; }

    public BounceMarks Marks { get; }

    public ParticleSystem ValidDrop { get; }

    public ParticleSystem InvalidDrop { get; }

    /// <summary>The trail on the ball given to <see cref="AttachBall"/>.</summary>
    public Trail? BallTrail { get; private set; }

    /// <summary>Hangs a trail on the ball and lets the shade follow it.</summary>
    public Trail AttachBall(Node3D ball)
    {
        BallTrail = ball.Add(Effects.BallTrail.Create());
        Shadow.Ball = ball;
        return BallTrail;
    }

    /// <summary>Hangs the swish and the sparks on a racket's hit point.</summary>
    public RacketEffects AttachRacket(Node3D hitPoint) =>
        new(hitPoint.Add(Effects.BallTrail.Racket()), Add(Bursts.Impact()));

    /// <summary>A bounce: the user's shots leave larger marks than the opponent's.</summary>
    public void Bounce(Vector3 landing, bool userShot, Vector3 direction) =>
        Marks.Mark(landing, userShot ? UserMarkSize : OpponentMarkSize, direction);

    /// <summary>A training ball landing on a target (<paramref name="valid"/>) or missing them all.</summary>
    public void Drop(Vector3 landing, bool valid) => Bursts.Fire(valid ? ValidDrop : InvalidDrop, landing, DropDots);
}

/// <summary>One racket's swish and sparks.</summary>
public sealed class RacketEffects(Trail swish, ParticleSystem sparks)
{
    public Trail Swish { get; } = swish;

    public ParticleSystem Sparks { get; } = sparks;

    /// <summary>Starts or stops the swish, for the swing's length.</summary>
    public void Swing(bool on)
    {
        if (on && !Swish.Emitting)
            Swish.Clear();
        Swish.Emitting = on;
    }

    /// <summary>The contact: sparks fly from the strings the way the ball goes.</summary>
    public void Hit(Vector3 at, Vector3 ballDirection) => Bursts.Fire(Sparks, at, Sparks.Capacity / 2, ballDirection);
}
