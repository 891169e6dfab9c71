/*
 * Prepares the match when its scene is created and starts it on the first frame. Creation binds
 * the controller to the scene hub, chooses between tutorial, fed training and match, and fills the
 * session values that the session later reads. The order matters: the tour must be resolved and
 * the players built before the relative stats, which need the round's stats, the tour's reaction
 * and both player objects. The session is made during creation but started only on the first
 * frame, ahead of the match and the intro.
 */
using System.Numerics;
using Microsoft.Extensions.Logging;
using Velmora.Engine.Scenes;
using Velmora.Game.Avatar.Rigging;
using Velmora.Game.Match.Player;
using Velmora.Game.Match.Rules;
using Velmora.Game.Match.Shared;

namespace Velmora.Game.Match.Flow;

// Setting the match up when the core scene is created, and its first frame.
public sealed partial class GameController
{
    public const string CounterTotalPlayed = "TOTAL_MATCHES_PLAYED";
    public const string CounterCareerPlayed = "CAREER_MATCHES_PLAYED";
    public const string CounterQuickPlayed = "QUICKPLAY_MATCHES_PLAYED";
    public const string CounterTotalWon = "TOTAL_MATCHES_WON";
    public const string CounterCareerWon = "CAREER_MATCHES_WON";
    public const string CounterQuickWon = "QUICKPLAY_MATCHES_WON";

    /// <summary>The training definition the gameplay tutorial plays.</summary>
    public const int TutorialTrainingTier = 5;

    private readonly Athlete?[] models = new Athlete?[2];
    /// <summary>
    /// Holds each model's scale from before the match sets it to one.
    /// </summary>
    private readonly Vector3[] menuScales = new Vector3[2];
    /// <summary>
    /// True when the athletes were made here instead of borrowed from the hub.
    /// </summary>
    private bool ownModels;

    /// <summary>Makes the training session, for the gameplay tutorial and trainings; without one the match session runs.</summary>
    public Func<GameSessionController>? MakeTrainingSession { get; set; } = static () => new Training.TrainingController();

    protected override void OnCreated()
    {
        cmn = CommonScript.i ?? throw new InvalidOperationException("The match needs its scene hub.");
        cmn.gameController = this;
        // A lambda, so the hub's current setting is read at each call instead of being fixed at
        // creation.
        cmn.SoundAllowed = () => hub.SoundAllowed;

        tutorialActive = hub.FirstStart;
        Stage.Log.LogInformation("tutorialActive {Active}", tutorialActive);
        sessionData["gameController"] = this;
        sessionData["activeCourt"] = cmn.activeCourt;
        if (tutorialActive)
        {
            cmn.training = true;
            cmn.trainingType = 0;
            sessionData["trainingTier"] = TutorialTrainingTier;
            sessionData["trainingLevel"] = 0;
        }
        else if (FedTraining)
        {
            PrepareFedTraining();
        }
        else
        {
            sessionData["difficulty"] = 0;
        }

        ResolveTour();
        // Training needs both the flag set above and a factory; with a null factory even a
        // training runs a MatchController.
        Session = Add(cmn.training && MakeTrainingSession is { } training ? training() : new MatchController());
        cmn.lastGameWon = false;

        serveCounter = 0;
        cmn.difficulty = 0;
        // A missing record, zero or a negative value gives one game; 3 stays 3.
        cmn.games = Math.Max(1, hub.Config?.matchPoints ?? 1);
        Stage.Log.LogInformation("matchpoints {Games}", cmn.games);
        if (!cmn.training && cmn.gameType == GameType.GAME_CAREER)
            cmn.enemyID = 0;
        intro = true;

        Stage.Time.Scale = defaultTimeScale;
        ease = new TimeScaleEase(defaultTimeScale);
        ball.Attach(this);
        SetUpPlayers();
        GenerateRelativeStats();
        Stage.Log.LogInformation("active court {Court}", courtRect[RECT_ACTIVE_COURT]);
        sprBallGlow.Visible = false;

        crowdVolume = cmn.training ? 0 : 0.5f;
        cmn.AddStatistic(CounterTotalPlayed);
        // Any game type other than quick counts as career here.
        cmn.AddStatistic(cmn.gameType == GameType.GAME_QUICK ? CounterQuickPlayed : CounterCareerPlayed);
        Listen(Stage.Input.FocusChanged, OnFocusChanged);
        hub.Attach(this);
    }

