namespace Velmora.Game.Avatar.Builder;

/// <summary>One of the three textures a side wears, each composited from its own canvas.</summary>
public enum RenderLayer
{
    Skin,
    Cloth,
    Racket,
}
