using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Graphics.Cameras;
using Velmora.Engine.Scenes;
using Velmora.Engine.Widgets;
using Velmora.Game.Match.Player;
using Velmora.Game.Match.Shared;
using Velmora.Game.Match.Tuning;
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Match.Flow;

/// <summary>The core match scene: the scene hub, the match with its ball and players, the cameras and the fade between points.
/// The court scene is loaded after it and registers itself with the match.</summary>
public sealed class CoreGameScene : Scene, ILateUpdatable
{
    public const string SceneName = "CoreGame";

    /// <summary>The game camera's pitch down and vertical field of view, in degrees.</summary>
    public const float GamePitch = 18;

    public const float GameFieldOfView = 18;

    /// <param name="awaitCourtAndHud">The intro ends only once the court and the HUD have registered, as in the game; the lab
    /// and the tests play without them.</param>
    public CoreGameScene(IMatchHub hub, CourtPlayerFactory? players = null, int? seed = null, bool awaitCourtAndHud = false)
        : base(SceneName)
    {
        Common = Add(new CommonScript());
        Controller = Add(new GameController(hub, players, seed));
        Controller.sounds = MatchSounds.Of(hub.Config?.place?.surface ?? SurfaceEnum.HARD);
        if (awaitCourtAndHud)
            Controller.SceneReady = () => Controller.courtController is not null && Controller.gameScreen is not null;
        Camera = Add(new Camera3D { ClearColor = Color.Hex(0x9DC3EA), FieldOfView = GameFieldOfView, Near = 0.5f, Far = 300 });
        Controller.cameraBrain = Add(new CameraBrain(Camera) { DefaultBlend = new CameraBlendStyle(MatchController.IntroBlendSeconds) });
        PlaceCameras(Controller.vc);
        var screen = Add(new Canvas(DrawLayer.Screen) { Order = 100 });
        // Beneath the HUD, whose canvas keeps the default order.
        Controller.objVignette.Add(Add(new Canvas(DrawLayer.Screen) { Order = -1 }).Add(new Vignette { Active = false }));
        Fade = screen.Add(new Panel { Fill = Color.Black, Alpha = 0 });
        Fade.Stretch();
        screen.Add(Controller.btnSkip.OnClick(Controller.SkipIntroNow));
        Tuning = Add(new Canvas(DrawLayer.Screen) { Order = 110 }).Add(new TuningPanels(Controller, hub.TestersMode));
        PlayerAids.Current = new SceneAids(Camera, Controller);
    }

    public CommonScript Common { get; }

    public GameController Controller { get; }

    public Camera3D Camera { get; }

    /// <summary>The testers' tuning panels, over the court and the fade.</summary>
    public TuningPanels Tuning { get; }

    /// <summary>The black layer that covers the court while the players are put back between points.</summary>
    public Panel Fade { get; }

    public void OnLateUpdate() => Fade.Alpha = Controller.foregroundAlpha;

    protected override void OnDestroyed()
    {
        if (PlayerAids.Current is SceneAids)
            PlayerAids.Current = null!;
    }

    /// <summary>The intro opens high over the side of the court, swings to a low corner, then settles behind the user.</summary>
    private static void PlaceCameras(VirtualCamera[] vc)
    {
        var high = vc[GameController.VC_1];
        high.Position = new Vector3(-23, 17, -3);
        high.Rotation = Rotations.Facing(-high.Position);
        high.FieldOfView = 38;
        high.Priority = 10;

        var corner = vc[GameController.VC_2];
        corner.Position = new Vector3(12, 4.5f, -22);
        corner.Rotation = Rotations.Facing(new Vector3(0, 1, 0) - corner.Position);
        corner.FieldOfView = 34;

        var game = vc[GameController.VC_GAME];
        game.Rotation = Rotations.Euler(GamePitch, 0, 0);
        game.FieldOfView = GameFieldOfView;
        game.NearClip = GameController.CameraNearClip;
        game.FollowOffset = new Vector3(0, GameController.CameraHeight, -24);
        game.Priority = 5;
    }
}
