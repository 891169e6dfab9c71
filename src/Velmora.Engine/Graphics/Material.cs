using System.Numerics;

namespace Velmora.Engine.Graphics;

/// <summary>How a surface looks: a shader, a colour, an optional texture and a few lighting values.</summary>
/// <remarks>A material may be shared by many renderers; <see cref="Renderer.Material"/> gives each renderer its own copy.</remarks>
public sealed class Material
{
    public ShaderKind Shader { get; set; } = ShaderKind.Lit;

    /// <summary>Multiplies the texture; its alpha fades see-through kinds.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="Color"/>; none is plain white.</summary>
    public Texture? Texture { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    public Vector2 TextureOffset { get; set; }

    /// <summary>Light the surface gives off itself, added after lighting.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>From 0, a tight bright highlight, to 1, none at all.</summary>
    public float Roughness { get; set; } = 0.7f;

    /// <summary>Drawn from behind too, and lit on the side the camera sees.</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Moves a see-through surface earlier or later among the others, whatever its distance.</summary>
    public int SortOffset { get; set; }

    public static Material Lit(Color color, Texture? texture = null) => new() { Color = color, Texture = texture };

    public static Material Unlit(Color color, Texture? texture = null) =>
        new() { Shader = ShaderKind.Unlit, Color = color, Texture = texture };

    public static Material Transparent(Color color, Texture? texture = null) =>
        new() { Shader = ShaderKind.Transparent, Color = color, Texture = texture };

    public Material Clone() => (Material)MemberwiseClone();
}
