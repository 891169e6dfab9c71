/*
 * Sweeps a flat profile along a path and appends the resulting surface to the builder's own vertex
 * and index lists. Loft gets one frame per station from Frames, lays the profile out as rings with
 * Place, and only then adds vertices, because each normal is taken from the neighbouring rings.
 * Tube feeds Loft a Circle with the radius as its scale. The builder's Weights change from station
 * to station during the sweep and are put back before Loft returns.
 */
using System.Numerics;

namespace Velmora.Engine.Graphics;

/// <summary>Shapes swept along a path.</summary>
public sealed partial class MeshBuilder
{
    /// <summary>Sweeps a profile along a path of stations: limbs, rackets, posts, ropes.</summary>
    /// <param name="profile">Points in the plane across the path. A closed profile is joined from its last point back to its first.</param>
    /// <param name="up">Which way the profile's y faces at the first station; any direction not along the path.</param>
    /// <param name="caps">Closes both ends of a closed profile with flat caps.</param>
    public MeshBuilder Loft(
        ReadOnlySpan<Vector2> profile, ReadOnlySpan<LoftStation> path, bool closed = true, bool caps = false, Vector3? up = null)
    {
        if (profile.Length < 2 || path.Length < 2)
            throw new ArgumentException("A loft needs at least two profile points and two stations.");

        // A closed profile gets its first point twice, so that the texture can run from 0 to 1 and
        // end at the seam instead of sliding back across the last strip.
        var columns = profile.Length + (closed ? 1 : 0);
        var along = ProfileDistances(profile, closed);
        var frames = Frames(path, up);
        var rings = new Vector3[path.Length, columns];
        for (var j = 0; j < path.Length; j++)
        {
            for (var i = 0; i < columns; i++)
                rings[j, i] = Place(profile[i % profile.Length], path[j], frames[j]);
        }

        // The side faces outwards whichever way round the profile is drawn.
        var turn = SignedArea(profile) >= 0 ? 1f : -1f;
        // Runs up to each ring as the vertices are added; their v holds this raw distance until
        // the total is known.
        var pathLength = 0f;
        var first = VertexCount;
        var skin = Weights;
        for (var j = 0; j < path.Length; j++)
        {
            if (j > 0)
                pathLength += Vector3.Distance(path[j].Position, path[j - 1].Position);
            Weights = path[j].Weights ?? skin;
            for (var i = 0; i < columns; i++)
            {
                // Column columns - 1 repeats column 0, so the seam steps over it. With 4 points
                // and 5 columns, columns 0 and 4 both look at 3 and 1, and so get the same normal
                // and shade without a crease. An open profile stops at its edges.
                var acrossPrevious = closed ? (i == 0 ? columns - 2 : i - 1) : Math.Max(0, i - 1);
                var acrossNext = closed ? (i == columns - 1 ? 1 : i + 1) : Math.Min(columns - 1, i + 1);
                var across = rings[j, acrossNext] - rings[j, acrossPrevious];
                var lengthwise = rings[Math.Min(path.Length - 1, j + 1), i] - rings[Math.Max(0, j - 1), i];
                var normal = Vector3.Cross(across, lengthwise) * turn;
                // A ring scaled to a point has no direction across it; its normal then points out
                // along the path, backwards at the first station.
                if (normal.LengthSquared() < 1e-14f)
                    normal = frames[j].Tangent * (j == 0 ? -1 : 1);
                AddVertex(rings[j, i], Vector3.Normalize(normal), new(along[i], pathLength));
            }
        }

        // Starts at this loft's first vertex, so shapes added earlier keep their coordinates.
        for (var v = first; v < VertexCount; v++)
            uvs[v] = uvs[v] with { Y = pathLength > 0 ? uvs[v].Y / pathLength : 0 };
        AddGrid(first, columns, path.Length);

        if (caps && closed)
        {
            Weights = path[0].Weights ?? skin;
            Cap(profile, path[0], frames[0], -frames[0].Tangent);
            Weights = path[^1].Weights ?? skin;
            Cap(profile, path[^1], frames[^1], frames[^1].Tangent);
        }

        Weights = skin;
        return this;
    }

    /// <summary>A round tube along a path; capped, it is closed all round.</summary>
    public MeshBuilder Tube(ReadOnlySpan<Vector3> path, float radius, int segments = 16, bool capped = true)
    {
        var stations = new LoftStation[path.Length];
        for (var i = 0; i < path.Length; i++)
            stations[i] = new LoftStation(path[i], radius);
        return Loft(Circle(segments), stations, closed: true, caps: capped);
    }

