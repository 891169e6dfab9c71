using Velmora.Game.Shell.Ads;
using Velmora.Game.Shell.Scenes;

namespace Velmora.Game.UI.SpeedUp;

/// <summary>What the speed-up dialog asks of the game beyond the interface's root: video cooldowns, videos and the save.</summary>
public interface ISpeedUpServices
{
    /// <summary>The time left of the video cooldown of the screen's kind of countdown; none while it does not run.</summary>
    TimeSpan? CooldownLeft(SceneEnum scene);

    void ShowRewardedVideo(AdRewardedVideoEnum placement);

    /// <summary>Starts the window of the video's speed-up and its cooldown, for the lootbags or the upgrades.</summary>
    void StartVideoCooldown(SceneEnum scene);

    void SaveState();

    /// <summary>Moves a running onboarding on from a step, as its button would.</summary>
    void NextTutorialStepButton(int step);
}
