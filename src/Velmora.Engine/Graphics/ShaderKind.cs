namespace Velmora.Engine.Graphics;

/// <summary>How a material is drawn.</summary>
public enum ShaderKind
{
    /// <summary>Opaque, lit by the sun and the sky fill, shadowed.</summary>
    Lit,

    /// <summary>Opaque, its colour as it stands.</summary>
    Unlit,

    /// <summary>Lit and see-through; drawn after the opaque ones, furthest first.</summary>
    Transparent,

    /// <summary>See-through and unlit, laid flat on what is below it without fighting it.</summary>
    Decal,

    /// <summary>Unlit, soft-edged and blended over what is behind, casting no shadow: particles, trails and lines.</summary>
    Particle,
}