    protected override void OnFirstFrame()
    {
        User.Body.Active = true;
        // Must follow player set-up: a match's session places the players for the serve straight
        // away.
        Session!.StartSession(sessionData);
        StartNewMatch();
        introRoutine = StartRoutine(IntroCameras());
        User.InitStart();
        Opponent.InitStart();
    }

    protected override void OnDisabled()
    {
        // Only a ball that has been moved out from under this node needs destroying here.
        if (ball.Parent != this)
            ball.Destroy();
    }

    /// <summary>A match left while paused, or in slow motion, must not leave the game's clock so.</summary>
    protected override void OnDestroyed()
    {
        hub.Detach(this);
        Stage.Time.Scale = 1;
        StopCrowd();
    }

    /// <summary>The tour being played and the opponent's modifiers in it; the tutorial has no tour.</summary>
    public void ResolveTour()
    {
        // Without a record or tour uid the tour fields keep their values, and the modifiers are
        // still computed from them.
        if (!tutorialActive && hub.Config is { tourUid: { } uid } config)
        {
            var state = hub.State;
            // With no seasons the tour state is null, so the round state is too, and the stats
            // come from the hand-over record.
            tourState = state.seasons is { Count: > 0 } ? state.GetActiveSeasonTour(uid) : null;
            roundState = tourState?.GetRoundState(state.activeRound);
            tour = MatchTours.Find(hub.Settings, config.weekIndex, uid);
            Stage.Log.LogInformation("tour {Kind} {Trophies}", tour?.type, tour?.GetTrophies());
        }

        (tourModificator, tourReaction, tourMissInc) = MatchUp.Modifiers(tour, tutorialActive);
    }

    /// <summary>Both players' relative stats and overall difference, from the saved round or else the hand-over record.</summary>
    public void GenerateRelativeStats()
    {
        int[] user, opponent;
        if (tutorialActive)
        {
            (user, opponent) = ([100, 100, 100, 100, 100, 100], new int[MatchUp.StatCount]);
        }
        else
        {
            // Each side falls back on its own, so one player's stats may come from the saved round
            // and the other's from the record.
            playerStateStats = roundState?.playerState?.stats ?? hub.Config?.player?.stats;
            opponentStateStats = roundState?.opponentState?.stats ?? hub.Config?.opponent?.stats;
            (user, opponent) = (MatchUp.InMatchOrder(playerStateStats), MatchUp.InMatchOrder(opponentStateStats));
        }

        var (a, b) = MatchUp.RelativeStats(user, opponent);
        // Copies into the arrays the players already hold, so both players must exist by now.
        a.CopyTo(User.playerStats, 0);
        b.CopyTo(Opponent.playerStats, 0);
        CalculateOverallDelta();
        User.playerReaction = 1;
        Opponent.playerReaction = tourReaction;
    }

    public void CalculateOverallDelta()
    {
        // One difference seen from both sides: if the user's is 12, the opponent's is -12.
        User.overallDelta = MatchUp.OverallDelta(User.playerStats, Opponent.playerStats);
        Opponent.overallDelta = -User.overallDelta;
    }

    private void SetUpPlayers()
    {
        // The pattern matches only when the hub lends a pair; null leads to new athletes.
        if (hub.BorrowModels() is var (user, opponent))
        {
            (models[PLAYER], models[AI]) = (user, opponent);
        }
        else
        {
            (models[PLAYER], models[AI]) = (new Athlete(), new Athlete());
            ownModels = true;
        }

        var marks = new[]
        {
            (Position: baseLine1 + new Vector3(2, 0, -0.3f), Yaw: 0f),
            (Position: baseLine2 + new Vector3(-3, 0, 1), Yaw: 180f),
        };
        for (var side = PLAYER; side <= AI; side++)
        {
            var model = models[side]!;
            // Read before the scale is overwritten below, or the borrowed size would be lost.
            menuScales[side] = model.LocalScale;
            Add(model);
            model.LocalPosition = marks[side].Position;
            model.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(marks[side].Yaw));
            model.LocalScale = Vector3.One;
            var court = makePlayer(model, side == AI);
            if (court is Node node)
                model.Add(node);
            // Stored before InitAwake, which receives this controller and can then find its own
            // player through it. While the user's side initialises, the opponent's slot is still
            // empty.
            players[side] = court;
            court.InitAwake(this);
            court.staminaConsumption = 1;
        }

        // Replaces the 1 set in the loop, for the user only, so it must come after it.
        User.staminaConsumption = StaminaRules.UserConsumption(hub.State.IsFirstSeason(), hub.State.GetActiveWeekIndex(hub.Settings));
        vc[VC_GAME].Follow = User.Body;
    }

}
