using System.Numerics;
using Velmora.Driver;
using Velmora.Game.Match.Bridge;
using Velmora.Game.Match.Flight;
using Velmora.Game.Match.Flow;

namespace Velmora.Game.Tests.Match.Fixtures;

/// <summary>A core match scene on a headless stage, with stand-in players and a log of what the HUD was told.</summary>
internal sealed class MatchRig : IDisposable
{
    public MatchRig(StubMatchHub? hub = null, bool awaitCourtAndHud = false)
    {
        Hub = hub ?? new StubMatchHub();
        Scene = Host.Add(new CoreGameScene(Hub, static (model, ai) => new StandInPlayer(model, ai), seed: 7, awaitCourtAndHud));
        var bridge = Host.Add(new Engine.Scenes.Node());
        bridge.Listen(GameScreenBridge.UpdateBallRequested, serves => Told.Add($"ball {(serves ? "user" : "opponent")}"));
        bridge.Listen(GameScreenBridge.ShowHeaderRequested, (user, opponent, serves) => Told.Add($"header {user} {opponent} {serves}"));
        bridge.Listen(GameScreenBridge.SetScoreRequested, (user, opponent) => Told.Add($"score {user}:{opponent}"));
        bridge.Listen(GameScreenBridge.UpdateScoreRequested, user => Told.Add($"point {(user ? "user" : "opponent")}"));
        bridge.Listen(GameScreenBridge.SetScoreAdRequested, user => Told.Add($"advantage {(user ? "user" : "opponent")}"));
        bridge.Listen(GameScreenBridge.PopUpTextRequested, (text, _) => Told.Add(text));
        bridge.Listen(GameScreenBridge.ShowMatchResultRequested, () => Told.Add("result"));
    }

    public HeadlessHost Host { get; } = new();

    public StubMatchHub Hub { get; }

    public CoreGameScene Scene { get; }

    public GameController Match => Scene.Controller;

    public Ball Ball => Match.ball;

    public StandInPlayer User => (StandInPlayer)Match.User;

    public StandInPlayer Opponent => (StandInPlayer)Match.Opponent;

    public List<string> Told { get; } = [];

    /// <summary>Runs through the intro to the first serve.</summary>
    public MatchRig Started()
    {
        Host.RunUntil(() => !Match.intro, limitSeconds: 10);
        Told.Clear();
        return this;
    }

    /// <summary>The server hits the ball from its hand at <paramref name="target"/>, as a serve of a swipe of speed 0.5.</summary>
    public void Serve(Vector3 target, float peak = 2.6f)
    {
        var server = Match.servingPlayer == GameController.PLAYER ? User : Opponent;
        var from = server.attachPoint.Position with { Y = 2.7f };
        Match.Add(Ball);
        Ball.Position = from;
        Ball.SetTarget(from, target, peak, BallType.SERVE, Match.courtRect[ServeBox()], 1, 0.5f, 1);
    }

    /// <summary>A rally shot from where the ball is now.</summary>
    public void Hit(Vector3 from, Vector3 target, bool byUser, float peak = 2f, float boost = 1)
    {
        Match.Add(Ball);
        Ball.Position = from;
        var rect = Match.courtRect[byUser ? GameController.RECT_PLAYER : GameController.RECT_AI];
        Ball.SetTarget(from, target, peak, BallType.FOREHAND, rect, boost, 0.5f, 1);
    }

    /// <summary>Runs until the ball has ended the point, and gives the seconds that took.</summary>
    public double UntilPointEnds()
    {
        var start = Host.Stage.Time.Elapsed;
        Host.RunUntil(() => Match.gameInterrupted, limitSeconds: 8);
        return Host.Stage.Time.Elapsed - start;
    }

    /// <summary>Runs until the point has been scored and the players stand ready for the next serve.</summary>
    public void FinishPoint()
    {
        UntilPointEnds();
        Host.RunUntil(() => !Match.gameInterrupted && !Match.fadingPlayersToPosition, limitSeconds: 8);
    }

    public void Press(Engine.Input.Key key) => Host.Stage.Input.Post(new Engine.Input.InputEvent(Engine.Input.InputKind.KeyPressed, Key: key));

    public void Touch()
    {
        Host.Stage.Input.Post(new Engine.Input.InputEvent(Engine.Input.InputKind.PointerPressed, new Vector2(400, 300)));
        Host.Step();
        Host.Stage.Input.Post(new Engine.Input.InputEvent(Engine.Input.InputKind.PointerReleased, new Vector2(400, 300)));
    }

    private int ServeBox() => (Match.servingPlayer, Match.servingSide) switch
    {
        (GameController.PLAYER, 0) => GameController.RECT_PLAYER_SERVE_LEFT,
        (GameController.PLAYER, _) => GameController.RECT_PLAYER_SERVE_RIGHT,
        (_, 0) => GameController.RECT_AI_SERVE_LEFT,
        _ => GameController.RECT_AI_SERVE_RIGHT,
    };

    public void Dispose() => Host.Dispose();
}
