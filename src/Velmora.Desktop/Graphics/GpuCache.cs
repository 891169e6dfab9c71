/*
 * Keeps one card-side copy for each mesh, texture, render texture and blended skinned renderer,
 * made on first request. Each lookup compares the version or size of the source with that of the
 * copy, uploads or rebuilds on a difference, and stamps the copy with the current frame. NextFrame
 * advances that frame counter and at intervals sweeps out copies whose stamp is too old. The
 * dictionaries hold their keys, so a source object stays in memory until its entry is dropped.
 */
using System.Numerics;
using Silk.NET.OpenGL;
using Velmora.Engine.Graphics;
using Texture = Velmora.Engine.Graphics.Texture;

namespace Velmora.Desktop.Graphics;

/// <summary>The card's copies of meshes, textures and render textures, refreshed by version and dropped when long unused.</summary>
internal sealed class GpuCache(GL gl, float anisotropy) : IDisposable
{
    /// <summary>About ten seconds at sixty frames a second: a portrait shown again soon keeps its copies.</summary>
    private const long KeepFrames = 600;

    private readonly Dictionary<Mesh, GpuMesh> meshes = [];
    private readonly Dictionary<Texture, GpuTexture> textures = [];
    private readonly Dictionary<RenderTexture, RenderTarget> targets = [];
    private readonly Dictionary<SkinnedMeshRenderer, Reshaped> reshaped = [];
    /// <summary>
    /// Scratch list for Drop, typed as object so that dictionaries with different key types can
    /// share it.
    /// </summary>
    private readonly List<object> unused = [];
    private readonly Texture white = Engine.Graphics.Texture.Solid(Engine.Color.White);
    private long frame;

    public GpuMesh Mesh(Mesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out var gpu))
            meshes[mesh] = gpu = new GpuMesh(gl);
        // A new copy starts at version -1, so the first request uploads as well as later changes.
        if (gpu.Version != mesh.Version)
            gpu.Upload(mesh, mesh.Positions, mesh.Normals);
        gpu.LastUsedFrame = frame;
        return gpu;
    }

    /// <summary>The renderer's own copy of its mesh with its blend shapes applied, or the shared mesh when none is weighted.</summary>
    public GpuMesh Mesh(SkinnedMeshRenderer renderer, Mesh mesh)
    {
        // Without weighted shapes the renderer shares the plain copy, and its own reshaped one
        // ages until a sweep frees it.
        if (!renderer.IsBlended)
            return Mesh(mesh);

        if (!reshaped.TryGetValue(renderer, out var copy))
            reshaped[renderer] = copy = new Reshaped(new GpuMesh(gl));
        // Any one of three changes makes the copy stale: another mesh, an edited mesh or new blend
        // weights.
        if (copy.Source != mesh || copy.MeshVersion != mesh.Version || copy.BlendVersion != renderer.BlendVersion)
        {
            // The arrays are kept between calls, so a change of weights alone allocates no new
            // ones.
            if (copy.Positions.Length != mesh.VertexCount)
                (copy.Positions, copy.Normals) = (new Vector3[mesh.VertexCount], new Vector3[mesh.VertexCount]);
            BlendShape.Apply(mesh, renderer.BlendShapeWeights, copy.Positions, copy.Normals);
            // Only the weights changed, so the texture coordinates, skin and indices already on
            // the card still hold; otherwise everything is uploaded.
            if (copy.Source == mesh && copy.MeshVersion == mesh.Version)
                copy.Gpu.UploadShape(copy.Positions, copy.Normals);
            else
                copy.Gpu.Upload(mesh, copy.Positions, copy.Normals);
            (copy.Source, copy.MeshVersion, copy.BlendVersion) = (mesh, mesh.Version, renderer.BlendVersion);
        }

        copy.Gpu.LastUsedFrame = frame;
        return copy.Gpu;
    }

    /// <summary>
    /// Null gives plain white. The handle is returned without being bound for the caller, though an
    /// upload does bind the texture to whichever unit is active.
    /// </summary>
    public uint Texture(Texture? texture)
    {
        texture ??= white;
        if (!textures.TryGetValue(texture, out var gpu))
            textures[texture] = gpu = new GpuTexture(gl);
        if (gpu.Version != texture.Version)
            gpu.Upload(texture, anisotropy);
        gpu.LastUsedFrame = frame;
        return gpu.Handle;
    }

    public RenderTarget Target(RenderTexture texture)
    {
        // A render target's size is fixed when it is made, so a resized texture has its old target
        // freed here and a new one made below.
        if (targets.TryGetValue(texture, out var target) && (target.Width != texture.Width || target.Height != texture.Height))
        {
            target.Dispose();
            targets.Remove(texture);
        }

        if (!targets.TryGetValue(texture, out target))
            targets[texture] = target = new RenderTarget(gl, texture.Width, texture.Height);
        target.LastUsedFrame = frame;
        return target;
    }

    /// <summary>Moves to the next frame, and now and then frees what has not been drawn for a while.</summary>
    public void NextFrame()
    {
        frame++;
        // Sweeping every 120 frames means a copy goes between 601 and 720 frames after its last
        // use: one last used in frame 119 goes in frame 720, one from frame 120 in frame 840.
        if (frame % 120 != 0)
            return;
        Drop(meshes, static gpu => gpu.LastUsedFrame);
        Drop(textures, static gpu => gpu.LastUsedFrame);
        Drop(targets, static gpu => gpu.LastUsedFrame);
        Drop(reshaped, static copy => copy.Gpu.LastUsedFrame);
    }

    /// <summary>
    /// Deletes GL objects, so the context must still be current.
    /// </summary>
    public void Dispose()
    {
        foreach (var gpu in meshes.Values)
            gpu.Dispose();
        foreach (var gpu in textures.Values)
            gpu.Dispose();
        foreach (var target in targets.Values)
            target.Dispose();
        foreach (var copy in reshaped.Values)
            copy.Dispose();
    }

    private void Drop<TKey, TValue>(Dictionary<TKey, TValue> entries, Func<TValue, long> lastUsed)
        where TKey : notnull
        where TValue : IDisposable
    {
        unused.Clear();
        // Keys are gathered first and removed in a second loop, so the dictionary is not changed
        // while it is being walked.
        foreach (var (key, value) in entries)
        {
            if (frame - lastUsed(value) > KeepFrames)
                unused.Add(key);
        }

        foreach (TKey key in unused)
        {
            entries[key].Dispose();
            entries.Remove(key);
        }
    }

    /// <summary>
    /// Remembers which mesh, mesh version and blend version its vertices were computed from, so
    /// that the lookup can tell when they are stale.
    /// </summary>
    private sealed class Reshaped(GpuMesh gpu) : IDisposable
    {
        public GpuMesh Gpu { get; } = gpu;

        public Mesh? Source { get; set; }

        public int MeshVersion { get; set; } = -1;

        public int BlendVersion { get; set; } = -1;

        public Vector3[] Positions { get; set; } = [];

        public Vector3[] Normals { get; set; } = [];

        public void Dispose() => Gpu.Dispose();
    }
}
