using Velmora.Game.State.Catalogue;
using CatalogueCustomization = Velmora.Game.State.Catalogue.Equipment.Customization;

namespace Velmora.Game.Avatar.Customization;

/// <summary>A whole outfit under one uid: looks put on one after another, in order.</summary>
public class CustomizationSet : ScriptableItem
{
    public List<CustomizationSetItem> list = [];
}

/// <summary>One look of an outfit.</summary>
public sealed class CustomizationSetItem
{
    public CatalogueCustomization? customization;
}
