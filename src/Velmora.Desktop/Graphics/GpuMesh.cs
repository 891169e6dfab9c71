/*
 * Holds one vertex array and seven buffers for a mesh. Upload fills them all and records the
 * vertex layout in the vertex array, so that Draw needs only to bind it and issue one indexed
 * call. UploadShape then replaces positions and normals alone, and relies on an earlier Upload for
 * the layout and the rest of the data. The owner compares Version with the mesh's to decide when
 * to upload.
 */
using System.Buffers;
using System.Numerics;
using Silk.NET.OpenGL;
using Velmora.Engine.Graphics;

namespace Velmora.Desktop.Graphics;

/// <summary>A mesh's vertices and triangles on the graphics card, one buffer per attribute, uploaded again when the mesh changes.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly GL gl;
    private readonly uint vao;
    /// <summary>
    /// Indexed by attribute location: 0 positions, 1 normals, 2 texture coordinates, 3 colours, 4
    /// bone numbers, 5 bone weights. The last, 6, holds the triangle indices.
    /// </summary>
    private readonly uint[] buffers = new uint[7];

    public GpuMesh(GL gl)
    {
        this.gl = gl;
        vao = gl.GenVertexArray();
        gl.GenBuffers(buffers);
    }

    public int Version { get; private set; } = -1;

    public uint IndexCount { get; private set; }

    /// <summary>The most bones any one vertex follows: 0 for a rigid mesh, else 1 to 4.</summary>
    public int Influences { get; private set; }

    public long LastUsedFrame { get; set; }

    /// <summary>
    /// Positions and normals come separately from the mesh so that blended ones can stand in for
    /// its own; they must match its vertex count and order, as the other attributes and the indices
    /// come from the mesh.
    /// </summary>
    public void Upload(Mesh mesh, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals)
    {
        gl.BindVertexArray(vao);
        Attribute(0, positions, 3);
        Attribute(1, normals, 3);
        Attribute(2, mesh.Uvs.AsSpan(), 2);
        Attribute(3, mesh.Colors.AsSpan(), 4);
        if (mesh.BoneWeights is { } skin)
        {
            // Borrowed rather than kept: a stand or a figure that comes back into view after a while is uploaded afresh, and its
            // bone arrays would otherwise be garbage each time.
            var bones = ArrayPool<byte>.Shared.Rent(skin.Length * 4);
            // A rented array may be longer than asked for and hold old data past the end, so the
            // uploads below take only the skin's length.
            var weights = ArrayPool<Vector4>.Shared.Rent(skin.Length);
            Influences = 1;
            for (var v = 0; v < skin.Length; v++)
            {
                var w = skin[v];
                // Counts up to the last slot in use, not the number of weights above zero: weights
                // 0.7, 0.3, 0, 0 give 2, but 0.5, 0, 0.5, 0 give 3. The mesh keeps the highest
                // count of its vertices.
                Influences = Math.Max(Influences, w.Weight3 != 0 ? 4 : w.Weight2 != 0 ? 3 : w.Weight1 != 0 ? 2 : 1);
                (bones[4 * v], bones[4 * v + 1], bones[4 * v + 2], bones[4 * v + 3]) = (w.Bone0, w.Bone1, w.Bone2, w.Bone3);
                weights[v] = new Vector4(w.Weight0, w.Weight1, w.Weight2, w.Weight3);
            }

            gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffers[4]);
            gl.BufferData(BufferTargetARB.ArrayBuffer, new ReadOnlySpan<byte>(bones, 0, skin.Length * 4), BufferUsageARB.StaticDraw);
            gl.EnableVertexAttribArray(4);
            // The integer form hands bone numbers to the shader as whole numbers; the plain form
            // would turn them into floats.
            gl.VertexAttribIPointer(4, 4, VertexAttribIType.UnsignedByte, 4, null);
            Attribute(5, new ReadOnlySpan<Vector4>(weights, 0, skin.Length), 4);
            ArrayPool<byte>.Shared.Return(bones);
            ArrayPool<Vector4>.Shared.Return(weights);
        }
        else
        {
            Influences = 0;
            // The vertex array remembers enabled attributes, so a mesh that has lost its skin must
            // switch these off.
            gl.DisableVertexAttribArray(4);
            gl.DisableVertexAttribArray(5);
        }

        // The index buffer binding is stored in the bound vertex array, so this must come before
        // the array is unbound.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, buffers[6]);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, (ReadOnlySpan<int>)mesh.Indices, BufferUsageARB.StaticDraw);
        IndexCount = (uint)mesh.Indices.Length;
        Version = mesh.Version;
        gl.BindVertexArray(0);
    }

    /// <summary>Replaces only the positions and normals, as a change of blend-shape weights does.</summary>
    public void UploadShape(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals)
    {
        // The vertex array already points at these buffers by name, so new contents need no new
        // attribute setup. Version stays as it was, since the mesh itself has not changed.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffers[0]);
        gl.BufferData(BufferTargetARB.ArrayBuffer, positions, BufferUsageARB.DynamicDraw);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffers[1]);
        gl.BufferData(BufferTargetARB.ArrayBuffer, normals, BufferUsageARB.DynamicDraw);
    }

    /// <summary>
    /// The caller must have put its program in use; the vertex array stays bound afterwards.
    /// </summary>
    public void Draw()
    {
        gl.BindVertexArray(vao);
        gl.DrawElements(PrimitiveType.Triangles, IndexCount, DrawElementsType.UnsignedInt, null);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffers(buffers);
    }

    /// <summary>
    /// The component count must match the floats in T, as a stride of 0 tells GL that the values
    /// are tightly packed.
    /// </summary>
    private void Attribute<T>(uint location, ReadOnlySpan<T> data, int components)
        where T : unmanaged
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffers[location]);
        gl.BufferData(BufferTargetARB.ArrayBuffer, data, BufferUsageARB.StaticDraw);
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(location, components, VertexAttribPointerType.Float, false, 0, null);
    }
}
