namespace Velmora.Game.Avatar.Customization;

/// <summary>Where the looks' assets come from, held in named groups: the part of the asset registry the looks need.</summary>
public interface ILookAssets
{
    /// <summary>The asset at an address, or null when it cannot be loaded; it is then held under the group.</summary>
    Task<object?> Load(string address, string group);

    void Release(string group);

    void ReleaseAll();
}
