using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;
using Velmora.Game.Match.Court;
using Velmora.Game.Match.Court.Effects;
using Velmora.Lab.Shots;

namespace Velmora.Lab.Courts;

/// <summary>The match's effects on the clay stadium, looping: a ball in flight with its trail and shade, bounce marks, a racket's
/// swish with sparks at the contact, and a training's valid and invalid landing bursts.</summary>
public sealed class EffectsScene : Scene, IUpdatable
{
    private const float Flight = 1.1f;
    private readonly MatchEffects effects;
    private readonly Node3D ball;
    private readonly Node3D racket;
    private readonly RacketEffects swing;
    private float time;
    private float lastBurst = -1;

    private EffectsScene()
        : base("CourtEffects")
    {
        var court = Add(CourtBuilder.Build(1));
        court.EnableObstacles(false, true);
        effects = court.Add(new MatchEffects());
        ball = Add(TennisBall.Create());
        effects.AttachBall(ball);
        racket = Add(new Node3D());
        swing = effects.AttachRacket(racket);
        swing.Swing(true);
        effects.Bounce(new Vector3(1.8f, 0, -4.5f), userShot: false, new Vector3(0.2f, 0, -1));
        effects.Bounce(new Vector3(-2.6f, 0, -5.2f), userShot: false, new Vector3(-0.3f, 0, -1));
        effects.Bounce(new Vector3(0.6f, 0, 5.2f), userShot: true, Vector3.UnitZ);
        Add(new Camera3D
        {
            ClearColor = Color.Hex(0x9DC3EA),
            FieldOfView = 30,
            Near = 1,
            Far = 150,
            Position = new Vector3(7, 6, -15),
            Rotation = Rotations.Facing(new Vector3(-6.5f, -5.5f, 13)),
        });
    }

    public static IShotSubject Subject() => new SceneSubject("CourtEffects", SubjectKind.Other, () => new EffectsScene());

    public void OnUpdate()
    {
        time += Stage.Time.Delta;
        var t = time % Flight / Flight;

        // A rally shot from the near baseline over the net to the far service box.
        var from = new Vector3(1.5f, 1, -7);
        var to = new Vector3(1.2f, 0.05f, 4.5f);
        ball.Position = Vector3.Lerp(from, to, t) + new Vector3(0, 1.9f * MathF.Sin(MathF.PI * t), 0);

        // The racket head sweeps round the hitter's body, low to high.
        var angle = MathF.PI * (0.2f + (1.4f * t));
        racket.Position = new Vector3(1.9f - (0.9f * MathF.Cos(angle)), 0.7f + (0.5f * t), -7.3f + (0.9f * MathF.Sin(angle)));

        if (time - lastBurst < 0.45f)
            return;
        lastBurst = time;
        swing.Hit(from, to - from);
        effects.Drop(new Vector3(-2.2f, 0.02f, -1.8f), valid: true);
        effects.Drop(new Vector3(2.8f, 0.02f, -2.4f), valid: false);
    }
}
