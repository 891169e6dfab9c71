using Velmora.Engine.Scenes;
using Velmora.Game.Match.Flight;
using Velmora.Game.Match.Flow;

namespace Velmora.Lab.Rally;

/// <summary>Counts what the figures of a run are made of, by watching the ball and the score.</summary>
internal sealed class RallyTally(GameController match) : Node, IUpdatable
{
    private bool pointPending;
    private int scoreBefore;
    private int shotsThisPoint;
    private bool userServeInFlight;

    public int UserServes { get; private set; }

    public int UserServesIn { get; private set; }

    public int Points { get; private set; }

    public int PointShots { get; private set; }

    /// <summary>Game seconds since the ball was last hit or a point last scored, to tell a stalled match from a long rally.</summary>
    public float SincePlay { get; private set; }

    protected override void OnCreated()
    {
        Listen(match.ball.Launched, OnLaunched);
        Listen(match.ball.FirstBounce, OnFirstBounce);
        Listen(match.ball.HitTheNet, _ => userServeInFlight = false);
    }

    public void OnUpdate()
    {
        SincePlay += Stage.Time.Delta;
        if (match.gameInterrupted && !pointPending)
        {
            pointPending = true;
            scoreBefore = match.score[0] + match.score[1];
        }
        else if (!match.gameInterrupted && pointPending)
        {
            pointPending = false;
            var scored = match.score[0] + match.score[1] != scoreBefore || match.matchEnded || match.faults == 0;
            if (scored)
            {
                Points++;
                PointShots += shotsThisPoint;
                SincePlay = 0;
            }

            shotsThisPoint = 0;
        }
    }

    private void OnLaunched(Ball ball)
    {
        SincePlay = 0;
        shotsThisPoint++;
        userServeInFlight = ball.playerShot && ball.ballType == BallType.SERVE;
        if (userServeInFlight)
            UserServes++;
    }

    private void OnFirstBounce(Ball ball, bool landedIn)
    {
        if (userServeInFlight && landedIn)
            UserServesIn++;
        userServeInFlight = false;
    }
}
