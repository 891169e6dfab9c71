using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Graphics.Cameras;
using Velmora.Engine.Scenes;
using Velmora.Game.Match.Court;
using Velmora.Game.Match.Flight;
using Velmora.Game.Match.Rules;
using Velmora.Game.Match.Shared;
using Velmora.Game.Shell.Launch;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Records;
using Curve = Velmora.Game.State.Catalogue.Career.Curve;

namespace Velmora.Game.Match.Flow;

/// <summary>Directs one match: sets it up from the hand-over record, runs the intro, places the players for every serve, has every
/// point scored, pauses, eases time, and gives the characters back when the match is left.</summary>
/// <remarks>A thin front: scoring, the serve rotation, the match-up values and the counters are pure rules beside it, and the
/// parts of its work live in its partial files.</remarks>
public sealed partial class GameController : Node3D, IUpdatable, ILateUpdatable, ICourtHost, IMatchHost
{
    public const int PLAYER = 0;
    public const int AI = 1;
    public const int LEFT = 0;
    public const int RIGHT = 1;

    public const int COURT_AU = 0;
    public const int COURT_GB = 1;
    public const int COURT_FR = 2;
    public const int COURT_US = 3;

    public const int RECT_PLAYER = CourtData.RectPlayer;
    public const int RECT_AI = CourtData.RectAi;
    public const int RECT_PLAYER_SERVE_LEFT = CourtData.RectPlayerServeLeft;
    public const int RECT_PLAYER_SERVE_RIGHT = CourtData.RectPlayerServeRight;
    public const int RECT_AI_SERVE_LEFT = CourtData.RectAiServeLeft;
    public const int RECT_AI_SERVE_RIGHT = CourtData.RectAiServeRight;
    public const int RECT_ACTIVE_COURT = CourtData.RectActiveCourt;
    public const int RECT_PL_ACE_L_L = CourtData.RectPlAceLL;
    public const int RECT_PL_ACE_L_R = CourtData.RectPlAceLR;
    public const int RECT_PL_ACE_R_L = CourtData.RectPlAceRL;
    public const int RECT_PL_ACE_R_R = CourtData.RectPlAceRR;
    public const int RECT_AI_ACE_L_L = CourtData.RectAiAceLL;
    public const int RECT_AI_ACE_L_R = CourtData.RectAiAceLR;
    public const int RECT_AI_ACE_R_L = CourtData.RectAiAceRL;
    public const int RECT_AI_ACE_R_R = CourtData.RectAiAceRR;

    public const int INT_NET = Scoring.INT_NET;
    public const int INT_OUT = Scoring.INT_OUT;
    public const int INT_MISS = Scoring.INT_MISS;
    public const int INT_FAULT = Scoring.INT_FAULT;

    public const int VC_1 = 0;
    public const int VC_GAME = 1;
    public const int VC_2 = 2;

    public const int EMO_CELEB_1 = 0;
    public const int EMO_CELEB_4 = 3;
    public const int EMO_WIN_1 = 4;
    public const int EMO_NEUTRAL_1 = 5;
    public const int EMO_NEUTRAL_4 = 8;
    public const int EMO_DIS_1 = 9;
    public const int EMO_DIS_3 = 11;

    public const int MASK_TARGET = -1;
    public const int MASK_FULL = 0;
    public const int MASK_SERVE_RIGHT = 1;
    public const int MASK_SERVE_LEFT = 2;

    public const int SND_40_40 = 14;
    public const int SND_OUT = 23;
    public const int SND_FAULT = 24;

    /// <summary>The testers' design panel sets it; the players' own consumption is set at the start of the match.</summary>
    public float staminaConsumption = 0.5f;

    public const float boostTargetDuration = 15;
    public const float messageShowDuration = 1;
    public const float speedSide = 1;
    public const float WALK_SPEED = 1;

    /// <summary>The game camera's height and its distance behind the user at the baseline.</summary>
    public const float CameraHeight = 11;

    public const float CameraNearClip = 17;

    public static readonly float[] coachTargetHeight = [0.2f, 1.0f, 2.8f];

    /// <summary>The court's fixed box for free-flying balls, (x, z, width, depth), one per court in use.</summary>
    public static readonly Rect[] courtBounds = [new(-14, -22, 28, 44)];

    private readonly IMatchHub hub;
    private readonly CourtPlayerFactory makePlayer;
    private static Mesh? glowMesh;

    private readonly ICourtPlayer[] players = new ICourtPlayer[2];

    /// <summary>Which of a sound's takes plays is drawn apart, so that sounds never change how a seeded match plays.</summary>
    private readonly Random soundRandom;

