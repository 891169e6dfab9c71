using Velmora.Game.Shell.Ads;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shop.Common;
using Velmora.Game.UI.SpeedUp;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Shop.Sponsors;

/// <summary>What the speed-up dialog needs on the sponsors screen, where no video shortens a contract.</summary>
public sealed class SponsorSpeedUp : ISpeedUpServices
{
    public TimeSpan? CooldownLeft(SceneEnum scene) => null;

    public void ShowRewardedVideo(AdRewardedVideoEnum placement) => ShopHub.Ads.ShowRewardedVideo(placement);

    public void StartVideoCooldown(SceneEnum scene)
    {
    }

    public void SaveState() => ShopHub.Save();

    public void NextTutorialStepButton(int step) => TutorialManager.Self?.NextStepButton(step);
}
