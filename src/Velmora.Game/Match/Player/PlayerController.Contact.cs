using System.Numerics;
using Velmora.Engine.Animation;
using Velmora.Engine.Scenes;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Game.Match.Player;

// The last few tens of centimetres: the swings are keyed for a ball exactly on its hit point, level with the body, but the ball
// is met on the frame it comes within reach, a little early or late and a little off the line. Over the swing's last moments the
// racket arm bends and turns after the ball so that the strings are where the ball will be tested, and lets go after contact.
public sealed partial class PlayerController
{
    /// <summary>How long before the ball's arrival the arm starts to follow it, in seconds.</summary>
    public const float ContactLead = 0.18f;

    /// <summary>The arm is on the ball from this long before its arrival, in seconds, as the window opens a moment early.</summary>
    public const float ContactFull = 0.05f;

    /// <summary>How long the arm takes to give the pose back to the swing after contact, in seconds.</summary>
    public const float ContactRelease = 0.12f;

    /// <summary>The farthest the arm follows a ball off the swing's line, in metres: any ball that can be met.</summary>
    public const float ContactMaxReach = ballDistanceHit;

    private float contactWeight;
    private Vector3 lastContactGoal;
    private Vector3 ballBefore;
    private (Node3D Upper, Node3D Lower, Node3D Hand)? racketArm;
    private bool armLeftHanded;

    /// <summary>How much the arm follows the ball now, 0 (as keyed) to 1 (strings on the ball).</summary>
    public float ContactWeight => contactWeight;

    /// <summary>After the animator's pose: bends the racket arm toward the coming ball.</summary>
    private void FollowBallWithRacket(float dt)
    {
        // A stopped animator writes no new pose, and bending the arm again would bend it twice.
        if (!animator.Active)
            return;
        var goal = ContactGoal(out var wanted);
        contactWeight = wanted >= contactWeight ? wanted : Math.Max(wanted, contactWeight - (dt / ContactRelease));
        if (goal is { } fresh)
            lastContactGoal = fresh;
        if (contactWeight <= 0)
            return;

        // After contact the arm lets go of the last place it aimed at.
        var target = lastContactGoal;
        var (upper, lower, hand) = RacketArm();
        if (Vector3.Distance(target, hitPoint.Position) > ContactMaxReach)
            return;

        // The elbow takes the change of distance from the shoulder, the shoulder the change of direction; as the racket turns
        // with the forearm, a second pass takes up what the first left.
        var aim = Vector3.Lerp(hitPoint.Position, target, contactWeight);
        for (var pass = 0; pass < 2; pass++)
        {
            TwoBoneIK.Apply(upper, lower, hand, hand.Position + (aim - hitPoint.Position), lower.Position);
            var shoulder = upper.Position;
            upper.Rotation = TwoBoneIK.Turn(hitPoint.Position - shoulder, aim - shoulder) * upper.Rotation;
        }
    }

    /// <summary>The playing arm's bones, found once for each hand.</summary>
    private (Node3D Upper, Node3D Lower, Node3D Hand) RacketArm()
    {
        if (racketArm is not { } arm || armLeftHanded != leftHanded)
        {
            var side = leftHanded ? Side.Left : Side.Right;
            var skeleton = model.Armature;
            arm = (skeleton.Bone(AthleteBones.Sided(side, "UpperArm")), skeleton.Bone(AthleteBones.Sided(side, "LowerArm")),
                skeleton.Bone(AthleteBones.Sided(side, "Hand")));
            racketArm = arm;
            armLeftHanded = leftHanded;
        }

        return arm;
    }

    /// <summary>Where the strings should be for the contact test of the next frame, and how much the arm should follow now.</summary>
    private Vector3? ContactGoal(out float weight)
    {
        weight = 0;
        if (ball is { } seen && !seen.simulateBall)
            ballBefore = seen.Position;
        if (shotAnim is not { isPlayable: true } anim || canPlay || ballPosHit is not { } hit || ball is not { } b || !b.simulateBall
            || !IsOpponentBall(b) || playerState is not (STATE_RECEIVING_RETURN or STATE_RECEIVING_SERVE)
            || (int)animator.Get(P.PlayerState) != anim.animID || anim.animID == PAS_FH_POINT)
            return null;
        var toArrival = hit.deltaT - b.fullShotDuration;
        weight = Math.Clamp(1 - ((toArrival - ContactFull) / ContactLead), 0, 1);
        weight *= weight * (3 - (2 * weight));

        // With the window open the ball is met on the next frame it is within reach, early or not: the strings go all the way.
        if (shotPossible)
            weight = 1;

        // The ball takes its next step before the contact test looks at it.
        var step = b.Position - ballBefore;
        ballBefore = b.Position;
        return b.Position + step;
    }
}
