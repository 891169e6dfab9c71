/*
 * Turns particles, trails and lines into coloured triangles in one growing array and draws them
 * with a single call per Flush. Begin resets the counters for a frame; Particles, Trail and Line
 * then append vertices, and Flush uploads and draws them. Several rounds of appending and flushing
 * may follow one Begin, with Triangles adding up across them. Trails and lines first fill the
 * shared ribbon, widths and colors arrays, which Ribbon turns into quads before the next strip
 * overwrites them.
 */
using System.Numerics;
using Silk.NET.OpenGL;
using Velmora.Engine.Graphics;
using Color = Velmora.Engine.Color;

namespace Velmora.Desktop.Graphics;

/// <summary>Camera-facing quads and ribbons built on the processor each frame and streamed to one buffer.</summary>
/// <remarks>Its arrays only grow, so a steady scene allocates nothing.</remarks>
internal sealed unsafe class SpriteBatch : IDisposable
{
    /// <summary>
    /// Three for position, two for texture place and four for colour; the attribute offsets in the
    /// constructor and the writes in Vertex must keep to this layout.
    /// </summary>
    private const int FloatsPerVertex = 9;
    private readonly GL gl;
    private readonly uint vao;
    private readonly uint buffer;
    private float[] vertices = new float[FloatsPerVertex * 6 * 256];
    private Vector3[] ribbon = new Vector3[64];
    private float[] widths = new float[64];
    private Color[] colors = new Color[64];
    /// <summary>
    /// Vertices waiting to be drawn, not floats or quads.
    /// </summary>
    private int count;

    public SpriteBatch(GL gl)
    {
        this.gl = gl;
        vao = gl.GenVertexArray();
        buffer = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        const uint stride = FloatsPerVertex * sizeof(float);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
        // Places 0, 2 and 3 match the inputs of the sprite vertex shader, which has none at 1.
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 2, VertexAttribPointerType.Float, false, stride, (void*)(3 * sizeof(float)));
        gl.EnableVertexAttribArray(3);
        gl.VertexAttribPointer(3, 4, VertexAttribPointerType.Float, false, stride, (void*)(5 * sizeof(float)));
        gl.BindVertexArray(0);
    }

    public int Triangles { get; private set; }

    public void Begin()
    {
        count = 0;
        Triangles = 0;
    }

    public void Particles(ParticleSystem system, Vector3 right, Vector3 up)
    {
        foreach (ref readonly var particle in system.Particles)
        {
            var (color, size) = system.Appearance(particle);
            // Half the size to each side of the centre, so with unit-length axes the quad is as
            // wide and high as the size.
            var (x, y) = (right * size / 2, up * size / 2);
            Quad(particle.Position - x - y, particle.Position - x + y, particle.Position + x + y, particle.Position + x - y, color, color);
        }
    }

    public void Trail(Trail trail, Vector3 eye)
    {
        Reserve(trail.Count);
        for (var i = 0; i < trail.Count; i++)
        {
            ribbon[i] = trail.GetPoint(i);
            var age = trail.GetAge(i);
            widths[i] = float.Lerp(trail.Width.Start, trail.Width.End, age);
            colors[i] = Color.Lerp(trail.Colors.Start, trail.Colors.End, age);
        }

        Ribbon(trail.Count, eye);
    }

    public void Line(LineRenderer line, Vector3 eye)
    {
        Reserve(line.Count);
        // At least 1, so that a single point does not divide zero by zero. With five points the
        // fractions run 0, 0.25, 0.5, 0.75, 1.
        var last = Math.Max(1, line.Count - 1);
        for (var i = 0; i < line.Count; i++)
        {
            ribbon[i] = line.GetWorldPoint(i);
            widths[i] = float.Lerp(line.Width.Start, line.Width.End, (float)i / last);
            colors[i] = Color.Lerp(line.Colors.Start, line.Colors.End, (float)i / last);
        }

        Ribbon(line.Count, eye);
    }

    /// <summary>Sends what was built and draws it; the caller has set the program and blending.</summary>
    public void Flush()
    {
        if (count == 0)
            return;
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        // Only the filled part is sent; the rest of the array is spare room or left over from
        // earlier frames.
        var built = new ReadOnlySpan<float>(vertices, 0, count * FloatsPerVertex);
        gl.BufferData(BufferTargetARB.ArrayBuffer, built, BufferUsageARB.StreamDraw);
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)count);
        Triangles += count / 3;
        // Emptying the batch here keeps the next Flush from drawing these triangles again.
        count = 0;
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(buffer);
    }

    /// <summary>
    /// Replaces the three arrays together without copying, so it must run before a strip is filled
    /// in. They share one length, which is why testing one is enough: from 64, a need of 65 gives
    /// 128 and a need of 200 gives 200.
    /// </summary>
    private void Reserve(int needed)
    {
        if (ribbon.Length >= needed)
            return;
        var size = Math.Max(needed, ribbon.Length * 2);
        (ribbon, widths, colors) = (new Vector3[size], new float[size], new Color[size]);
    }

    /// <summary>A strip through the first points, turning its flat side to the eye at each; u runs across it for smooth edges.</summary>
    private void Ribbon(int length, Vector3 eye)
    {
        var (previousLeft, previousRight) = (Vector3.Zero, Vector3.Zero);
        for (var i = 0; i < length; i++)
        {
            // The direction runs from the previous point to the next, which smooths the bends; at
            // either end the point itself stands in for the neighbour it lacks.
            var along = ribbon[Math.Min(length - 1, i + 1)] - ribbon[Math.Max(0, i - 1)];
            var side = Vector3.Cross(along, eye - ribbon[i]);
            // The cross product vanishes when the neighbours coincide or the strip points straight
            // at the eye; normalising it would give NaN corners, so a fixed axis is used.
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitX;
            var (left, right) = (ribbon[i] - side * widths[i] / 2, ribbon[i] + side * widths[i] / 2);
            // The first point only supplies corners, so n points make n - 1 quads and a single
            // point draws nothing.
            if (i > 0)
                Quad(previousLeft, left, right, previousRight, colors[i - 1], colors[i]);
            (previousLeft, previousRight) = (left, right);
        }
    }

    /// <summary>Corners a, b, c, d round the quad, with u from a to d and v from a to b; a and d take the first colour.</summary>
    private void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color first, Color second)
    {
        // One doubling is enough, since the array starts with room for 256 quads and a quad needs
        // 54 floats.
        if ((count + 6) * FloatsPerVertex > vertices.Length)
            Array.Resize(ref vertices, vertices.Length * 2);
        // Two triangles, a-b-c and a-c-d, share the diagonal; without an index buffer, a and c are
        // written twice.
        Vertex(a, new(0, 0), first);
        Vertex(b, new(0, 1), second);
        Vertex(c, new(1, 1), second);
        Vertex(a, new(0, 0), first);
        Vertex(c, new(1, 1), second);
        Vertex(d, new(1, 0), first);
    }

    private void Vertex(Vector3 position, Vector2 uv, Color color)
    {
        var at = count++ * FloatsPerVertex;
        (vertices[at], vertices[at + 1], vertices[at + 2]) = (position.X, position.Y, position.Z);
        (vertices[at + 3], vertices[at + 4]) = (uv.X, uv.Y);
        (vertices[at + 5], vertices[at + 6], vertices[at + 7], vertices[at + 8]) = (color.R, color.G, color.B, color.A);
    }
}
