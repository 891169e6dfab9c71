using System.Numerics;
using Microsoft.Extensions.Logging;
using Velmora.Engine;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Game.Match.Bridge;
using Velmora.Game.Match.Flight;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Player;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Match.Training;

/// <summary>The target session: a training definition's targets on the far half, balls fed by the coach or the ball machine, hits
/// and points counted against a goal within a limit of balls or seconds. The first-start lesson runs it too, with its targets
/// handed to the match's lesson steps instead of moving on by themselves.</summary>
public sealed class TrainingController : GameSessionController, IUpdatable
{
    public const int GOAL_COUNT = TrainingRules.GOAL_COUNT;
    public const int GOAL_SCORE = TrainingRules.GOAL_SCORE;
    public const int GOAL_COUNT_SCORE = TrainingRules.GOAL_COUNT_SCORE;
    public const int LIMIT_NO = TrainingRules.LIMIT_NO;
    public const int LIMIT_COUNT = TrainingRules.LIMIT_COUNT;
    public const int LIMIT_TIME = TrainingRules.LIMIT_TIME;

    /// <summary>The targets made once and only shown or hidden.</summary>
    public const int PoolSize = 5;

    /// <summary>The ball machine's wait before it shoots.</summary>
    public const float MachineDelay = 0.75f;

    /// <summary>How long the end stays on court before the result opens.</summary>
    public const float EndHold = 1.6f;

    /// <summary>How long the goal's card takes to give way before the first ball comes.</summary>
    public const float FirstBallDelay = 1;

    /// <summary>The camera's blend while the session settles in.</summary>
    public const float StartBlendSeconds = 5;

    private readonly List<TrainingTarget> pool = [];
    private readonly List<int> shown = [];
    private Routine? machine;
    private bool feedPending;
    private Vector3 userStart;
    private Func<bool>? serveGate;
    private Routine? firstBall;

    /// <summary>The definition played; null when none is shipped for the tier and level asked for.</summary>
    public TrainingObject? training { get; private set; }

    public int tier { get; private set; }

    public int level { get; private set; }

    /// <summary>The position in <see cref="targetSequence"/> of the step shown.</summary>
    public int currentTarget { get; private set; }

    public int ballsLeft { get; private set; }

    public int targetsHitted { get; private set; }

    public int score { get; private set; }

    public float timeLeft { get; private set; }

    public IReadOnlyList<TrainingTarget> trainingTarget => pool;

    public IReadOnlyList<int> targetSequence { get; private set; } = [];

    public IReadOnlyList<int> randomTarget { get; private set; } = [];

    public bool trainingFinished { get; private set; }

    /// <summary>Whether the goal was reached, once the session has ended.</summary>
    public bool goalReached { get; private set; }

    /// <summary>Whether balls are fed to the user (a coach's training or the bullseye) rather than served by the user (the lesson).</summary>
    public bool Fed => training is { manualProcessing: false };

    /// <summary>Whether the fed session has begun feeding.</summary>
    public bool Started { get; private set; }

    public CoachController? coachController { get; private set; }

    /// <summary>The ball machine at the far baseline, when the definition feeds with one.</summary>
    public BallMachine? Machine { get; private set; }

    /// <summary>Where a ball machine's ball leaves from; with a coach, its hand or racket at the moment it feeds.</summary>
    public Vector3 ballSpawnPoint { get; private set; }

    /// <summary>Takes every hit while the definition processes them by hand: the lesson's step handler.</summary>
    public Action<bool>? targetDel { get; set; }

    public TrainingHud? Hud { get; private set; }

    /// <summary>Raised when the session ends, with whether the goal was reached.</summary>
    public GameEvent<bool> Finished { get; } = new();

