namespace Velmora.Game.Shell.Scenes;

/// <summary>The scenes that are loaded by number. Notifications carry these numbers, so they never change.</summary>
public enum SceneEnum
{
    PERSISTENT = 0,
    BRAND = 1,
    SPLASH = 2,
    SHOP = 3,
    CAREER = 4,
    PLAYER = 5,
    UPGRADES = 6,
    COACHES = 7,
    SPONSORS = 8,
    TROPHIES = 9,
    LOOTBAG = 10,
    MATCH = 11,
    LOADING = 12,
    GAME = 13,
    COURT_4 = 14,
}
