using System.Numerics;

namespace Velmora.Game.Match.Flow;

/// <summary>One of the two players as the match flow and the ball drive it: placed for a serve, told of a coming ball, reset
/// between points, handed its match-up values.</summary>
public interface ICourtPlayer
{
    /// <summary>The computer's player.</summary>
    bool AI { get; }

    /// <summary>What the player is doing now, one of the <c>PlayerController.STATE_…</c> values.</summary>
    int playerState { get; set; }

    /// <summary>Aces served in this match.</summary>
    int aceValue { get; set; }

    /// <summary>Relative stats 0-100: stamina, forehand, backhand, speed, serve, volley.</summary>
    int[] playerStats { get; }

    float overallDelta { get; set; }

    float playerReaction { get; set; }

    float staminaConsumption { get; set; }

    /// <summary>The court zone the player stands in, 2 at the baseline.</summary>
    int fieldPos { get; set; }

    /// <summary>Whether a movement target is still set, so that the player is still walking.</summary>
    bool isTargetSet { get; }

    /// <summary>The tossing hand's point, where the ball sits while this player holds it for the serve.</summary>
    Velmora.Engine.Scenes.Node3D attachPoint { get; }

    /// <summary>The character, as the match places it.</summary>
    Velmora.Engine.Scenes.Node3D Body { get; }

    void InitAwake(GameController controller);

    void InitStart();

    void UnloadFromGame();

    void SetDefaultRotation(bool serving);

    void SetPlayerTarget(Vector3 point, float stopDistance);

    void MoveToTarget(Vector3 eulerAngles);

    void ResetState();

    void SetEmote(int id);

    void ResetStamina();

    void RestoreStamina();

    void ResetPlayerBasePos();

    float getPlayerToBaselineRatio();

    /// <summary>Plays an animator state by its name ("Move Tree", "Serve start").</summary>
    void PlayAnimatorState(string stateName);

    /// <summary>Stops (0) or restarts (1) the player's animation, for a pause.</summary>
    void SetAnimatorSpeed(float speed);

    /// <summary>User input on or off; the computer ignores it.</summary>
    void SetInputEnabled(bool enabled);

    void ResetInput();

    void ReenableInput();

    void ResetSwipe();

    void ResetGesture();

    /// <summary>Hides the user's landing marker and refreshes the shot preview between points.</summary>
    void ResetShotPrediction();

    /// <summary>The point has ended: stop where you are and take the recovery pose.</summary>
    void Recover();

    /// <summary>A ball is on its way to this player, landing at <paramref name="dropPoint"/>.</summary>
    void ReceiveBall(Vector3 dropPoint, Vector3 ballDirection, float ballSpeed);
}
