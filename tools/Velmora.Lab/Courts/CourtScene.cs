using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;
using Velmora.Engine.Widgets;
using Velmora.Game.Match.Court;
using Velmora.Game.State.Catalogue;
using Velmora.Lab.Shots;

namespace Velmora.Lab.Courts;

/// <summary>A court on its own, seen through the match camera with the user at the receive line, or from high in a corner.</summary>
public sealed class CourtScene : Scene
{
    /// <summary>The match camera: its height, its pitch down and its vertical field of view.</summary>
    public const float GameHeight = 11;
    public const float GamePitch = 18;
    public const float GameFieldOfView = 18;

    private CourtScene(int court, bool wide, SurfaceEnum? surface, bool coinToss = false)
        : base($"Court{court}")
    {
        if (coinToss)
            Add(new Canvas()).Add(new CoinToss(_ => { }) { Anchor = new Vector2(0.5f, 0.5f), Pivot = new Vector2(0.5f, 0.5f) });
        Court = Add(CourtBuilder.Build(court, surface: surface ?? SurfaceEnum.GRASS));
        var ball = Add(TennisBall.Create());
        ball.Position = new Vector3(1.2f, 1.1f, -3);
        var shadow = Add(TennisBall.Create());
        shadow.Position = new Vector3(-2.5f, 0.4f, 7.5f);
        if (wide)
        {
            Add(new Camera3D
            {
                ClearColor = Color.Hex(0x9DC3EA),
                FieldOfView = 40,
                Near = 0.5f,
                Far = 300,
                Position = new Vector3(24, 20, -30),
                Rotation = Rotations.Facing(new Vector3(-24, -20, 30)),
            });
        }
        else
        {
            // The user waits at the receive line; the camera hangs behind at a fixed angle, cutting off the near stands.
            const float userZ = -CourtData.ReceiveLineZ;
            var offset = -28 + (4 * Math.Clamp(userZ / -13.5f, 0, 1));
            Court.EnableObstacles(false, true);
            Add(new Camera3D
            {
                ClearColor = Color.Hex(0x9DC3EA),
                FieldOfView = GameFieldOfView,
                Near = 17,
                Far = 200,
                Position = new Vector3(0, GameHeight, userZ + offset),
                Rotation = Rotations.Euler(GamePitch, 0, 0),
            });
        }
    }

    public CourtSet Court { get; }

    /// <summary>The game view and the wide view of every court, and of the club court on each of its other surfaces.</summary>
    public static IEnumerable<IShotSubject> Subjects()
    {
        for (var court = 0; court < CourtBuilder.Count; court++)
        {
            var index = court;
            yield return new SceneSubject($"Court{court}Game", SubjectKind.Match, () => new CourtScene(index, false, null));
            yield return new SceneSubject($"Court{court}Wide", SubjectKind.Other, () => new CourtScene(index, true, null));
        }

        foreach (var surface in new[] { SurfaceEnum.CLAY, SurfaceEnum.HARD, SurfaceEnum.CONCRETE })
            yield return new SceneSubject($"Court{CourtBuilder.EarlyRoundsCourt}Game{surface}", SubjectKind.Other, () => new CourtScene(CourtBuilder.EarlyRoundsCourt, false, surface));

        yield return EffectsScene.Subject();
        yield return new SceneSubject("CourtCoinToss", SubjectKind.Other, () => new CourtScene(2, false, null, coinToss: true));
    }
}
