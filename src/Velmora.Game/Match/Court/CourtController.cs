using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;
using Velmora.Game.Match.Court.Officials;

namespace Velmora.Game.Match.Court;

/// <summary>The court's own controller: registers the court with the match, switches the obstacles on either side of it, and can
/// turn the whole court round with its lights and line judges.</summary>
public sealed class CourtController : Node
{
    public const int LEFT_CHECK = 0;
    public const int RIGHT_CHECK = 2;

    public const int LM_LEFT = 0;
    public const int LM_MID = 1;
    public const int LM_RIGHT = 2;

    private readonly ICourtHost? host;

    internal CourtController(CourtSet court, ICourtHost? host)
    {
        Court = court;
        this.host = host;
    }

    public CourtSet Court { get; }

    public IReadOnlyList<Node> side1obstacles => Court.Side1Obstacles;

    public IReadOnlyList<Node> side2obstacles => Court.Side2Obstacles;

    public IReadOnlyList<SpeedMeter> speedMeter => Court.SpeedMeters;

    /// <summary>The line judges, the user's half first: entries 0 to 2 and 3 to 5 face each other.</summary>
    public IReadOnlyList<Linesman> linesman => Court.LineJudges;

    public Umpire? umpire => Court.Umpire;

    public IReadOnlyList<BallBoy> ballBoy => Court.BallBoys;

    public Light light1 => Court.Sun;

    public Light light2 => Court.Sun2;

    /// <summary>Whether the court has been turned round.</summary>
    public bool Switched { get; private set; }

    /// <summary>Switches every near-side obstacle by the first flag and every far-side one by the second.</summary>
    public void EnableObstacles(bool side1active, bool side2active) => Court.EnableObstacles(side1active, side2active);

    /// <summary>Turns the court half round about the vertical, swaps which sun shines, flips both obstacle lists and, outside
    /// a training, lets the line judges trade places with those opposite.</summary>
    public void SwitchSides(bool training)
    {
        Switched = !Switched;
        Court.LocalRotation = Rotations.Yaw(Switched ? 180 : 0);
        light2.Active = !light2.Active;
        light1.ShadowStrength = light2.Active ? 1 : 0.7f;
        if (Court.Side1Obstacles.Count > 0 && Court.Side2Obstacles.Count > 0)
            EnableObstacles(!Court.Side1Obstacles[0].Active, !Court.Side2Obstacles[0].Active);
        if (training)
            return;

        var judges = Court.LineJudges;
        for (var i = 0; i + 3 < judges.Count && i < 3; i++)
            (judges[i].LocalPosition, judges[i + 3].LocalPosition, judges[i].LocalRotation, judges[i + 3].LocalRotation) =
                (judges[i + 3].LocalPosition, judges[i].LocalPosition, judges[i + 3].LocalRotation, judges[i].LocalRotation);
    }

    /// <summary>The ball's serve speed; the speed displays keep showing what they show.</summary>
    public void SetServeSpeed(int value)
    {
    }

    /// <summary>The ball's every contact with the ground; the court does not react to it.</summary>
    public void HandleBallContact(int targetArea, Vector3 contactPos, bool playerShot, int ballType)
    {
    }

    /// <summary>Which lines the players ask to be watched; the judges keep their own posture.</summary>
    public void SetLineCheckers(bool left, bool right)
    {
    }

    public void SetLinesmanState(int id, int state)
    {
    }

    public void HeadsDown(bool down)
    {
    }

    public void InitLights()
    {
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        host?.RegisterCourt(Court, this);
    }
}
