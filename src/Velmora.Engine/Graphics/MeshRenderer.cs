namespace Velmora.Engine.Graphics;

/// <summary>Draws a mesh where the node stands.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    public override Bounds WorldBounds => Mesh is { } mesh ? mesh.Bounds.Transform(WorldMatrix) : Bounds.Empty;
}
