using Velmora.Engine.Widgets;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Development.Equipment;

/// <summary>The item shown above a carousel: everything the screens know of it when it is focused.</summary>
public sealed record FocusedItem(
    CustomizationEnum Category,
    int Type,
    CustomizationItem Item,
    bool HasEquipped,
    int Level,
    int MaxLevel,
    UpgradeConfiguration? Current,
    UpgradeConfiguration? Next,
    UpgradeConfiguration? Max,
    bool MaxIsOn);

/// <summary>The header above an equipment carousel, which describes the focused item and carries its buttons.</summary>
public abstract class EquipHeader : Widget
{
    public abstract void SetData(FocusedItem focused);

    /// <summary>Renders what depends on the upgrades screen's max-stats switch.</summary>
    public virtual void SetMaxRelatedData(bool maxIsOn)
    {
    }

    /// <summary>Equip takes taps only for an item not worn, and says which it is.</summary>
    protected static void RenderEquip(SimpleButton button, bool hasEquipped)
    {
        button.SetInteractable(!hasEquipped);
        button.SetLabel(UiText.Get(hasEquipped ? "Equipped" : "Equip"));
    }

    /// <summary>Called by the carousel once the focus has rested on an item for a moment.</summary>
    public virtual void UpdateReminders()
    {
    }
}
