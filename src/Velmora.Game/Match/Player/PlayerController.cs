using System.Numerics;
using Velmora.Engine.Scenes;
using Velmora.Game.Avatar.Rigging;
using Velmora.Game.Match.Flow;

namespace Velmora.Game.Match.Player;

/// <summary>One of the two players on court: its body and running, the user's swipes or the computer's choices, the shots.</summary>
/// <remarks>A thin front: the match flow reaches it through <see cref="ICourtPlayer"/>, the work lives in its collaborators.</remarks>
public sealed partial class PlayerController : Node, ICourtPlayer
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

    public PlayerController(Athlete model, bool ai)
    {
        this.model = model;
        AI = ai;
    }

    public Athlete model { get; }

    public GameController? gc { get; private set; }

    public PlayerController? opponent { get; set; }

    public bool AI { get; }

    public int playerState { get; set; }

    public int aceValue { get; set; }

    public int[] playerStats { get; } = [50, 50, 50, 50, 50, 50];

    public float overallDelta { get; set; }

    public float playerReaction { get; set; }

    public float staminaConsumption { get; set; } = 1;

    public int fieldPos { get; set; }

    public bool isTargetSet { get; private set; }

    public bool leftHanded { get; private set; }

    public bool inputEnabled { get; private set; } = true;

    /// <summary>Stamina 0-100.</summary>
    public float stamina { get; private set; } = 100;

    public Node3D Body => model;

    public Node3D attachPoint => throw new NotImplementedException();

    public void InitAwake(GameController controller) => gc = controller;

    public void InitStart() => throw new NotImplementedException();

    public void UnloadFromGame() => throw new NotImplementedException();

    public void SetLeftHanded(bool value) => leftHanded = value;

    public void SetDefaultRotation(bool serving) => throw new NotImplementedException();

    public void SetPlayerTarget(Vector3 point, float stopDistance) => throw new NotImplementedException();

    public void MoveToTarget(Vector3 eulerAngles) => throw new NotImplementedException();

    public void ResetState() => throw new NotImplementedException();

    public void SetPlayerState(int value) => throw new NotImplementedException();

    public void SetEmote(int id) => throw new NotImplementedException();

    public void ResetStamina() => stamina = 100;

    public void RestoreStamina() => throw new NotImplementedException();

    /// <summary>Stamina as a share, 0-1; the stamina bar shows it.</summary>
    public float GetStaminaValue() => stamina / 100;

    public void ResetPlayerBasePos() => throw new NotImplementedException();

    public float getPlayerToBaselineRatio() => throw new NotImplementedException();

    public int GetCurrentAnimHash() => throw new NotImplementedException();

    public void PlayAnimatorState(string stateName) => throw new NotImplementedException();

    public void SetAnimatorSpeed(float speed) => throw new NotImplementedException();

    public void SetInputEnabled(bool enabled) => inputEnabled = enabled;

    public void ResetInput() => throw new NotImplementedException();

    public void ReenableInput() => throw new NotImplementedException();

    public void ResetSwipe() => throw new NotImplementedException();

    public void ResetGesture() => throw new NotImplementedException();

    public void ResetShotPrediction() => throw new NotImplementedException();

    public void Recover() => throw new NotImplementedException();

    public void ReceiveBall(Vector3 dropPoint, Vector3 ballDirection, float ballSpeed) => throw new NotImplementedException();
}
