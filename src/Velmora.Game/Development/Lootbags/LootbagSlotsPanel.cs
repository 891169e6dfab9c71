/*
 * Builds one widget per saved slot entry in the constructor, so the row's length is fixed from
 * then on; a missing list gives an empty row. Data reaches the widgets later, by index, when
 * Toggle(true) or SetData runs. An open request announced through LootbagSlot makes the whole row
 * redo its buttons, not just the slot that was pressed.
 */
using System.Numerics;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Game.Development.Common;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Development.Lootbags;

/// <summary>The home screen's row of bag slots, one widget per saved slot, faded in one after another.</summary>
public sealed class LootbagSlotsPanel : Widget
{
    public const int SlotDelayMs = 25;

    private readonly List<LootbagSlot> slots = [];

    public LootbagSlotsPanel()
    {
        var row = Add(new Row { Spacing = Theme.Spacing.Gap, StretchAcross = false, Alignment = new Vector2(0.5f, 0.5f) });
        row.Stretch();
        var count = DevelopmentGame.State.lootbagSlots?.Count ?? 0;
        for (var i = 0; i < count; i++)
            slots.Add(row.Add(new LootbagSlot()));
    }

    public IReadOnlyList<LootbagSlot> GetListOfSlots() => slots;

    /// <summary>True fills every slot and fades them in 25 ms apart; false hides them at once.</summary>
    public async Task Toggle(bool activate)
    {
        if (!activate)
        {
            foreach (var slot in slots)
                slot.Toggle(false);
            return;
        }

        SetData();
        foreach (var slot in slots)
        {
            slot.Toggle(true);
            // The wait follows the last slot too: four slots keep the returned task running for
            // about 100 ms, not 75.
            await Delay.Milliseconds(SlotDelayMs);
            // The panel can be destroyed during the wait, and the remaining slots must then be
            // left alone.
            if (IsDestroyed)
                return;
        }
    }

    public void SetData()
    {
        for (var i = 0; i < slots.Count; i++)
            slots[i].SetData(i);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(LootbagSlot.OpenRequested, () =>
        {
            foreach (var slot in slots)
                slot.SetButtons();
        });
    }

    protected override void OnDestroyed()
    {
        TutorialManager.Self?.RemoveObject(0);
        base.OnDestroyed();
    }
}