    /// <summary>A unit circle of points, counter-clockwise, for profiles.</summary>
    public static Vector2[] Circle(int segments)
    {
        segments = Math.Max(3, segments);
        var points = new Vector2[segments];
        for (var s = 0; s < segments; s++)
        {
            var angle = MathF.Tau * s / segments;
            points[s] = new(MathF.Cos(angle), MathF.Sin(angle));
        }

        return points;
    }

    /// <summary>
    /// Adds its own vertices instead of sharing the ring's, which keeps the rim a hard edge. The
    /// triangles fan out from the station's position, the profile's origin, so the profile has to
    /// surround that point and be visible from it.
    /// </summary>
    private void Cap(ReadOnlySpan<Vector2> profile, LoftStation station, Frame frame, Vector3 normal)
    {
        var center = AddVertex(station.Position, normal, new(0.5f, 0.5f));
        var first = VertexCount;
        foreach (var point in profile)
            AddVertex(Place(point, station, frame), normal, point * 0.5f + new Vector2(0.5f));
        for (var i = 0; i < profile.Length; i++)
            AddTriangle(center, first + i, first + (i + 1) % profile.Length);
    }

    private static Vector3 Place(Vector2 point, LoftStation station, Frame frame)
    {
        // Stretched before it is turned: (1, 0) with scale (2, 1) and twist 90 becomes (2, 0),
        // then (0, 2), two units along Up.
        var turned = Vector2.Transform(point * station.Scale, Matrix3x2.CreateRotation(float.DegreesToRadians(station.Twist)));
        return station.Position + frame.Side * turned.X + frame.Up * turned.Y;
    }

    /// <summary>Frames carried along the path without spinning about it, so that a bent limb does not twist on its own.</summary>
    private static Frame[] Frames(ReadOnlySpan<LoftStation> path, Vector3? up)
    {
        var frames = new Frame[path.Length];
        var previousUp = Vector3.Zero;
        for (var j = 0; j < path.Length; j++)
        {
            var tangent = path[Math.Min(path.Length - 1, j + 1)].Position - path[Math.Max(0, j - 1)].Position;
            // Neighbours at the same place give no direction, so the last tangent is kept, or +y
            // at the start.
            tangent = tangent.LengthSquared() > 1e-12f ? Vector3.Normalize(tangent) : (j > 0 ? frames[j - 1].Tangent : Vector3.UnitY);
            var reference = j == 0 ? up ?? (MathF.Abs(tangent.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ) : previousUp;
            // Removes the part of the reference that lies along the path, leaving an up square to
            // the tangent; nothing is left when the two are parallel.
            var frameUp = reference - tangent * Vector3.Dot(reference, tangent);
            frameUp = frameUp.LengthSquared() > 1e-12f ? Vector3.Normalize(frameUp) : Perpendicular(tangent);
            frames[j] = new Frame(tangent, Vector3.Cross(frameUp, tangent), frameUp);
            previousUp = frameUp;
        }

        return frames;
    }

    private static Vector3 Perpendicular(Vector3 direction) =>
        Vector3.Normalize(Vector3.Cross(direction, MathF.Abs(direction.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY));

    private static float[] ProfileDistances(ReadOnlySpan<Vector2> profile, bool closed)
    {
        var count = profile.Length + (closed ? 1 : 0);
        var distances = new float[count];
        for (var i = 1; i < count; i++)
            distances[i] = distances[i - 1] + Vector2.Distance(profile[i % profile.Length], profile[i - 1]);
        // The total sits in the last entry and is divided last, so it holds for the others: a unit
        // square's 0, 1, 2, 3, 4 become 0, 0.25, 0.5, 0.75, 1.
        for (var i = 1; i < count; i++)
            distances[i] /= distances[^1];
        return distances;
    }

    /// <summary>
    /// Twice the enclosed area, positive when the points run counter-clockwise; Loft uses only the
    /// sign.
    /// </summary>
    private static float SignedArea(ReadOnlySpan<Vector2> profile)
    {
        var area = 0f;
        for (var i = 0; i < profile.Length; i++)
        {
            var (a, b) = (profile[i], profile[(i + 1) % profile.Length]);
            area += a.X * b.Y - b.X * a.Y;
        }

        return area;
    }

    private readonly record struct Frame(Vector3 Tangent, Vector3 Side, Vector3 Up);
}
