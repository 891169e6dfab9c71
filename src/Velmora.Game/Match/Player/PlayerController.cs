using System.Numerics;
using Microsoft.Extensions.Logging;
using Velmora.Engine;
using Velmora.Engine.Animation;
using Velmora.Engine.Scenes;
using Velmora.Game.Avatar.Clips;
using Velmora.Game.Avatar.Rigging;
using Velmora.Game.Match.Flight;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Shared;

namespace Velmora.Game.Match.Player;

/// <summary>One of the two players on court: its body and running, the user's swipes or the computer's choices, the shots.</summary>
/// <remarks>
/// The match flow reaches it through <see cref="ICourtPlayer"/>. Its work is split by role over its partial files: running and
/// stamina, the user's swipes, the shots and their contact, the computer's choices. The rules themselves are pure functions
/// beside it (<see cref="StaminaRules"/>, <see cref="SwipeRules"/>, <see cref="ShotCatalogue"/>, <see cref="HitPointChoice"/>,
/// <see cref="OpponentRules"/>).
/// </remarks>
public sealed partial class PlayerController : Node, ICourtPlayer, IUpdatable, ILateUpdatable
{
    public const int STATE_GO_SERVE = 0;
    public const int STATE_WAIT_FOR_SERVE_INPUT = 1;
    public const int STATE_IDLE = 2;
    public const int STATE_WAITING_FOR_RETURN = 3;
    public const int STATE_RECEIVING_RETURN = 4;
    public const int STATE_RECEIVING_SERVE = 5;
    public const int STATE_SERVING = 6;
    public const int STATE_GO_TOSS = 7;
    public const int STATE_WAITING_FOR_SERVE = 8;

    public const int PAS_IDLE = 0;
    public const int PAS_MOVE = 1000;
    public const int PAS_SERVE_PREPARE = 2000;
    public const int PAS_SERVE_START = 2100;
    public const int PAS_FH_LONG = 3000;
    public const int PAS_FH_SHORT = 3001;
    public const int PAS_FH_NET_SHORT = 3006;
    public const int PAS_FH_SMATCH = 3010;
    public const int PAS_FH_REACH = 3020;
    public const int PAS_FH_RDY = 3100;
    public const int PAS_FH_MISS = 3200;
    public const int PAS_FH_DENY = 3201;
    public const int PAS_FH_POINT = 3300;
    public const int PAS_FH_RECOVER = 3400;
    public const int PAS_BH_LONG = 4000;
    public const int PAS_BH_SHORT = 4001;
    public const int PAS_BH_NET_SHORT = 4006;
    public const int PAS_BH_REACH = 4020;
    public const int PAS_BH_RDY = 4100;
    public const int PAS_BH_MISS = 4200;
    public const int PAS_BH_DENY = 4201;
    public const int PAS_BH_POINT = 3300;
    public const int PAS_BH_RECOVER = 4400;
    public const int PAS_CELEBRATE = 8000;
    public const int PAS_DISSAPOINT = 8100;

    public const int STAT_STAMINA = 0;
    public const int STAT_FOREHAND = 1;
    public const int STAT_BACKHAND = 2;
    public const int STAT_SPEED = 3;
    public const int STAT_SERVING = 4;
    public const int STAT_VOLLEY = 5;

    /// <summary>The value of a point that is not set: no touch, no chosen position.</summary>
    public static readonly Vector3 NoPosition = new(-9999, -9999, -9999);

    /// <summary>The three places a player stands in by court zone: at the net, mid-court and on the baseline.</summary>
    public static readonly Vector3[] zoneBasePos = [new(0, 0, -4), new(0, 0, -10), new(0, 0, -13.5f)];

    private AnimatorController? menuController;

    public PlayerController(Athlete model, bool ai)
    {
        this.model = model;
        AI = ai;
    }

    public Athlete model { get; }

    public GameController? gc { get; private set; }

    public CommonScript? cmn { get; private set; }

    public PlayerController? opponent { get; set; }

    public bool AI { get; }

    public int playerState { get; set; }

    public int aceValue { get; set; }

    public int[] playerStats { get; } = [50, 50, 50, 50, 50, 50];

    public float overallDelta { get; set; }

    public float playerReaction { get; set; }

    /// <summary>The computer's reaction, from its tour's reaction and its stamina.</summary>
    public float reaction { get; private set; }

    public float staminaConsumption { get; set; } = 1;

    public int fieldPos { get; set; } = (int)FieldPos.BASELINE;

