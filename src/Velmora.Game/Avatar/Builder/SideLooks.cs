using Velmora.Engine.Graphics;
using Velmora.Game.Avatar.Resolvers;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Game.Avatar.Builder;

/// <summary>Everything one side is dressed with: its character, its three canvases, its final textures, its cache and colour.</summary>
public sealed class SideLooks
{
    public SideLooks(Athlete athlete, bool isPlayer)
    {
        Athlete = athlete;
        Model = new PlayerModelResolver(athlete, isPlayer);
    }

    public Athlete Athlete { get; }

    public PlayerModelResolver Model { get; }

    public SkinTextureResolver Skin { get; } = new();

    public ClothTextureResolver Cloth { get; } = new();

    public RacketTextureResolver Racket { get; } = new();

    /// <summary>The textures the character wears; each render copies its canvas into one of them.</summary>
    public Texture? FinalSkin { get; set; }

    public Texture? FinalCloth { get; set; }

    public Texture? FinalRacket { get; set; }

    /// <summary>Per place of the flattened loadout, the uid last applied.</summary>
    public List<string> CachedUids { get; set; } = [];

    /// <summary>Hair and beard colour, six hex digits without "#".</summary>
    public string HexColor { get; set; } = PlayerModelResolver.DefaultColorHex;

    public bool Customized { get; set; }
}
