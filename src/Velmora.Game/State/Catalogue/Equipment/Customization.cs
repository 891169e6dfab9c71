namespace Velmora.Game.State.Catalogue.Equipment;

/// <summary>Something a character can wear, drawn from its assets.</summary>
public abstract class Customization : ScriptableItem
{
    /// <summary>The pictures, models and values the character is drawn with, read by position for each slot.</summary>
    public List<CustomizationAsset> assets = [];
}

/// <summary>How an asset of a customization is obtained.</summary>
public enum CustomizationAssetType
{
    Reference,
    Address,
    Custom,
}

/// <summary>One asset of a customization: a picture or model found by its address, or a plain value such as a colour.</summary>
public sealed class CustomizationAsset
{
    public CustomizationAssetType type;

    public string address = "";

    /// <summary>The value handed over as it stands: a colour as six hex digits, a number, a shape name.</summary>
    public string customValue = "";
}
