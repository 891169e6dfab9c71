using System.Numerics;
using Velmora.Engine;

namespace Velmora.Game.Match.Player;

/// <summary>The kinds of swipe, by timing and pace.</summary>
public enum SwipeType
{
    PERFECT_SWIPE = 0,
    NORMAL_SWIPE = 1,
    EARLY_SWIPE = 2,
    LATE_SWIPE = 3,
}

/// <summary>The user's swipe read as a shot: its kind, where it aims, how wide its landing circle is and how good a serve it makes.</summary>
public static class SwipeRules
{
    public const float clickTreshold = 0.6f;
    public const float swipeMinLength = 0.2f;
    public const float swipeMaxLength = 0.9f;
    public const float maxSwipeDuration = 1;
    public const float lateSwipeTime = 0.7f;
    public const float earlySwipeTime = 0.4f;
    public const float minPerfectSwipeLength = 0.3f;
    public const float maxPerfectSwipeLength = 1;
    public const float minPerfectSwipeSpeed = 3;
    public const float maxPerfectSwipeSpeed = 4;

    /// <summary>A perfect swipe starts after this share of the ball's way (the name says max; it is the lower bound).</summary>
    public const float maxPerfectSwipeTime = 0.4f;

    /// <summary>A perfect swipe ends before this share of the ball's way.</summary>
    public const float minPerfectSwipeTime = 0.7f;

    public const float minPerfectServeSpeed = 2.7f;
    public const float minSwipeHeight = 1;
    public const float maxSwipeHeight = 3;
    public const float maxSwipeSpeed = 4;
    public const float maxBoostValue = 4;
    public const float minReturnRadius = 1.5f;
    public const float maxReturnRadius = 8;
    public const int defaultShotAttemps = 3;

    /// <summary>The depth a rally swipe is measured against: the far baseline's z less a few centimetres.</summary>
    public const float RallyDepthLine = 11.884f;

    /// <summary>The depth a serve swipe is measured against: the far service line.</summary>
    public const float ServeDepthLine = 6.4225f;

    /// <summary>No aim on court lies this far away; a swipe that constructs one is discarded.</summary>
    public const float AimLimit = 1000;

    public static readonly Vector2 perfectMinR = new(1.5f, 2), perfectMaxR = new(2, 4.3f);
    public static readonly Vector2 normalMinR = new(2, 4), normalMaxR = new(6.3f, 10.8f);
    public static readonly Vector2 earlyMinR = new(4.2f, 4.2f), earlyMaxR = new(6.3f, 10.8f);
    public static readonly Vector2 lateMinR = new(4.2f, 6.2f), lateMaxR = new(10.8f, 10.8f);

    /// <summary>The swipe's kind: serves and every swipe of the tutorial are normal.</summary>
    /// <param name="start">How far the coming ball had got to the hit point when the swipe began, 0-1.</param>
    /// <param name="end">The same when it ended.</param>
    /// <param name="tuning">The player's windows; the ones in force when not given.</param>
    public static SwipeType GetSwipeType(bool isServe, bool tutorial, float length, float duration, float start, float end, SwipeTuning? tuning = null)
    {
        if (isServe || tutorial)
            return SwipeType.NORMAL_SWIPE;
        var t = tuning ?? SwipeTuning.InForce;
        var speed = length / duration;
        if (length > t.minPerfectSwipeLength && length < t.maxPerfectSwipeLength && speed > t.minPerfectSwipeSpeed && speed < t.maxPerfectSwipeSpeed
            && start > t.maxPerfectSwipeTime && end < t.minPerfectSwipeTime)
            return SwipeType.PERFECT_SWIPE;
        if (start > lateSwipeTime)
            return SwipeType.LATE_SWIPE;
        return end < earlySwipeTime ? SwipeType.EARLY_SWIPE : SwipeType.NORMAL_SWIPE;
    }

    /// <summary>The landing circle's ranges (inner, outer) for a kind of swipe.</summary>
    public static (Vector2 Min, Vector2 Max) Ranges(SwipeType type) => type switch
    {
        SwipeType.PERFECT_SWIPE => (perfectMinR, perfectMaxR),
        SwipeType.EARLY_SWIPE => (earlyMinR, earlyMaxR),
        SwipeType.LATE_SWIPE => (lateMinR, lateMaxR),
        _ => (normalMinR, normalMaxR),
    };

