using System.Numerics;
using Velmora.Engine;
using Velmora.Game.Match.Flight;

namespace Velmora.Game.Match.Training;

/// <summary>The stat a training grows; authoring data only.</summary>
[Flags]
public enum TrainingStat
{
    NONE = 0,
    FOREHAND = 1,
    BACKHAND = 2,
    SERVE = 4,
    VOLLEY = 8,
    STAMINA = 16,
    AGILITY = 32,
}

/// <summary>How fast a fed ball is meant to come; authoring data only.</summary>
public enum ShotSpeed
{
    SLOW = 0,
    MEDIUM = 1,
    FAST = 2,
}

/// <summary>The shots a target asks for; authoring data only.</summary>
[Flags]
public enum ShotRestrict
{
    NO = 1,
    FOREHAND = 2,
    BACKHAND = 4,
    SMATCH = 8,
    VOLLEY = 16,
}

/// <summary>One target of a training: where it lies on the far half, where the ball fed for it lands on the near half, where the
/// coach stands, and how it moves.</summary>
/// <remarks>Rectangles are (x, y, width, height) in percent of a half court: x 0 is the left side line and 100 the right; on the far
/// half y 0 is the net and 100 the baseline, on the near half y 0 is the user's baseline and 100 the net.</remarks>
public sealed record TargetData
{
    public Rect rShot { get; init; }

    public Rect rReceive { get; init; }

    /// <summary>The coach's court x and z.</summary>
    public Vector2 coachPos { get; init; }

    /// <summary>The court point (x, z) the coach faces.</summary>
    public Vector2 playerPos { get; init; }

    /// <summary>Times the target stands in the sequence; 0 counts as once.</summary>
    public int repeat { get; init; }

    public ShotHeight shotHeight { get; init; } = ShotHeight.MEDIUM;

    public ShotSpeed shotSpeed { get; init; }

    public bool volley { get; init; }

    public bool reflexShot { get; init; }

    /// <summary>The target travels round <see cref="animPoints"/>.</summary>
    public bool animated { get; init; }

    /// <summary>The step picks a random target among the randomized ones.</summary>
    public bool randomized { get; init; }

    /// <summary>The anchor-grid cells (x, y) a moving target visits in order.</summary>
    public IReadOnlyList<(int X, int Y)> animPoints { get; init; } = [];

    /// <summary>A moving target's speed in metres a second.</summary>
    public float targetSpeed { get; init; } = 1;

    public float minShotSpeed { get; init; }

    public float maxShotSpeed { get; init; } = 1;

    public ShotRestrict shotRestrict { get; init; } = ShotRestrict.NO;

    /// <summary>The bull's-eye's offset inside the target: at 1 or -1 a ring touches the target's edge.</summary>
    public Vector2 bullsEyeAnchor { get; init; }
}

/// <summary>One training definition: how balls are fed, its targets in order, and the goal to reach within the limit.</summary>
public sealed record TrainingObject
{
    public string objectName { get; init; } = "TrainingData";

    public TrainingStat trainingStat { get; init; }

    public int statInc { get; init; }

    public int entries { get; init; } = 2;

    /// <summary>A coach figure feeds the balls.</summary>
    public bool coach { get; init; }

    /// <summary>Every hit goes to the installed handler instead of moving the targets on, as the lesson wants.</summary>
    public bool manualProcessing { get; init; }

    /// <summary>The court's ball machine feeds the balls.</summary>
    public bool bmallMachine { get; init; }

    public bool randomTarget { get; init; }

    /// <summary>The coach throws by hand instead of feeding off the racket.</summary>
    public bool throwBall { get; init; }

    public IReadOnlyList<TargetData> targetData { get; init; } = [];

    public Vector2 playerPos { get; init; }

    /// <summary>One of the <c>TrainingController.LIMIT_…</c> values.</summary>
    public int limit { get; init; }

    /// <summary>Balls or seconds.</summary>
    public int limitValue { get; init; }

    /// <summary>One of the <c>TrainingController.GOAL_…</c> values.</summary>
    public int goal { get; init; }

    public int goalCount { get; init; }

    public int goalScore { get; init; }

    /// <summary>The user serves.</summary>
    public bool serve { get; init; }

    public int gridX { get; init; } = 5;

    public int gridY { get; init; } = 5;

    public float minShotSpeed { get; init; }

    public float maxShotSpeed { get; init; } = 1;

    /// <summary>Target indices (first, last) shown together as one step.</summary>
    public IReadOnlyList<(int First, int Last)> targetGroup { get; init; } = [];
}
