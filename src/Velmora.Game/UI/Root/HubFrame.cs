/*
 * Passes calls from interface widgets on to the hub's controllers and saved state through four
 * small adapters that hold no fields of their own. HubUiShell's constructor calls Join, which
 * hands TopBar the dialog templates and tooltip callbacks; a dialog is built when its template is,
 * and a tooltip goes through the live ViewController. Members that go through Hub throw while no
 * hub is loaded, whereas the badge source answers with defaults. The settings adapter saves as
 * part of each sound or music change, but the speed-up adapter leaves saving to a separate call.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Input;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Ads;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.UI.Badges;
using Velmora.Game.UI.Bars;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Panels;
using Velmora.Game.UI.SpeedUp;
using Velmora.Game.UI.StartupDialogs;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.UI.Root;

/// <summary>
/// The frame's pieces over the running hub: the settings and news behind the top bar, its two tooltips, and the sources that
/// the speed-up dialog, the badges and the tooltips read. Screens hand these to the dialogs and bubbles they make.
/// </summary>
/// <remarks>Each looks the hub up when asked, so that a restart's new save and countdowns are the ones shown.</remarks>
public static class HubFrame
{
    public static ISettingsServices Settings { get; } = new HubSettings();

    public static ISpeedUpServices SpeedUp { get; } = new HubSpeedUp();

    public static IBadgeSource Badges { get; } = new HubBadges();

    public static ITooltipSource Tooltips { get; } = new HubTooltips();

    /// <summary>What the top bar opens, over this hub.</summary>
    public static TopBarLinks TopBarLinks { get; } = new(
        Settings: new UiTemplate<ModalController>(nameof(SettingsModal), static () => new SettingsModal(Settings)),
        News: new UiTemplate<ModalController>(nameof(NewsModal), static () => new NewsModal()),
        OverallTooltip: pill => ShowTooltip(pill, tooltip => tooltip.ActivateOverall(), OverallSize),
        ConditionTooltip: pill => ShowTooltip(pill, tooltip => tooltip.ActivateCondition(), ConditionSize));

    /// <summary>Ten items in two columns of pairs, and one line of refill.</summary>
    public static Vector2 OverallSize { get; } = new(880, 330);

    /// <summary>
    /// Set after TopBarLinks in declaration order, which works because the link reads it inside a
    /// lambda, when the tooltip is asked for. Passing the value straight into that initializer
    /// would capture a zero vector.
    /// </summary>
    public static Vector2 ConditionSize { get; } = new(600, 104);

    /// <summary>Joins the top bar of this game to the hub.</summary>
    public static void Join() => TopBar.Links = TopBarLinks;

    /// <summary>
    /// Read it once into a local when several steps must act on the same hub, as SetMusic and
    /// StartVideoCooldown do.
    /// </summary>
    private static GameManager Hub => GameManager.Self ?? throw new InvalidOperationException("The hub is not loaded.");

    private static void ShowTooltip(Engine.Widgets.Widget pill, Action<DynamicTooltip> activate, Vector2 size)
    {
        // Without a live view the request is dropped silently. Otherwise the view places the
        // tooltip at once and runs the activate callback through After(0), skipping it if the
        // tooltip has been destroyed by then.
        if (ViewController.Current is { } view)
            view.ShowTooltipUnder(pill, Tooltips, activate, size);
    }

    private sealed class HubSettings : ISettingsServices
    {
        /// <summary>
        /// Comes from the stage's stored preferences, not from the hub, and is 0 when no language
        /// has been stored.
        /// </summary>
        public int LanguageIndex => Stage.Current.Preferences.GetInt(Shell.Localization.LocalizationController.LanguageSelectedKey, 0);

        public bool MusicAllowed => Hub.Audio.IsMusicAllowed();

        public bool SoundAllowed => Hub.Audio.IsSoundAllowed();

        public bool Tester => Hub.Remote.isDeveloper;

        public string DeviceId => HostServices.DeviceId;

        public void ChangeLanguage(int languageIndex) => Hub.Localization.ChangeLanguage(languageIndex);

        /// <summary>
        /// The preference is written before the save so that the save includes it. In the GAME
        /// scene the choice is stored but the audio controller is not told, so this call leaves the
        /// match's sound as it is.
        /// </summary>
        public void SetMusic(bool allowed)
        {
            var hub = Hub;
            hub.Data.Center.Preference.music = allowed;
            if (hub.Scene.GetCurrentScene() != SceneEnum.GAME)
                hub.Audio.UpdateMusicStatus(allowed);
            hub.Data.SavePreference(synchronize: false);
        }

        /// <summary>
        /// Unlike SetMusic, this makes no call to the audio controller; it stores the choice and
        /// saves it.
        /// </summary>
        public void SetSounds(bool allowed)
        {
            var hub = Hub;
            hub.Data.Center.Preference.sounds = allowed;
            hub.Data.SavePreference(synchronize: false);
        }

        public void OpenSupport() => Hub.WebView.OpenSupport();

        public void DeleteSave() => Hub.Data.ResetState();

        public void CopyToClipboard(string text) => Clipboard.System.SetText(text);

        // The sign-in's answer to the sign-out restarts the game on the splash.
        public void LogOut() => Hub.Auth.LogOut();
    }

    private sealed class HubSpeedUp : ISpeedUpServices
    {
        /// <summary>
        /// Null means no cooldown to show: the scene is neither PLAYER nor UPGRADES, or its
        /// cooldown is missing or not running. The pattern covers the missing case, so a null
        /// lootbagSpeedAdCooldown falls through to the last arm.
        /// </summary>
        public TimeSpan? CooldownLeft(SceneEnum scene)
        {
            var hub = Hub;
            var state = hub.Data.Center.State;
            return scene switch
            {
                SceneEnum.PLAYER when state.lootbagSpeedAdCooldown is { IsRunning: true } => hub.HeadsUp.GetAdTimerCooldownTimeLeft(),
                SceneEnum.UPGRADES when state.upgradeCooldownAd is { IsRunning: true } => hub.HeadsUp.GetUpgradeAdCooldownTime(),
                _ => null,
            };
        }

        public void ShowRewardedVideo(AdRewardedVideoEnum placement) => Hub.Monetize.ShowRewardedVideo(placement);

        /// <summary>
        /// Other scenes change nothing. The new times are not saved here; that takes a call to
        /// SaveState.
        /// </summary>
        public void StartVideoCooldown(SceneEnum scene)
        {
            var hub = Hub;
            var state = hub.Data.Center.State;
            // One reading of the clock stamps both the speed-up and its cooldown, so the two start
            // at the same instant.
            var now = hub.Data.Center.Now;
            switch (scene)
            {
                case SceneEnum.PLAYER:
                    // Both objects must already exist in the state; unlike CooldownLeft, this
                    // branch does not check for null. The times are set before the timers are
                    // registered.
                    state.lootbagSpeedAd!.SetSpeedAdTime(now);
                    state.lootbagSpeedAdCooldown!.SetSpeedAdTime(now);
                    hub.HeadsUp.RegisterSpeedUpAdTimer();
                    hub.HeadsUp.RegisterSpeedUpCooldownTimer();
                    break;
                case SceneEnum.UPGRADES:
                    state.upgradeSpeedAd!.SetSpeedAdTime(now);
                    state.upgradeCooldownAd!.SetSpeedAdTime(now);
                    hub.HeadsUp.RegisterSpeedAdUpgradeTimer();
                    hub.HeadsUp.RegisterUpgradesCooldownTimer();
                    break;
            }
        }

        public void SaveState() => Hub.Data.SaveState(synchronize: false);

        public void NextTutorialStepButton(int step) => TutorialManager.Self?.NextStepButton(step);
    }

    /// <summary>
    /// Goes to GameManager.Self directly rather than through Hub, so badges can be asked for their
    /// values before a hub exists.
    /// </summary>
    private sealed class HubBadges : IBadgeSource
    {
        public SceneEnum CurrentScene => GameManager.Self?.Scene.GetCurrentScene() ?? SceneEnum.PERSISTENT;

        public int GetReminderGroupValue(ReminderGroupEnum group, string identifier) =>
            GameManager.Self?.Cache.Center.GetReminderGroupValue(group, identifier) ?? 0;

        /// <summary>
        /// The comparison binds tighter than the null fallback, so without a hub a group is related
        /// to itself alone: equal arguments give true, different ones false.
        /// </summary>
        public bool HasReminderGroupRelation(ReminderGroupEnum group, ReminderGroupEnum other) =>
            GameManager.Self?.Cache.Center.HasReminderGroupRelation(group, other) ?? group == other;
    }

    private sealed class HubTooltips : ITooltipSource
    {
        public int Condition => Hub.Data.Center.State.condition;

        public int MaxConditionRefill => Settings.maxConditionRefill.GetValue();

        public int ConditionRefillValue => Settings.valueConditionRefill.GetValue();

        public TimeSpan TimeToNextRefill => Hub.HeadsUp.GetConditionRefillTime();

        public string OverallColor => Settings.GetOverallHexColor();

        public IReadOnlyList<int> RacketTotals => Totals(CustomizationEnum.RACKET, Enum.GetValues<RacketEnum>().Length);

        public IReadOnlyList<int> ApparelTotals => Totals(CustomizationEnum.APPAREL, Enum.GetValues<ApparelEnum>().Length);

        /// <summary>
        /// Hides the outer HubFrame.Settings inside this class: here the name means the game's
        /// master settings, not the settings dialog's services.
        /// </summary>
        private static MasterSettings Settings => Hub.Data.Center.Settings;

        /// <summary>
        /// Builds a new array on each read, with the total for type n at index n. The types are
        /// counted from 0, so three of them give ids 0, 1 and 2; the enums passed in must therefore
        /// be numbered from 0 without gaps.
        /// </summary>
        private static int[] Totals(CustomizationEnum category, int types)
        {
            var state = Hub.Data.Center.State;
            return [.. Enumerable.Range(0, types).Select(type => state.GetActiveEquipStats(Settings, (int)category, type).GetTotal())];
        }
    }
}