    public bool leftHanded { get; private set; }

    public bool _2HB { get; private set; }

    public bool inputEnabled { get; private set; } = true;

    /// <summary>Stamina 0-100; a shot may take it below 0 until the next moving frame.</summary>
    public float stamina { get; private set; } = 100;

    public float lastStaminaValue { get; private set; } = 100;

    /// <summary>The player's home on its receive line.</summary>
    public Vector3 playerBasePos { get; private set; } = zoneBasePos[2];

    public int playerCurrentZone { get; private set; } = 2;

    public float baseLineReceiveZ { get; private set; }

    /// <summary>Where the user last asked to go after a shot; <see cref="NoPosition"/> when not asked.</summary>
    public Vector3 playerInputPosition { get; private set; } = NoPosition;

    public Vector3 afterAnimPos { get; private set; }

    /// <summary>Where this player's shot is aimed.</summary>
    public Vector3 ballTarget { get; private set; }

    /// <summary>The area this player's shots must land in, a rectangle of the match's court.</summary>
    public Rect activeRect { get; internal set; }

    public int lastAnimHash { get; private set; }

    /// <summary>The animator state the player was in at the end of the previous frame.</summary>
    public AnimatorState? lastAnimState { get; private set; }

    /// <summary>The court markers, the camera and the trails; empty ones until the court and the HUD are in place.</summary>
    public IPlayerAids aids => PlayerAids.Current;

    /// <summary>The camera the court is seen through; touches are aimed through it.</summary>
    public Engine.Graphics.Camera3D? landscapeCamera => aids.LandscapeCamera;

    /// <summary>The match's random source, or a seeded one of the player's own outside a match.</summary>
    public Random random => gc?.Random ?? fallbackRandom;

    private readonly Random fallbackRandom = new(7);

    public Node3D Body => model;

    public Node3D attachPoint => model.AttachPoints[leftHanded ? 1 : 0];

    /// <summary>The middle of the strings.</summary>
    public Node3D hitPoint => model.HitPoint;

    public Animator animator => model.Animator;

    private static PlayerAnimator P => MatchAnimator.Shared.Parameters;

    private Ball? ball => gc?.ball;

    private bool Training => cmn?.training == true;

    private bool Tutorial => gc?.tutorialActive == true;

    /// <summary>The first half of the set-up, as the model is moved onto the court.</summary>
    public void InitAwake(GameController controller)
    {
        gc = controller;
        InitAnimator();
        SetLOD(1);
        cmn = CommonScript.i;
        defaultRotation = movementRotation = AI ? new Vector3(0, 180, 0) : Vector3.Zero;

        bool left;
        if (AI)
        {
            movementXDir = -1;
            left = !Tutorial && controller.Hub.Config?.opponent is { rightHanded: false };
        }
        else
        {
            movementXDir = 1;
            left = !controller.Hub.State.rightHanded;
        }

        SetLeftHanded(left);
        catalogue = ShotCatalogue.Build(false);
        Set2HB(false);
        animator.Set(P.Training, Training);
    }

    /// <summary>The second half, when the match scene starts.</summary>
    public void InitStart()
    {
        InitPlayer();
        Stage.Log.LogInformation("overallcoef {Coef}", GetOverallCoef());
        SetPlayerTargets();
    }

    private void InitPlayer()
    {
        model.Shadow.Active = false;
        aids.SetRacketTrail(AI, 0);
        stamina = lastStaminaValue = 100;
        if (AI)
        {
            opponent = gc?.player as PlayerController;
            AIShotError = OpponentRules.AIShotError(cmn?.difficulty ?? CommonScript.DIFFICULTY_EASY);
        }
        else
        {
            opponent = gc?.playerAI as PlayerController;
            playerCurrentZone = 2;
            playerBasePos = zoneBasePos[2];
            ResetInput();
        }

        Stage.Log.LogInformation("{Who} {Delta}", AI ? "AI" : "PLAYER", overallDelta);
    }

    private void SetPlayerTargets()
    {
        baseLineReceiveZ = AI ? gc?.baseReceiveLineZ2 ?? 13.5f : gc?.baseReceiveLineZ1 ?? -13.5f;
        playerBasePos = new Vector3(0, 0, baseLineReceiveZ);
    }

    private void InitAnimator()
    {
        menuController = animator.Controller;
        MatchAnimator.Register(animator, this);
        animator.Controller = MatchAnimator.Shared.Controller;
        animator.RootMotionHandler = OnAnimatorMove;
        animator.ClipEventFired += OnClipEvent;
    }

