using System.Numerics;

namespace Velmora.Engine.Graphics;

/// <summary>A see-through picture laid flat on the node's x-z plane, facing up: landing circles, marks, shadows of a ball.</summary>
public sealed class Decal : Renderer
{
    public Decal() => CastShadows = false;

    /// <summary>Along local x and z, in metres.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public override Bounds WorldBounds =>
        new Bounds(new Vector3(-Size.X / 2, -0.01f, -Size.Y / 2), new Vector3(Size.X / 2, 0.01f, Size.Y / 2)).Transform(WorldMatrix);

    protected override Material DefaultMaterial() => new() { Shader = ShaderKind.Decal };
}