    public override void StartSession(IReadOnlyDictionary<string, object> values)
    {
        base.StartSession(values);
        var match = gc!;
        targetDel = match.HitOnboardingTarget;
        for (var i = 0; i < PoolSize; i++)
        {
            var target = match.Add(new TrainingTarget());
            target.LocalRotation = Quaternion.Identity;
            target.Active = false;
            pool.Add(target);
        }

        tier = values.TryGetValue("trainingTier", out var t) ? (int)t : 0;
        level = values.TryGetValue("trainingLevel", out var l) ? (int)l : 0;
        training = LoadTrainingData();
        Hud = Add(new TrainingHud());
        match.TrainingTarget = GetCurrentTarget;
        Listen(match.ball.Launched, OnBallLaunched);
        if (training is null)
        {
            Stage.Log.LogWarning("No training is shipped at {Path}", TrainingLibrary.PathOf(tier, level));
            match.PreparePlayersForServe();
            match.MovePlayersToTargetPositions();
            return;
        }

        targetSequence = TrainingRules.GenerateTargetSequence(training);
        randomTarget = TrainingRules.RandomTargets(training);
        SetServingValues();
        match.PreparePlayersForServe();
        match.MovePlayersToTargetPositions();
        match.SetCameraBlend(StartBlendSeconds);
        ResetCounters();
        Hud.InitTrainingTexts(training, Title(), Translate);
        Hud.UpdateTrainingTexts(this);
        if (!training.manualProcessing)
            SetTarget(targetSequence.Count > 0 ? targetSequence[0] : 0);
        if (Fed)
        {
            SetActiveObjects();
            Hud.ShowInstructions(true);
        }
    }

    /// <summary>After the intro a fed training starts feeding; the lesson starts as a match does, with the user to serve. A launched
    /// training with nothing to feed (no definition at its tier and level, or the lesson's) ends at once, unplayed.</summary>
    public override void BeginPlay()
    {
        if (gc is { tutorialActive: true })
            base.BeginPlay();
        else
            StartTraining();
    }

    /// <summary>The definition at "Trainings/" + (tier + 1) + "/" + (level + 1).</summary>
    public TrainingObject? LoadTrainingData() => TrainingLibrary.Load(TrainingLibrary.PathOf(tier, level));

    /// <summary>Shows the ball machine or brings the coach on; the coach is the opponent's character, fed by its own animator.</summary>
    public void SetActiveObjects()
    {
        if (training is null || gc is not { } match)
            return;
        if (training.bmallMachine)
            Machine = match.Add(new BallMachine());
        if (training.coach)
        {
            InitCoach();
            return;
        }

        // No coach: the court is the user's and the machine's alone.
        match.Opponent.UnloadFromGame();
        if (match.Opponent is Node play)
            play.Active = false;
        match.Opponent.Body.Active = false;
        if (training.bmallMachine)
            InitBallMachine();
    }

    /// <summary>Starts a fed session: the instructions give way to the progress, and the first ball comes.</summary>
    public void StartTraining()
    {
        if (gc is not { } match)
            return;
        if (!Fed)
        {
            Stage.Log.LogWarning("Training {Path} feeds no balls: it ends unplayed", TrainingLibrary.PathOf(tier, level));
            TrainingCompleted();
            return;
        }

        Started = true;
        userStart = match.User.Body.Position;
        if (match.User is PlayerController user)
            user.activeRect = match.courtRect[GameController.RECT_PLAYER];
        match.servingPlayer = GameController.AI;
        match.StartGame();
        match.ShowTrainingPause();
        Hud?.ShowInstructions(false);
        Hud?.ShowProgress(true);
        firstBall?.Stop();
        firstBall = After(FirstBallDelay, NextBall, Clock.Scaled);
    }

    /// <summary>Feeds the next ball unless the session has ended, or ends it when its goal or limit says so.</summary>
    public override void NextBall()
    {
        if (!Started || trainingFinished || feedPending || training is null || gc is not { matchEnded: false })
            return;
        if (IsTrainingFinished())
        {
            TrainingCompleted();
            return;
        }

        ShootNextBall();
    }

    /// <summary>Plays the same session again from its start.</summary>
    public override bool RestartSession()
    {
        if (gc is not { tutorialActive: false } match)
            return false;
        if (!Fed)
        {
            // Still nothing to feed: it ends again.
            trainingFinished = false;
            Hud?.HideEnd();
            TrainingCompleted();
            return true;
        }

        machine?.Stop();
        machine = null;
        firstBall?.Stop();
        feedPending = false;
        match.ball.Interrupt();
        match.ball.ResetTrail();
        coachController?.SetCoachState(CoachController.STATE_IDLE);
        trainingFinished = goalReached = false;
        ResetCounters();
        DeactivateTargets();
        if (targetSequence.Count > 0)
            SetTarget(targetSequence[0]);
        Hud?.HideEnd();
        Hud?.UpdateTrainingTexts(this);
        match.User.ResetState();
        match.User.SetPlayerTarget(userStart, 0.3f);
        match.User.MoveToTarget(new Vector3(0, 1, 0));
        match.User.ResetInput();
        Started = false;
        StartTraining();
        return true;
    }