    /// <summary>The landing circle's diameter: smaller for a faster swipe, a fresher player and a better stat than the last hitter's.</summary>
    /// <param name="staminaFactor">The stamina curve's value.</param>
    /// <param name="accuracy">The accuracy curve's value for the stat difference / 100.</param>
    /// <param name="boostValue">The swipe pace at which the circle is smallest.</param>
    public static float DropRadius(SwipeType type, float staminaFactor, float shotSpeed, float accuracy, float boostValue = maxBoostValue)
    {
        var (min, max) = Ranges(type);
        var s = Math.Clamp(staminaFactor, 0, 1);
        var inner = min.Y + ((min.X - min.Y) * s);
        var outer = max.Y + ((max.X - max.Y) * s);
        var t = Math.Clamp(((1 - (shotSpeed / boostValue)) * 0.7f) - (accuracy * 0.7f), 0, 1);
        return inner + ((outer - inner) * t);
    }

    /// <summary>A serve's quality from the swipe's duration: 60 plus up to 30 for speed plus the serve stat / 5.</summary>
    public static int GetServeQuality(float swipeDuration, int serveStat) =>
        (serveStat / 5) + (int)(30 - (30 * Math.Clamp(swipeDuration / maxSwipeDuration, 0, 1))) + 60;

    /// <summary>The landing circle of a serve of some quality: 8 m down to 1.5 m.</summary>
    public static float ServeCircle(float quality, float smallest = minReturnRadius, float largest = maxReturnRadius) =>
        largest + ((smallest - largest) * Math.Clamp(quality / 100, 0, 1));

    /// <summary>A random miss of the aim, between the inner size's half and the circle's half away.</summary>
    public static Vector3 GetAccuError(Random random, float diameter, float innerSize)
    {
        var angle = random.NextSingle() * MathF.Tau;
        var reach = random.Range(0, (diameter - innerSize) / 2) + (innerSize / 2);
        return new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * reach;
    }

    /// <summary>The inner size of the error for a circle: 0.4 of it for an exhausted player, none for a fresh one.</summary>
    public static float InnerSize(float diameter, float staminaFactor) => 0.4f * diameter * (1 - Math.Clamp(staminaFactor, 0, 1));

    /// <summary>Where the ground line through <paramref name="from"/> toward <paramref name="to"/> crosses z = <paramref name="lineZ"/>;
    /// infinite when the line runs along it.</summary>
    public static Vector3 IntersectionOnLineZ(Vector3 from, Vector3 to, float lineZ)
    {
        var dz = to.Z - from.Z;
        var t = (lineZ - from.Z) / dz;
        return new Vector3(from.X + ((to.X - from.X) * t), 0, lineZ);
    }

    /// <summary>Whether an aim is a point on the ground at all: finite and not absurdly far.</summary>
    public static bool IsUsableAim(Vector3 aim) =>
        float.IsFinite(aim.X) && float.IsFinite(aim.Y) && float.IsFinite(aim.Z) && MathF.Abs(aim.X) < AimLimit && MathF.Abs(aim.Z) < AimLimit;

    /// <summary>The swipe's screen length in screen heights.</summary>
    public static float SwipeLength(Vector2 first, Vector2 last, float screenHeight) =>
        screenHeight > 0 ? Vector2.Distance(first, last) / screenHeight : 0;

    /// <summary>The aim point of a swipe, with its construction points.</summary>
    /// <param name="a">The ground under the swipe's first touch.</param>
    /// <param name="b">The ground under its last touch.</param>
    /// <param name="aShifted">The ground under the hit point's screen position.</param>
    /// <param name="bShifted">The ground under the last touch moved as the first was moved onto the hit point.</param>
    /// <param name="hit">The hit point.</param>
    /// <param name="curveValue">The swipe length curve's value for the swipe's length.</param>
    /// <param name="longest">The swipe length that counts as longest.</param>
    public static Aim GetSwipeTarget(Vector3 a, Vector3 b, Vector3 aShifted, Vector3 bShifted, Vector3 hit, bool serve, float swipeLength,
        float projection, float curveValue, float sensitivity, float longest = swipeMaxLength)
    {
        var line = serve ? ServeDepthLine : RallyDepthLine;
        var first = IntersectionOnLineZ(a, b, line);
        var second = IntersectionOnLineZ(aShifted, bShifted, line);
        var intended = serve ? first : first + ((second - first) * Math.Clamp(projection / 100, 0, 1));

        var delta = bShifted - aShifted;
        var d = delta.Length() > 1e-5f ? Vector3.Normalize(delta) : Vector3.Zero;
        if (d.Z < 0)
            d.Z = -d.Z;

        var length = Math.Min(swipeLength, longest);
        Vector3 aim;
        if (intended.Z > 0)
        {
            aim = intended + (d * (curveValue - 0.5f) * sensitivity);
        }
        else
        {
            intended = new Vector3(hit.X, intended.Y, hit.Z);
            aim = intended + (d * (length / longest * 25));
        }

        return new Aim(aim, intended, first, second);
    }

    /// <summary>A swipe's aim and the points it was built from.</summary>
    public readonly record struct Aim(Vector3 Point, Vector3 IntendedDropPoint, Vector3 Intersect1, Vector3 Intersect2);
}
