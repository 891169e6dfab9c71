namespace Velmora.Game.State.Catalogue.Equipment;

/// <summary>Something a character can wear, drawn from its assets.</summary>
public abstract class Customization : ScriptableItem
{
    /// <summary>The pictures, models and values the character is drawn with, by position for each kind.</summary>
    public List<CustomizationAsset> assets = [];
}

/// <summary>One asset of a customization: a picture or model name, or a plain value such as a colour.</summary>
public sealed class CustomizationAsset
{
    public string customValue = "";
}
