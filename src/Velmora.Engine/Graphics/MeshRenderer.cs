namespace Velmora.Engine.Graphics;

/// <summary>Draws a mesh where the node stands.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>A coarser copy of <see cref="Mesh"/> on the same bones, drawn in its stead into the sun's shadow map, where its
    /// finer shape never shows; null casts the mesh itself.</summary>
    public Mesh? ShadowMesh { get; set; }

    public override Bounds WorldBounds => Mesh is { } mesh ? mesh.Bounds.Transform(WorldMatrix) : Bounds.Empty;
}
