using System.Numerics;
using Velmora.Engine.Graphics;
using Velmora.Game.Avatar.Looks;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Game.Avatar.Body;

/// <summary>The racket's meshes in its own space: the origin in the fist, the handle and head along +y, the strings facing ±z.</summary>
public static class RacketGeometry
{
    public const float HeadHalfLength = 0.165f;
    public const float HeadHalfWidth = 0.124f;

    /// <summary>The butt of the handle.</summary>
    public static readonly float Butt = -AthleteAnchors.HandleBelowGrip;

    /// <summary>The middle of the strings, where the ball is met.</summary>
    public static readonly float Middle = AthleteAnchors.RacketReach - AthleteAnchors.HandleBelowGrip;

    /// <summary>Where the dampener sits, on the strings just above the throat.</summary>
    public static readonly Vector3 DampenerPoint = new(0, Middle - HeadHalfLength + 0.03f, 0);

    /// <summary>The frame: the head's hoop, the open throat and the shaft, with the string bed inside the hoop.</summary>
    public static Mesh Frame(int lod = 0)
    {
        var segments = lod == 0 ? 48 : 24;
        var profile = Pieces.Ring(lod == 0 ? 10 : 6, 0.7f);
        var throatTop = Middle - HeadHalfLength;
        var frame = new MeshBuilder();

        // The hoop, closed round; then both arms of the throat from the shaft to the hoop.
        var hoop = new LoftStation[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var angle = MathF.Tau * i / segments;
            var at = new Vector3(MathF.Sin(angle) * HeadHalfWidth, Middle - (MathF.Cos(angle) * HeadHalfLength), 0);
            hoop[i] = new LoftStation(at, new Vector2(0.009f, 0.0125f));
        }

        Along(frame, profile, hoop, 0.25f, 1, Vector3.UnitZ);
        foreach (var s in (ReadOnlySpan<float>)[-1, 1])
        {
            Along(frame, profile, [
                new(new Vector3(0, 0.16f, 0), new Vector2(0.011f, 0.012f)),
                new(new Vector3(s * 0.03f, throatTop - 0.045f, 0), new Vector2(0.009f, 0.0115f)),
                new(new Vector3(s * 0.066f, throatTop + 0.012f, 0), new Vector2(0.0085f, 0.0115f))], 0.1f, 0.25f, Vector3.UnitZ);
        }

        // The throat's bridge under the strings, and the shaft down to the grip.
        Along(frame, profile, [new(new Vector3(-0.06f, throatTop + 0.006f, 0), new Vector2(0.007f, 0.01f)), new(new Vector3(0.06f, throatTop + 0.006f, 0), new Vector2(0.007f, 0.01f))], 0.1f, 0.25f, Vector3.UnitZ);
        Along(frame, profile, [new(new Vector3(0, 0.12f, 0), new Vector2(0.0125f, 0.0125f)), new(new Vector3(0, 0.17f, 0), new Vector2(0.011f, 0.012f))], 0, 0.1f, Vector3.UnitZ);

        Strings(frame, lod);
        return frame.Build("RacketFrame");
    }

    /// <summary>The handle, eight-sided, wrapped from the butt cap up to the shaft.</summary>
    public static Mesh Grip(int lod = 0)
    {
        var grip = new MeshBuilder();
        var octagon = Pieces.Ring(8, 0.85f);
        var wrap = new MeshBuilder().Loft(octagon, [
            new(new Vector3(0, Butt, 0), new Vector2(0.0155f, 0.0175f)),
            new(new Vector3(0, Butt + 0.012f, 0), new Vector2(0.0165f, 0.0185f)),
            new(new Vector3(0, 0.1f, 0), new Vector2(0.0145f, 0.0165f)),
            new(new Vector3(0, 0.135f, 0), new Vector2(0.013f, 0.0145f))], closed: true, caps: true, up: Vector3.UnitZ).Build();
        for (var v = 0; v < wrap.Uvs.Length; v++)
            wrap.Uvs[v] = RacketLayout.Grip.Uv(wrap.Uvs[v].Y, wrap.Uvs[v].X, RacketLayout.Size);
        grip.Append(wrap, Matrix4x4.Identity);
        _ = lod;
        return grip.Build("RacketGrip");
    }

    private static void Along(MeshBuilder target, Vector2[] profile, ReadOnlySpan<LoftStation> path, float from, float to, Vector3 up)
    {
        var piece = new MeshBuilder().Loft(profile, path, closed: true, caps: true, up: up).Build();
        for (var v = 0; v < piece.Uvs.Length; v++)
            piece.Uvs[v] = RacketLayout.Frame.Uv(float.Lerp(from, to, piece.Uvs[v].Y), piece.Uvs[v].X, RacketLayout.Size);
        target.Append(piece, Matrix4x4.Identity);
    }

    /// <summary>Mains and crosses as flat ribbons, each sampling the string bed where it lies, so the bed's picture shows on them.</summary>
    private static void Strings(MeshBuilder target, int lod)
    {
        var (mains, crosses) = lod == 0 ? (16, 19) : (8, 10);
        for (var i = 0; i < mains; i++)
        {
            var x = ((i + 0.5f) / mains * 2 - 1) * HeadHalfWidth * 0.96f;
            var half = HeadHalfLength * MathF.Sqrt(1 - (x * x / (HeadHalfWidth * HeadHalfWidth)));
            Ribbon(target, new Vector3(x, Middle - half, 0), new Vector3(x, Middle + half, 0), Vector3.UnitX, (x / HeadHalfWidth * 0.5f) + 0.5f, true);
        }

        for (var j = 0; j < crosses; j++)
        {
            var y = ((j + 0.5f) / crosses * 2 - 1) * HeadHalfLength * 0.96f;
            var half = HeadHalfWidth * MathF.Sqrt(1 - (y * y / (HeadHalfLength * HeadHalfLength)));
            Ribbon(target, new Vector3(-half, Middle + y, 0.0006f), new Vector3(half, Middle + y, 0.0006f), Vector3.UnitY, 0.5f - (y / HeadHalfLength * 0.5f), false);
        }
    }

    private static void Ribbon(MeshBuilder target, Vector3 from, Vector3 to, Vector3 across, float at, bool main)
    {
        var width = across * 0.0013f;
        var depth = new Vector3(0, 0, 0.0011f);
        var bed = RacketLayout.Strings;
        Vector2 Uv(float t) => main ? bed.Uv(at, 1 - t, RacketLayout.Size) : bed.Uv(t, at, RacketLayout.Size);

        // A thin box, so the string shows from both faces and edge on.
        var corners = new[] { width + depth, -width + depth, -width - depth, width - depth };
        var start = target.VertexCount;
        foreach (var corner in corners)
        {
            target.AddVertex(from + corner, Vector3.Normalize(corner), Uv(0));
            target.AddVertex(to + corner, Vector3.Normalize(corner), Uv(1));
        }

        for (var k = 0; k < 4; k++)
        {
            var a = start + (k * 2);
            var b = start + (((k + 1) % 4) * 2);
            target.AddQuad(a, a + 1, b + 1, b);
        }
    }
}
