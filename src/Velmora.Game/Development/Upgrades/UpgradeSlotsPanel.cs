using System.Numerics;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Game.Development.Common;

namespace Velmora.Game.Development.Upgrades;

/// <summary>The upgrades screen's row of slots, one per saved slot; the last one is rented.</summary>
public sealed class UpgradeSlotsPanel : Widget
{
    public const int SlotDelayMs = 25;

    private readonly List<UpgradeSlot> slots = [];

    public UpgradeSlotsPanel()
    {
        Row = Add(new Row { Spacing = Theme.Spacing.Gap, StretchAcross = false, Alignment = new Vector2(0.5f, 0.5f) });
        Row.Stretch();
        var count = DevelopmentGame.State.upgradeSlots?.Count ?? 0;
        for (var i = 0; i < count; i++)
            slots.Add(Row.Add(new UpgradeSlot(isRentable: i == count - 1)));
    }

    /// <summary>The row itself; the upgrades onboarding hides it until the first upgrade starts.</summary>
    public Row Row { get; }

    public IReadOnlyList<UpgradeSlot> Slots => slots;

    public async Task Toggle(bool activate)
    {
        if (!activate)
        {
            foreach (var slot in slots)
                slot.Toggle(false);
            return;
        }

        SetData(-1);
        foreach (var slot in slots)
        {
            slot.Toggle(true);
            await Delay.Milliseconds(SlotDelayMs);
            if (IsDestroyed)
                return;
        }
    }

    /// <summary>Renders one slot, or every slot for a negative index.</summary>
    public void SetData(int slotIndex)
    {
        for (var i = 0; i < slots.Count; i++)
        {
            if (slotIndex < 0 || i == slotIndex)
                slots[i].SetData(i);
        }
    }
}