    /// <summary>Whether a training ball landing at <paramref name="landing"/> hit a target: the target takes the hit and its points.
    /// A ball still in the air when the session ends counts for nothing.</summary>
    public override bool CheckTargetCollision(Vector3 landing)
    {
        if (trainingFinished || TrainingTarget.Test(landing) is not var (target, points) || !target.ActiveInTree)
            return false;
        Stage.Log.LogInformation("TARGET HIT");
        target.Hit(points);
        return true;
    }

    /// <summary>Shows the step of target <paramref name="index"/>: a randomized one gives way to a random pick among the randomized, a
    /// group shows every member; each takes a hidden target of the pool, or the first when all five show.</summary>
    public void SetTarget(int index)
    {
        if (training is null || index < 0 || index >= training.targetData.Count)
            return;
        if (training.targetData[index].randomized && randomTarget.Count > 0)
            index = GetRandomID();
        foreach (var member in TrainingRules.Members(training, index))
        {
            var data = training.targetData[member];
            var target = GetInactiveTarget();
            target.SetTarget(this, data, TrainingRules.AnchorGrid(data.rShot, training.gridX, training.gridY), ShowsBullseye);
            shown.Remove(member);
            shown.Add(member);
        }
    }

    public void DeactivateTargets()
    {
        foreach (var target in pool)
            target.Active = false;
        shown.Clear();
    }

    /// <summary>The target shown now (the first shown, for a group); null when none is.</summary>
    public TrainingTarget? GetCurrentTarget() => pool.FirstOrDefault(target => target.Active);

    /// <summary>A target took the ball: the lesson's handler hears of it, or the next step is shown with one more hit counted.</summary>
    public void SetNextTarget(bool hitted)
    {
        if (training is null)
            return;
        if (training.manualProcessing)
        {
            targetDel?.Invoke(hitted);
            return;
        }

        DeactivateTargets();
        if (hitted)
            targetsHitted++;
        if (targetSequence.Count == 0)
            return;
        currentTarget = (currentTarget + 1) % targetSequence.Count;
        SetTarget(targetSequence[currentTarget]);
        Hud?.UpdateTrainingTexts(this);
    }

    /// <summary>Points for a landing on a target; a fed training shows them and bursts at the spot.</summary>
    public void AddScore(int points)
    {
        score += points;
        if (!Fed || gc is not { } match)
            return;
        match.ball.Look.Effects.Drop(match.ball.targetPos, valid: true);
        match.PlayTarget(0, 0.8f);
        if (ShowsBullseye)
            GameScreenBridge.PopUpNumber(points, null);
        Hud?.UpdateTrainingTexts(this);
    }

    public bool IsGoalCompleted() => training is not null && TrainingRules.IsGoalCompleted(training, targetsHitted, score);

    public bool IsTrainingFinished() =>
        training is null || TrainingRules.IsTrainingFinished(training, ballsLeft, timeLeft, targetsHitted, score);

    public void OnUpdate()
    {
        if (gc is not { } match)
            return;
        if (match.tutorialActive)
        {
            HoldCoachServe(match);
            match.TutorialInput();
            return;
        }

        // A match ended from outside, by the testers' panel say, stops the clock where it stands.
        if (!Started || trainingFinished || training is not { limit: LIMIT_TIME } || match.paused || match.matchEnded)
            return;
        timeLeft -= Stage.Time.Delta;
        if (IsTrainingFinished())
            TrainingCompleted();
        else
            Hud?.UpdateTrainingTexts(this);
    }

    /// <summary>The coach feeds: the ball leaves from where its racket or hand is now, towards the step's receive area.</summary>
    public void ShootBall(Vector3 from)
    {
        feedPending = false;
        if (trainingFinished || gc is not { matchEnded: false } match || training is null)
            return;
        var ball = match.ball;
        ball.PlaceBallToPoint(from);
        var receive = GetReceivePos();
        ball.SetTarget(from, receive, 2, BallType.FOREHAND, match.courtRect[GameController.RECT_AI], 1, 1, 1);
        if (match.User is PlayerController user)
        {
            user.canPlay = true;
            user.playerState = PlayerController.STATE_RECEIVING_RETURN;
        }

        if (training.limit == LIMIT_COUNT)
            ballsLeft--;
        Hud?.UpdateTrainingTexts(this);
    }

