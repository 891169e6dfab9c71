/*
 * Gives the match an ICourtPlayer that merely stands: SetPlayerTarget stores a point, and
 * MoveToTarget later puts the athlete model on it in one step and turns it to its end. The state
 * and stat properties just hold what is written to them. The input, stamina, animation and ball
 * calls have empty bodies, so they leave the pose as it was placed.
 */
using System.Numerics;
using Velmora.Engine.Scenes;
using Velmora.Game.Avatar.Rigging;
using Velmora.Game.Match.Flow;

namespace Velmora.Lab.Rally;

/// <summary>A player for pictures of the match: it stands where the match puts it, facing its end, and plays no ball.</summary>
internal sealed class PosedPlayer(Athlete model, bool ai) : Node, ICourtPlayer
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

    /// <summary>
    /// There is no run to wait for, because MoveToTarget arrives within the call.
    /// </summary>
    public bool isTargetSet => false;

    public Node3D attachPoint => model.AttachPoints[0];

    public Node3D Body => model;

    public void InitAwake(GameController controller) => model.SetLod(Athlete.LevelsOfDetail - 1);

    public void InitStart() => model.Rest();

    /// <summary>
    /// Nothing moves until MoveToTarget is called, and stopDistance has no effect.
    /// </summary>
    public void SetPlayerTarget(Vector3 point, float stopDistance) => target = point;

    /// <summary>
    /// The angles passed in are ignored: AI alone decides the heading, half a turn about the
    /// vertical axis when true and none when false.
    /// </summary>
    public void MoveToTarget(Vector3 eulerAngles)
    {
        model.Position = target;
        model.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, AI ? MathF.PI : 0);
    }

    /// <summary>
    /// Gives 1 at z = -13.5, 0 at z = 0 and negative values beyond it, such as -0.5 at z = 6.75.
    /// </summary>
    public float getPlayerToBaselineRatio() => model.Position.Z / -13.5f;

    public void UnloadFromGame()
    {
    }

    public void SetDefaultRotation(bool serving)
    {
    }

    public void ResetState()
    {
    }

    public void SetEmote(int id)
    {
    }

    public void ResetStamina()
    {
    }

    public void RestoreStamina()
    {
    }

    public void ResetPlayerBasePos()
    {
    }

    public void PlayAnimatorState(string stateName)
    {
    }

    public void SetAnimatorSpeed(float speed)
    {
    }

    public void SetInputEnabled(bool enabled)
    {
    }

    public void ResetInput()
    {
    }

    public void ReenableInput()
    {
    }

    public void ResetSwipe()
    {
    }

    public void ResetGesture()
    {
    }

    public void ResetShotPrediction()
    {
    }

    public void Recover()
    {
    }

    public void ReceiveBall(Vector3 dropPoint, Vector3 ballDirection, float ballSpeed)
    {
    }
}
