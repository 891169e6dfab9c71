/*
 * Answers the speed-up dialog from the shared game state: CooldownLeft reads the cooldown that
 * StartVideoCooldown writes, and the heads-up controller runs the timers for it. PLAYER stands for
 * the bag slots and UPGRADES for the upgrade slots. StartVideoCooldown does not save, so SaveState
 * is a separate call.
 */
using Velmora.Game.Shell.Ads;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.UI.SpeedUp;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Development.Common;

/// <summary>The speed-up dialog's view of the hub for the bag slots and the upgrade slots: video cooldowns, videos and the save.</summary>
public sealed class DevelopmentSpeedUps : ISpeedUpServices
{
    public static DevelopmentSpeedUps Shared { get; } = new();

    /// <summary>
    /// Null means that no cooldown is running for the scene, which includes a state object not
    /// created yet and a scene other than these two.
    /// </summary>
    public TimeSpan? CooldownLeft(SceneEnum scene)
    {
        var state = DevelopmentGame.State;
        return scene switch
        {
            SceneEnum.PLAYER when state.lootbagSpeedAdCooldown?.IsRunning == true => DevelopmentGame.HeadsUp.GetAdTimerCooldownTimeLeft(),
            SceneEnum.UPGRADES when state.upgradeCooldownAd?.IsRunning == true => DevelopmentGame.HeadsUp.GetUpgradeAdCooldownTime(),
            _ => null,
        };
    }

    public void ShowRewardedVideo(AdRewardedVideoEnum placement) => DevelopmentGame.Hub.Monetize.ShowRewardedVideo(placement);

    public void StartVideoCooldown(SceneEnum scene)
    {
        var state = DevelopmentGame.State;
        var now = DevelopmentGame.Center.Now;
        var heads = DevelopmentGame.HeadsUp;
        // Both records get the same moment and are created on first use. They are filled before
        // the timers are registered, so the controller finds the new times. A scene other than
        // UPGRADES counts as the bags.
        if (scene == SceneEnum.UPGRADES)
        {
            (state.upgradeSpeedAd ??= new()).SetSpeedAdTime(now);
            (state.upgradeCooldownAd ??= new()).SetSpeedAdTime(now);
            heads.RegisterSpeedAdUpgradeTimer();
            heads.RegisterUpgradesCooldownTimer();
        }
        else
        {
            (state.lootbagSpeedAd ??= new()).SetSpeedAdTime(now);
            (state.lootbagSpeedAdCooldown ??= new()).SetSpeedAdTime(now);
            heads.RegisterSpeedUpAdTimer();
            heads.RegisterSpeedUpCooldownTimer();
        }
    }

    public void SaveState() => DevelopmentGame.Save();

    public void NextTutorialStepButton(int step) => TutorialManager.Self?.NextStepButton(step);
}
