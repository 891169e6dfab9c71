/*
 * Ties the PLAYER, UPGRADES and LOOTBAG scenes to the functions that create them, and returns the
 * result of the last Register call so that the caller can go on chaining.
 */
using Velmora.Game.Development.Lootbags;
using Velmora.Game.Development.Player;
using Velmora.Game.Development.Upgrades;
using Velmora.Game.Shell.Scenes;

namespace Velmora.Game.Development;

/// <summary>The player development screens, as the scene controller makes them.</summary>
public static class DevelopmentScreens
{
    public static SceneBuilders Register(SceneBuilders scenes) => scenes
        .Register(SceneEnum.PLAYER, PlayerScreen.CreateScene)
        .Register(SceneEnum.UPGRADES, UpgradesScreen.CreateScene)
        .Register(SceneEnum.LOOTBAG, LootbagScreen.CreateScene);
}
