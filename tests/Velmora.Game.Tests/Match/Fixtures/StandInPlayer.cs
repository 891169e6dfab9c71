/*
 * Stands in for a court player so that match flow can be tested without real movement, animation
 * or stamina. The match calls it through ICourtPlayer; calls that a test may want to check are
 * kept in properties, and the rest do nothing. Walking is a pair of calls: SetPlayerTarget stores
 * the point, and MoveToTarget jumps there and clears the flag.
 */
using System.Numerics;
using Velmora.Engine.Scenes;
using Velmora.Game.Avatar.Rigging;
using Velmora.Game.Match.Flow;

namespace Velmora.Game.Tests.Match.Fixtures;

/// <summary>A player that does only what the match tells it: walks to a target at once, and notes what it was asked.</summary>
internal sealed class StandInPlayer(Athlete model, bool ai) : Node, ICourtPlayer
{
    private Vector3 target;

    public bool AI { get; } = ai;

    public int playerState { get; set; }

    public int aceValue { get; set; }

    public int[] playerStats { get; } = new int[6];

    public float overallDelta { get; set; }

    public float playerReaction { get; set; }

    public float staminaConsumption { get; set; }

    public int fieldPos { get; set; }

    public bool isTargetSet { get; private set; }

    /// <summary>
    /// Hangs off the model once InitAwake has run, so a ball held here moves with the body.
    /// </summary>
    public Node3D attachPoint { get; } = new() { LocalPosition = new Vector3(0.3f, 1.5f, 0.2f) };

    public Node3D Body => model;

    public bool InputEnabled { get; private set; }

    public float AnimatorSpeed { get; private set; } = 1;

    public string? AnimatorState { get; private set; }

    /// <summary>
    /// Starts at -1, so a request for emote 0 can be told from no request.
    /// </summary>
    public int Emote { get; private set; } = -1;

    public List<Vector3> Received { get; } = [];

    public int Recoveries { get; private set; }

    public void InitAwake(GameController controller) => model.Add(attachPoint);

    public void InitStart()
    {
    }

    public void UnloadFromGame()
    {
    }

    public void SetDefaultRotation(bool serving)
    {
    }

    /// <summary>
    /// The target stays set until MoveToTarget; the stop distance is ignored.
    /// </summary>
    public void SetPlayerTarget(Vector3 point, float stopDistance) => (target, isTargetSet) = (point, true);

    /// <summary>
    /// Arrives in one call and ignores the angles. Without an earlier SetPlayerTarget it would go
    /// to the origin, the field's default.
    /// </summary>
    public void MoveToTarget(Vector3 eulerAngles) => (model.Position, isTargetSet) = (target, false);

    public void ResetState()
    {
    }

    public void SetEmote(int id) => Emote = id;

    public void ResetStamina()
    {
    }

    public void RestoreStamina()
    {
    }

    public void ResetPlayerBasePos()
    {
    }

    /// <summary>
    /// Gives 1 at z = -13.5, 0 at the net and a negative ratio on the positive half, so -6.75 gives
    /// 0.5.
    /// </summary>
    public float getPlayerToBaselineRatio() => model.Position.Z / -13.5f;

    public void PlayAnimatorState(string stateName) => AnimatorState = stateName;

    public void SetAnimatorSpeed(float speed) => AnimatorSpeed = speed;

    public void SetInputEnabled(bool enabled) => InputEnabled = enabled;

    public void ResetInput()
    {
    }

    public void ReenableInput() => InputEnabled = true;

    public void ResetSwipe()
    {
    }

    public void ResetGesture()
    {
    }

    public void ResetShotPrediction()
    {
    }

    public void Recover() => Recoveries++;

    /// <summary>
    /// Keeps just the drop point, one entry for each call.
    /// </summary>
    public void ReceiveBall(Vector3 dropPoint, Vector3 ballDirection, float ballSpeed) => Received.Add(dropPoint);
}
