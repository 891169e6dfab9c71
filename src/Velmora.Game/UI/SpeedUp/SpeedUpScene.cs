using Velmora.Game.Shell.Ads;
using Velmora.Game.Shell.Scenes;

namespace Velmora.Game.UI.SpeedUp;

/// <summary>How the speed-up dialog reads on each screen that opens it: its title, its gems button and its video.</summary>
public readonly record struct SpeedUpScene(string TitleKey, string GemsKey, AdRewardedVideoEnum Placement, bool HasVideo)
{
    public static SpeedUpScene For(SceneEnum scene) => scene switch
    {
        SceneEnum.PLAYER => new("OpeningDuration", "FinishOpening", AdRewardedVideoEnum.SPEED_UP_LOOTBAG, true),
        SceneEnum.UPGRADES => new("UpgradeDuration", "FinishUpgrade", AdRewardedVideoEnum.SPEED_UP_UPGRADE, true),
        _ => new("ContractDuration", "CancelContract", AdRewardedVideoEnum.SPEED_UP_SPONSOR, false),
    };
}
