using Velmora.Engine;
using Velmora.Game.Shell.Launch;
using Velmora.Game.Shell.Scenes;

namespace Velmora.Game.Development.Lootbags;

/// <summary>What the opening screen opens, written by whoever sends the player there, before the scene loads.</summary>
/// <remarks>The bag and the way back live with the other hand-over fields, where the start-up, the lobby and the shop write them.</remarks>
public static class LootbagTargets
{
    private static readonly GameLocal<int> Slot = new(-1);

    /// <summary>Where the screen goes when the queue is done; it keeps its last value.</summary>
    public static SceneEnum ParentScene
    {
        get => ReturnTargets.LootbagParentScene;
        set => ReturnTargets.LootbagParentScene = value;
    }

    public static string? TargetLootbagUid
    {
        get => ReturnTargets.LootbagUid;
        set => ReturnTargets.LootbagUid = value;
    }

    public static int TargetDropIndex
    {
        get => ReturnTargets.LootbagDropIndex;
        set => ReturnTargets.LootbagDropIndex = value;
    }

    /// <summary>The slot the bag came from; -1 for a bag of the pending queue.</summary>
    public static int LootbagFromSlotIndex
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }

    /// <summary>Reads the targets once and resets them; the parent scene stays.</summary>
    public static (string? Uid, int DropIndex, int SlotIndex) Take()
    {
        var taken = (TargetLootbagUid, TargetDropIndex, LootbagFromSlotIndex);
        TargetLootbagUid = null;
        TargetDropIndex = 0;
        LootbagFromSlotIndex = -1;
        return taken;
    }
}
