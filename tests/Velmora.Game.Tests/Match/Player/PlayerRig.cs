using System.Numerics;
using Velmora.Driver;
using Velmora.Game.Match.Flight;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Player;
using Velmora.Game.Tests.Match.Fixtures;

namespace Velmora.Game.Tests.Match.Player;

/// <summary>A core match scene on a headless stage with the real players, and a record of every shot launched.</summary>
internal sealed class PlayerRig : IDisposable
{
    public PlayerRig(StubMatchHub? hub = null, int seed = 7, int framesPerSecond = 60)
    {
        Host = new HeadlessHost { FramesPerSecond = framesPerSecond };
        Hub = hub ?? new StubMatchHub();
        Scene = Host.Add(new CoreGameScene(Hub, seed: seed));
        Host.Add(new Engine.Scenes.Node()).Listen(Match.ball.Launched, ball => Launches.Add((ball.playerShot, ball.ballType, ball.targetPos)));
    }

    public HeadlessHost Host { get; }

    public StubMatchHub Hub { get; }

    public CoreGameScene Scene { get; }

    public GameController Match => Scene.Controller;

    public PlayerController User => (PlayerController)Match.User;

    public PlayerController Opponent => (PlayerController)Match.Opponent;

    public List<(bool ByUser, BallType Type, Vector3 Target)> Launches { get; } = [];

    /// <summary>Runs through the intro until the game camera has settled behind the user.</summary>
    public PlayerRig Started()
    {
        Host.RunUntil(() => !Match.intro, limitSeconds: 10);
        Host.RunUntil(() => Match.cameraBrain is { IsBlending: false }, limitSeconds: 10);
        return this;
    }

    /// <summary>Drags the pointer from one screen point to another over some frames, then lifts it.</summary>
    public void Swipe(Vector2 from, Vector2 to, int frames = 8)
    {
        var input = Host.Stage.Input;
        input.Post(new Engine.Input.InputEvent(Engine.Input.InputKind.PointerPressed, from));
        Host.Step();
        for (var i = 1; i <= frames; i++)
        {
            input.Post(new Engine.Input.InputEvent(Engine.Input.InputKind.PointerMoved, Vector2.Lerp(from, to, i / (float)frames)));
            Host.Step();
        }

        input.Post(new Engine.Input.InputEvent(Engine.Input.InputKind.PointerReleased, to));
        Host.Step();
    }

    /// <summary>A swipe from a court point toward another, of a length in screen heights, drawn in <paramref name="frames"/> frames.</summary>
    public void SwipeToward(Vector3 from, Vector3 target, float length, int frames = 8)
    {
        var start = Screen(from);
        var along = Vector2.Normalize(Screen(from + Vector3.Normalize(target - from)) - start);
        Swipe(start, start + (along * length * Host.Stage.Input.WindowSize.Y), frames);
    }

    /// <summary>The screen point of a court point through the match camera.</summary>
    public Vector2 Screen(Vector3 world)
    {
        var point = Scene.Camera.WorldToScreen(world);
        return new Vector2(point.X, point.Y);
    }

    public void Dispose() => Host.Dispose();
}
