/*
 * Decides when a flight has ended a point and passes that to the match or the training session.
 * Step calls Land when an arc's time runs out, HitNet when a step crosses the net, and
 * CheckCourtBounds after the ball has moved. Where EndsPoints holds they report through
 * GameInterruption; in the other trainings they can ask the session for the next ball.
 * PointPending keeps an ended point from being scored again, and contacts tells a first bounce
 * from later ones.
 */
using System.Numerics;
using Velmora.Game.Match.Flow;

namespace Velmora.Game.Match.Flight;

// Where a flight ends a point: out, in the net, twice on the ground, or off the court.
public sealed partial class Ball
{
    private const int CrowdOh = 0;
    private const int TargetMissClip = 1;

    private CommonScript? Hub => CommonScript.i;

    private bool Training => Hub?.training == true;

    private bool Tutorial => gc?.tutorialActive == true;

    /// <summary>In a match, the two serving trainings and the tutorial, flights end points; the other trainings just serve on.</summary>
    private bool EndsPoints => !Training || Hub!.trainingType is CommonScript.TRAINING_POWER or CommonScript.TRAINING_ONBOARD_SERVE || Tutorial;

    private bool PointPending => gc?.gameInterrupted == true;

    private void Land()
    {
        // Copied first, because Bounce moves targetPos on to the next landing.
        var landing = targetPos;
        // Tutorial is tested last, so CheckTargetCollision is called for the player's landings in
        // any training with a session, though only the tutorial acts on a miss here.
        if (Training && playerShot && gc?.Session is { } session && !session.CheckTargetCollision(landing) && Tutorial)
        {
            Look.EmitInvalidDrop(landing);
            Log("gc.PrepareForNextBall();");
            gc!.PrepareForNextBall();
        }

        var landedIn = targetRect.Contains(new Vector2(landing.X, landing.Z));
        gc?.courtController?.HandleBallContact(contacts, landing, playerShot, (int)ballType);
        if (contacts == 0)
            FirstBounce.Raise(this, landedIn);
        if (contacts == 0 && !PointPending && !landedIn && (!Training || playerShot || Tutorial))
            LandOut();
        else if (contacts == 1 && Training && Hub!.trainingType == CommonScript.TRAINING_ONBOARD_RETURN)
            MissedTarget(nextBall: true);

        // Must come before the count goes up: Bounce draws its mark only while contacts is still
        // 0.
        Bounce(landing);
        contacts++;
        // Here 2 means the second bounce. A serve is let run on; if it then leaves the court,
        // CheckCourtBounds ends it as INT_MISS.
        if (contacts >= 2 && ballType != BallType.SERVE && !PointPending)
        {
            if (Training && !EndsPoints)
                gc?.Session?.NextBall();
            else
                gc?.GameInterruption(0.2f, GameController.INT_MISS);
            Log("adding temp ball c");
            gc?.AddTempBall(this);
        }
    }

    private void LandOut()
    {
        if (ballType != BallType.SERVE)
        {
            if (!Training)
                gc?.PlayCrowd(CrowdOh, 0.1f);
            if (!Training || Tutorial)
                gc?.SetGameMessage(gc.Translate("Out"));
            if (EndsPoints)
                gc?.GameInterruption(0.5f, GameController.INT_OUT);
            gc?.AddTempBall(this);
            if (!Training)
                gc?.PlayRefereeSounds(GameController.SND_OUT);
            else if (!Tutorial)
                MissedTarget(nextBall: true, withClip: Hub!.trainingType is not (CommonScript.TRAINING_ONBOARD_RETURN or CommonScript.TRAINING_ONBOARD_SERVE));
            return;
        }

        if (EndsPoints)
            gc?.GameInterruption(0.5f, GameController.INT_FAULT);
        Log("AddTempBall HandleContact serve");
        gc?.AddTempBall(this);
        if (Training && Hub!.trainingType is CommonScript.TRAINING_POWER or CommonScript.TRAINING_ONBOARD_SERVE)
        {
            gc?.SetGameMessage(gc.Translate("Out"));
            if (Hub.trainingType == CommonScript.TRAINING_POWER)
                gc?.PlayTarget(TargetMissClip, 0.8f);
        }
    }

    private void MissedTarget(bool nextBall, bool withClip = true)
    {
        if (withClip)
            gc?.PlayTarget(TargetMissClip, 0.8f);
        if (nextBall)
            gc?.Session?.NextBall();
    }

    private void Bounce(Vector3 landing)
    {
        if (playerShot)
            gc?.tBallPredict?.PlayEnd();
        else
            gc?.ballPredictAI?.Hide();

        // The next arc starts here with half the peak (2 m, then 1 m) and keeps sinDuration,
        // landing shotSpeed metres further on. PathSampler predicts the bounce by the same rules
        // for the receiver, so change both together.
        startPos = landing;
        sinMax /= 2;
        midVal = 0.5f;
        // Keeps the time overshot: 1.01 s into a 1 s arc leaves 0.01 s of the next.
        shotDuration -= sinDuration;
        targetPos += direction * shotSpeed;
        gc?.PlayBallDrop();
        if (contacts == 0)
            Look.Bounce(landing, playerShot, direction);
    }

    private void HitNet(Vector3 point)
    {
        Log("NETTTTT " + (gc?.tutorialGpStep ?? 0));
        Position = point;
        HitTheNet.Raise(this);
        if (PointPending)
            return;

        // Set before AddTempBall receives the ball. A pace of 20 becomes -2, and as shotDirection
        // points back to the hitter, Step's free-flight formula would carry the ball back that
        // way.
        shotSpeed *= -0.1f;
        velocityVector = new Vector3(0, 1.5f, 0);
        sinMax = 1.2f * point.Y;
        if (EndsPoints)
        {
            gc?.GameInterruption(0.5f, ballType == BallType.SERVE ? GameController.INT_FAULT : GameController.INT_NET);
            Log("net interruption");
        }

        Log("adding temp ball d");
        gc?.AddTempBall(this);
        if (!Training)
            return;

        targetRect = default;
        if (Tutorial)
        {
            Log("gc.PrepareForNextBall();");
            gc?.PrepareForNextBall();
        }
        else if (!EndsPoints)
        {
            Log("RetryTrainingTarget");
            gc?.Session?.NextBall();
        }
    }

    private void CheckCourtBounds()
    {
        if (gc is null || PointPending || Contains(gc.courtRect[GameController.RECT_ACTIVE_COURT], Position))
            return;

        gc.AddTempBall(this);
        if (EndsPoints)
        {
            // The bounce is tested first, so a serve that has landed and then leaves the court is
            // a miss, not a fault.
            var code = contacts > 0 ? GameController.INT_MISS : ballType == BallType.SERVE ? GameController.INT_FAULT : GameController.INT_OUT;
            gc.GameInterruption(1, code);
        }
        else
        {
            gc.Session?.NextBall();
        }
    }

    /// <summary>Whether a rectangle holds a ground point, counting an inverted rectangle by its span.</summary>
    public static bool Contains(Engine.Rect rect, Vector3 point)
    {
        var (x0, x1) = rect.Width >= 0 ? (rect.X, rect.XMax) : (rect.XMax, rect.X);
        var (z0, z1) = rect.Height >= 0 ? (rect.Y, rect.YMax) : (rect.YMax, rect.Y);
        // Low edges count as inside and high edges as outside: from -4 to 4, -4 is in and 4 is
        // out.
        return point.X >= x0 && point.X < x1 && point.Z >= z0 && point.Z < z1;
    }
}
