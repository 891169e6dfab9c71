using Velmora.Game.Shell.Launch;
using Velmora.Game.Shell.Scenes;

namespace Velmora.Game.Shop.Common;

/// <summary>Opens the lootbag screen on the oldest waiting bag, which goes back to the screen the bag came from.</summary>
internal static class LootbagRoute
{
    public static void OpenOldest(SceneEnum parentScene)
    {
        if (ShopHub.State.pendingLootbags is not [var oldest, ..])
            return;

        ReturnTargets.LootbagUid = oldest.lootbagUid;
        ReturnTargets.LootbagDropIndex = oldest.dropIndex;
        ReturnTargets.LootbagParentScene = parentScene;
        ShopHub.LoadScene(SceneEnum.LOOTBAG);
    }
}