    public GameController(IMatchHub hub, CourtPlayerFactory? makePlayer = null, int? seed = null)
    {
        this.hub = hub;
        this.makePlayer = makePlayer ?? CourtPlayers.Default;
        var start = seed ?? Stage.Time.Wall.GetUtcNow().Millisecond;
        Random = new Random(start);
        soundRandom = new Random(start + 1);
        ball = Add(new Ball());
        for (var i = 0; i < vc.Length; i++)
            vc[i] = Add(new VirtualCamera());
        sprBallGlow = Add(new MeshRenderer
        {
            Mesh = GlowMesh,
            CastShadows = false,
            SharedMaterial = Material.Transparent(MatchColors.ServeGlow(0)),
        });
    }

    public int[] score { get; } = new int[2];

    public int serveCounter;
    public int faults;
    public int servingPlayer;
    public int servingSide;
    public int returnCounter;
    public bool matchEnded;
    public bool gameInterrupted;
    public bool fadingPlayersToPosition;
    public bool paused;
    public bool intro;
    public bool tutorialActive;
    public int tutorialGpStep;
    public bool tieBreak;
    public int actualSet;
    public int[][] setScore = [new int[6], new int[6]];
    public float crowdVolume;
    public float defaultTimeScale = 1.2f;

    /// <summary>Testers' switch: the user serves every point.</summary>
    public bool toggleServingPlayer;

    /// <summary>Testers' shot restriction: 0 any, 1 forehand, 2 backhand.</summary>
    public int restrictedShotType;

    /// <summary>The vignette over the court, which testers show and hide.</summary>
    public readonly List<Engine.Scenes.Node> objVignette = [];

    public float swipeSweetSpot = 0.5f;
    public float swipeSensitivity = 25;

    public TourItem? tour;
    public DataFormula.TourState? tourState;
    public DataFormula.RoundState? roundState;
    public float tourModificator = 1;
    public float tourReaction = 1;
    public float tourMissInc = 1;
    public StatsState? playerStateStats;
    public StatsState? opponentStateStats;

    public Rect[] courtRect = CourtData.Rectangles(CourtData.Lines);
    public Vector3 baseLine1 = CourtData.Lines.BaseLine1;
    public Vector3 baseLine2 = CourtData.Lines.BaseLine2;
    public Vector3 serviceLine1 = CourtData.Lines.ServiceLine1;
    public Vector3 serviceLine2 = CourtData.Lines.ServiceLine2;
    public Vector3 leftSideLine = CourtData.Lines.LeftSideLine;
    public Vector3 rightSideLine = CourtData.Lines.RightSideLine;
    public Vector3 rightCenterLine = CourtData.Lines.RightCenterLine;
    public Vector3 leftCenterLine = CourtData.Lines.LeftCenterLine;
    public float baseReceiveLineZ1 = CourtData.Lines.BaseReceiveLineZ1;
    public float baseReceiveLineZ2 = CourtData.Lines.BaseReceiveLineZ2;

    public Curve swipeLengthCurve = MatchCurves.SwipeLength();
    public Curve shotHeightCurve = MatchCurves.ShotHeight();
    public Curve returnDeltaAccuracy = MatchCurves.ReturnDeltaAccuracy();
    public Curve staminaCurve = MatchCurves.Stamina();
    public Curve overallAIDifficultyCurve = MatchCurves.OverallAIDifficulty();
    public Curve strafeSpeedCurve = MatchCurves.StrafeSpeed();
    public Curve runSpeedCurve = MatchCurves.RunSpeed();

    /// <summary>Colours of the user's swipe by quality: 2 is a normal shot, 4 a perfect one.</summary>
    public Color[] colShotQuality = MatchColors.ShotQuality;

    /// <summary>The session values handed to the session controller.</summary>
    public Dictionary<string, object> sessionData { get; } = new(StringComparer.Ordinal);

    /// <summary>The match's own random source, so that a seeded match repeats.</summary>
    public Random Random { get; }

    public Ball ball { get; }

    /// <summary>A soft halo round the ball during the toss, so that the player sees where to meet it.</summary>
    public MeshRenderer sprBallGlow { get; }

    private static Mesh GlowMesh => glowMesh ??= new MeshBuilder().Sphere(0.11f, 16, 10).Build("BallGlow");

    /// <summary>The three virtual cameras, by <see cref="VC_1"/>, <see cref="VC_GAME"/> and <see cref="VC_2"/>.</summary>
    public VirtualCamera[] vc { get; } = new VirtualCamera[3];

    public CameraBrain? cameraBrain { get; set; }

    public CommonScript? cmn { get; private set; }

    public GameSessionController? Session { get; private set; }

    /// <summary>The user's player; null only before the match is set up.</summary>
    public ICourtPlayer User => players[PLAYER];

    public ICourtPlayer Opponent => players[AI];

    /// <summary>The user's <c>PlayerController</c> (or stand-in), as the other player and the aids reach it.</summary>
    public ICourtPlayer player => players[PLAYER];