    /// <summary>Back to the menus: the menu's animator, the shadow, the menus' level of detail.</summary>
    public void UnloadFromGame()
    {
        animator.RootMotionHandler = null;
        animator.ClipEventFired -= OnClipEvent;
        animator.Active = true;
        animator.Controller = menuController;
        model.Shadow.Active = true;
        SetLOD(0);
    }

    public void SetLOD(int lod) => model.SetLod(lod);

    public void SetLeftHanded(bool value)
    {
        leftHanded = value;
        if (value)
            movementXDir *= -1;
        animator.Set(P.LeftHanded, value);
        model.HoldRacket(!value);
    }

    public void Set2HB(bool value)
    {
        _2HB = value;
        animator.Set(P.TwoHandedBackhand, value);
        catalogue = ShotCatalogue.Build(value);
    }

    public void SetPlayerState(int value) => P.SetPlayerState(animator, value);

    /// <summary>The emote to play; -1 none.</summary>
    public void SetEmote(int id) => animator.Set(P.Emote, id);

    public void PlayAnimatorState(string stateName)
    {
        var state = MatchAnimator.Shared.Controller.States.FirstOrDefault(s => s.Name == stateName)
            ?? throw new ArgumentException($"No animator state \"{stateName}\".", nameof(stateName));
        animator.Play(state);
    }

    /// <summary>A pause freezes the animation; 1 lets it run again.</summary>
    public void SetAnimatorSpeed(float speed) => animator.Active = speed > 0;

    /// <summary>The short-name hash of the animator's current state.</summary>
    public int GetCurrentAnimHash() => StateHash.Of(animator.GetCurrentState().State);

    public float GetStaminaValue() => stamina / 100;

    /// <summary>The stamina curve's value for the player's stamina: how well a tired player still plays.</summary>
    public float GetStaminaCurveValue() => gc?.staminaCurve.Evaluate(stamina / 100) ?? stamina / 100;

    public void ResetStamina() => stamina = lastStaminaValue = 100;

    public void RestoreStamina()
    {
        stamina = StaminaRules.RestoreStamina(stamina, lastStaminaValue, playerStats[STAT_STAMINA]);
        lastStaminaValue = stamina;
    }

    private float StaminaCoefficient => StaminaRules.getStaminaDecCoef(staminaConsumption, playerStats[STAT_STAMINA]);

    public void ResetPlayerBasePos()
    {
        playerBasePos = playerInputPosition = new Vector3(0, 0, baseLineReceiveZ);
        afterAnimPos = Vector3.Zero;
        if (!AI)
        {
            aids.HideMoveTarget(false);
            Stage.Log.LogDebug("pos {Position}", playerBasePos);
        }
    }

    public float getPlayerToBaselineRatio() => model.Position.Z / zoneBasePos[2].Z;

    /// <summary>The computer's overall coefficient, -1 to 1, from the stat difference.</summary>
    public float GetOverallCoef() => gc?.overallAIDifficultyCurve.Evaluate(overallDelta / 100) ?? 0;

    void IUpdatable.OnUpdate()
    {
        if (gc is null)
            return;
        var dt = Stage.Time.Delta;
        UpdateInput();
        UpdateMovement(dt);
        UpdateShotAnimationStart();
        SlideIntoSwing(dt);
        UpdateShot();
        HandleServing();
        UpdateRacketTrail(dt);
    }

    void ILateUpdatable.OnLateUpdate()
    {
        lastAnimState = animator.GetCurrentState().State;
        lastAnimHash = StateHash.Of(lastAnimState);
        FollowBallWithRacket(Stage.Time.Delta);
    }
}

/// <summary>The short-name hashes of the animator's states, as the match compares them.</summary>
public static class StateHash
{
    public static int SprintStart { get; } = Of("Sprint Start Tree");

    public static int SprintTurn { get; } = Of("Sprint Turn Tree");

    public static int SprintStop { get; } = Of("Sprint Stop Tree");

    public static int Move { get; } = Of("Move Tree");

    public static int StrafeStop { get; } = Of("Strafe Stop");

    public static int Of(AnimatorState? state) => state is null ? 0 : Of(state.Name);

    /// <summary>A stable hash of a state's name.</summary>
    public static int Of(string name)
    {
        var hash = unchecked((int)2166136261);
        foreach (var c in name)
            hash = unchecked((hash ^ c) * 16777619);
        return hash;
    }
}