    /// <summary>Where the ball for the step shown lands: spread over the receive area of the step's target, or of a random member of
    /// its group.</summary>
    public Vector3 GetReceivePos()
    {
        var data = CurrentData();
        return data is null ? new Vector3(0, 0.01f, -8) : TrainingRules.ReceivePosition(data.rReceive, gc?.Random ?? Stage.Random);
    }

    /// <summary>The session has ended: the end shows on court and the match hands on the result.</summary>
    public void TrainingCompleted()
    {
        if (trainingFinished)
            return;
        timeLeft = 0;
        trainingFinished = true;
        goalReached = IsGoalCompleted();
        machine?.Stop();
        // Nothing is left to aim at: the targets go with the end.
        DeactivateTargets();
        Hud?.UpdateTrainingTexts(this);
        Hud?.ShowEnd(goalReached);
        Stage.Log.LogInformation("training {Path} ends: {Result}", TrainingLibrary.PathOf(tier, level), goalReached ? "completed" : "failed");
        Finished.Raise(goalReached);
        gc?.EndTraining(goalReached, EndHold);
    }

    /// <summary>In the lesson the coach serves the returns only once the player has touched to begin them, so that the first one
    /// comes with the hand that shows the swipe; until then the serve waits as it waits for the coach's words.</summary>
    private void HoldCoachServe(GameController match)
    {
        if (match.Opponent is not PlayerController coach || coach.TutorialWindowVisible == serveGate)
            return;
        var words = coach.TutorialWindowVisible;
        serveGate = () => words() || match.tutorialGpStep == 6;
        coach.TutorialWindowVisible = serveGate;
    }

    private bool ShowsBullseye => training?.goal is GOAL_SCORE or GOAL_COUNT_SCORE;

    private TargetData? CurrentData()
    {
        if (training is null || training.targetData.Count == 0)
            return null;
        var index = shown.Count > 0 ? shown[gc?.Random.Next(shown.Count) ?? 0] : targetSequence.Count > 0 ? targetSequence[currentTarget] : 0;
        return training.targetData[Math.Clamp(index, 0, training.targetData.Count - 1)];
    }

    private int GetRandomID() => randomTarget[(gc?.Random ?? Stage.Random).Next(randomTarget.Count)];

    private TrainingTarget GetInactiveTarget() => pool.FirstOrDefault(target => !target.Active) ?? pool[0];

    private void ResetCounters()
    {
        currentTarget = 0;
        targetsHitted = score = 0;
        ballsLeft = training?.limitValue ?? 0;
        timeLeft = training?.limitValue ?? 0;
    }

    private void SetServingValues()
    {
        if (gc is { } match)
            match.servingPlayer = training!.serve ? GameController.PLAYER : GameController.AI;
    }

    private void InitCoach()
    {
        if (gc is not { } match || training is null)
            return;
        var first = training.targetData.Count > 0 ? training.targetData[0] : new TargetData();
        coachController = Add(new CoachController(this, match.Opponent, training.throwBall));
        coachController.Place(first.coachPos, first.playerPos);
    }

    private void InitBallMachine()
    {
        if (gc is not null && Machine is { } machineAt)
            ballSpawnPoint = machineAt.BallSpawn.Position;
    }

    private void ShootNextBall()
    {
        feedPending = true;
        if (coachController is { } coach)
        {
            coach.Feed();
            return;
        }

        machine = StartRoutine(MachineBallShoot());
    }

    private IEnumerable<Pause> MachineBallShoot()
    {
        Machine?.Load();
        yield return Pause.Scaled(MachineDelay);
        machine = null;
        Machine?.Fire();
        ShootBall(ballSpawnPoint);
    }

    private void OnBallLaunched(Ball ball)
    {
        if (gc is { tutorialActive: true } && ball is { playerShot: true, ballType: BallType.SERVE })
            TutorialManager.Self?.SetSpeedValue(ball.serveSpeed);
    }

    private string Translate(string key) => gc?.Translate(key) ?? key;

    /// <summary>The card's title: the coach's training by its name, the bullseye, or a free training.</summary>
    private string Title()
    {
        var config = gc?.Hub.Config;
        if (config?.mode == State.Cache.GameModeEnum.BULLSEYE)
            return Translate("Bullseye");
        var item = config is { coachUid: { } coach, trainingUid: { } uid } ? gc!.Hub.Settings.GetCoachTraining(coach, uid) : null;
        return item is null ? Translate("TrainingFreeTitle") : Translate(item.label);
    }
}