    public ICourtPlayer playerAI => players[AI];

    public CourtController? courtController { get; private set; }

    /// <summary>The court the match is played on, once it has come in.</summary>
    public CourtSet? activeCourtObj { get; private set; }

    public IMatchHud? gameScreen { get; private set; }

    public ILandingMarker? tBallPredict { get; set; }

    public ILandingMarker? ballPredictAI { get; set; }

    /// <summary>The court's prediction masks by <see cref="MASK_FULL"/>, <see cref="MASK_SERVE_RIGHT"/> and
    /// <see cref="MASK_SERVE_LEFT"/>, and the custom one under a training target.</summary>
    public Node3D?[] ballPredictMasks { get; } = new Node3D?[3];

    public Node3D? customCourtMask { get; set; }

    /// <summary>Where the custom mask goes in a training: the session's current target, if any.</summary>
    public Func<Node3D?>? TrainingTarget { get; set; }

    public MatchSounds sounds { get; set; } = MatchSounds.None;

    /// <summary>The alpha of the full-screen fade between points, 0-1.</summary>
    public float foregroundAlpha { get; private set; }

    /// <summary>The testers' text of the swing: the tour on pause, the receiver's choice of swing as a ball comes.</summary>
    public string txtSwipeScore { get; internal set; } = "";

    /// <summary>The testers' text of the user's last shot: its quality.</summary>
    public string txtShotPL { get; internal set; } = "";

    /// <summary>The testers' text of the rally: the user's shots this point, and the computer's miss chance after each.</summary>
    public string txtRallyCounter { get; internal set; } = "";

    /// <summary>Read by nothing; a testers' slider moves it.</summary>
    public int missChanceAI;

    public IMatchHub Hub => hub;

    /// <summary>The court registers itself when it is created.</summary>
    public void RegisterCourt(CourtSet activeCourtObj, CourtController courtController) =>
        (this.activeCourtObj, this.courtController) = (activeCourtObj, courtController);

    /// <summary>The HUD registers itself on its first frame.</summary>
    public void RegisterHud(IMatchHud hud) => gameScreen = hud;

    /// <summary>Whether the scenes around the match are in place, so that the intro may end: by default the court and the HUD.</summary>
    public Func<bool> SceneReady { get; set; } = static () => true;

    public string Translate(string key) => hub.Translate(key);

    /// <summary>The first three characters of a longer surname, else the surname.</summary>
    public static string FormatShortName(string? surname) => surname is { Length: > 3 } ? surname[..3] : surname ?? "";

    /// <summary>The serve speed just served, for the court's display and the tutorial's counter.</summary>
    public void ShowServeSpeed(int speed) => courtController?.SetServeSpeed(speed);

    /// <summary>Shows the prediction mask of <paramref name="mask"/> and hides the others; the target mask lies under the training's target.</summary>
    public void ActivateCourtMask(int mask)
    {
        for (var i = 0; i < ballPredictMasks.Length; i++)
        {
            if (ballPredictMasks[i] is { } shown)
                shown.Active = i == mask;
        }

        if (customCourtMask is null)
            return;
        var target = mask == MASK_TARGET ? TrainingTarget?.Invoke() : null;
        customCourtMask.Active = target is not null;
        if (target is not null)
        {
            customCourtMask.Position = new Vector3(target.Position.X, 0.004999995f, target.Position.Z);
            customCourtMask.LocalScale = target.LocalScale;
        }
    }

    public void PlayRefereeSounds(int index)
    {
        if (cmn?.training != true)
            cmn?.playSound(sounds.Referee(index), 1);
    }

    public void PlayBallDrop() => cmn?.playSound(sounds.Pick(sounds.ballDrop, soundRandom), 1);

    public void PlayBallHit() => cmn?.playSound(sounds.Pick(sounds.ballHit, soundRandom), 1);

    public void PlayCrowd(int clip, float volume) => cmn?.playSound(sounds.At(sounds.sndCrowd, clip), volume);

    public void PlayTarget(int clip, float volume) => cmn?.playSound(sounds.At(sounds.sndTarget, clip), volume);

    public void SetCrowdVolume(float value) => crowdVolume = value;

    /// <summary>The camera brain's default blend, in seconds.</summary>
    public void SetCameraBlend(float seconds)
    {
        if (cameraBrain is not null)
            cameraBrain.DefaultBlend = cameraBrain.DefaultBlend with { Seconds = seconds };
    }

    /// <summary>A short message in the middle of the screen.</summary>
    public void SetGameMessage(string text) => Bridge.GameScreenBridge.PopUpText(text);
}

/// <summary>Makes the match's player for a character: the real one, or a stand-in in a test.</summary>
public delegate ICourtPlayer CourtPlayerFactory(Avatar.Rigging.Athlete model, bool ai);
