using System.Numerics;
using Velmora.Engine;

namespace Velmora.Game.Match.Court;

/// <summary>The court's measures in metres: the lines, the net and the fifteen rectangles the ball and the players work with.
/// The user plays from the negative-z half, the opponent from the positive one; the net lies along z = 0.</summary>
public static class CourtData
{
    /// <summary>The full width between the outer edges of the side lines.</summary>
    public const float W = 8.3272f;

    /// <summary>Half the length: the distance from the net to a baseline.</summary>
    public const float H = 11.943f;

    public const float SideLineX = W / 2;
    public const float BaseLineZ = H;
    public const float ServiceLineZ = 6.4225f;
    public const float CenterLineX = 0.025f;

    /// <summary>Where a player waits for a serve, a step behind the baseline.</summary>
    public const float ReceiveLineZ = 13.5f;

    public const float LineWidth = 0.05f;
    public const float NetHeightCenter = 0.914f;
    public const float NetHeightPost = 1.07f;

    /// <summary>The posts stand this far outside the side lines.</summary>
    public const float PostX = SideLineX + 0.914f;

    /// <summary>How far the net's detection volume reaches on each side of the net: more than a fast ball travels in a frame.</summary>
    public const float NetDetectionDepth = 1.5f;

    public const int RectPlayer = 0;
    public const int RectAi = 1;
    public const int RectPlayerServeLeft = 2;
    public const int RectPlayerServeRight = 3;
    public const int RectAiServeLeft = 4;
    public const int RectAiServeRight = 5;
    public const int RectActiveCourt = 6;
    public const int RectPlAceLL = 7;
    public const int RectPlAceLR = 8;
    public const int RectPlAceRL = 9;
    public const int RectPlAceRR = 10;
    public const int RectAiAceLL = 11;
    public const int RectAiAceLR = 12;
    public const int RectAiAceRL = 13;
    public const int RectAiAceRR = 14;

    private const float Ace = 1.25f;

    /// <summary>Where the line markers stand; the match reads them once.</summary>
    public static CourtLines Lines { get; } = new(
        BaseLine1: new Vector3(0, 0, -BaseLineZ),
        BaseLine2: new Vector3(0, 0, BaseLineZ),
        ServiceLine1: new Vector3(0, 0, -ServiceLineZ),
        ServiceLine2: new Vector3(0, 0, ServiceLineZ),
        LeftSideLine: new Vector3(-SideLineX, 0, 0),
        RightSideLine: new Vector3(SideLineX, 0, 0),
        RightCenterLine: new Vector3(CenterLineX, 0, 0),
        LeftCenterLine: new Vector3(-CenterLineX, 0, 0),
        BaseReceiveLineZ1: -ReceiveLineZ,
        BaseReceiveLineZ2: ReceiveLineZ);

    /// <summary>The fifteen court rectangles (x, z, width, depth), indexed by the <c>Rect…</c> constants. Widths and depths
    /// computed from the lines are absolute; the user's ace corners keep their negative depth.</summary>
    public static Rect[] Rectangles(CourtLines lines)
    {
        var left = lines.LeftSideLine.X;
        var right = lines.RightSideLine.X;
        var s1 = lines.ServiceLine1.Z;
        var s2 = lines.ServiceLine2.Z;
        var width = MathF.Abs(right - left);
        var leftBoxWidth = MathF.Abs(lines.RightCenterLine.X - left);
        return
        [
            new(left, 0, width, MathF.Abs(lines.BaseLine2.Z)),
            new(left, lines.BaseLine1.Z, width, MathF.Abs(lines.BaseLine1.Z)),
            new(left, 0, leftBoxWidth, MathF.Abs(s2)),
            new(0, 0, MathF.Abs(right), MathF.Abs(s2)),
            new(left, s1, leftBoxWidth, MathF.Abs(s1)),
            new(0, s1, MathF.Abs(right), MathF.Abs(s1)),
            new(-12, -20, 24, 40),
            new(left, s2 - Ace, Ace, Ace),
            new(lines.RightCenterLine.X - Ace, s2 - Ace, Ace, Ace),
            new(lines.LeftCenterLine.X, s2 - Ace, Ace, Ace),
            new(right - Ace, s2 - Ace, Ace, Ace),
            new(left, s1 + Ace, Ace, -Ace),
            new(lines.RightCenterLine.X - Ace, s1 + Ace, Ace, -Ace),
            new(lines.LeftCenterLine.X, s1 + Ace, Ace, -Ace),
            new(right - Ace, s1 + Ace, Ace, -Ace),
        ];
    }

    /// <summary>The height of the net's tape at <paramref name="x"/>: it sags in straight runs from the posts to the centre strap.</summary>
    public static float NetHeightAt(float x) =>
        NetHeightCenter + ((NetHeightPost - NetHeightCenter) * Math.Clamp(MathF.Abs(x) / PostX, 0, 1));
}

/// <summary>The world positions of the court's line markers.</summary>
public sealed record CourtLines(
    Vector3 BaseLine1,
    Vector3 BaseLine2,
    Vector3 ServiceLine1,
    Vector3 ServiceLine2,
    Vector3 LeftSideLine,
    Vector3 RightSideLine,
    Vector3 RightCenterLine,
    Vector3 LeftCenterLine,
    float BaseReceiveLineZ1,
    float BaseReceiveLineZ2);
