/*
 * Supplies FrameSubject with actions that open dialogs over the bars, together with the fixed
 * service answers those dialogs read. Most go through InstantiateScreenModal on the view, while
 * the start-up questions go through StartUpDialogs. The actions are synchronous, so asynchronous
 * openers are started with Forget and must finish within the wait that FrameSubject.Build makes
 * afterwards. Commands on the Lab services have empty bodies, so a dialog that calls one changes
 * nothing.
 */
using Velmora.Engine.Timing;
using Velmora.Game.Shell.Ads;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.SpeedUp;
using Velmora.Game.UI.StartupDialogs;
using Velmora.Lab.Shots;

namespace Velmora.Lab.UI;

/// <summary>The dialogs of the interface's parts, each opened over the bars as a player meets it.</summary>
internal static class PartsSubjects
{
    /// <summary>
    /// Shared by the settings picture and by OpenChild. Its factory makes a new modal with new
    /// services each time it runs, so no state passes between pictures through it.
    /// </summary>
    private static UiTemplate<SettingsModal> Settings { get; } = new(nameof(SettingsModal), static () => new SettingsModal(new LabSettings()));

    public static IReadOnlyList<IShotSubject> All { get; } =
    [
        new FrameSubject("SpeedUpModal", view => OpenSpeedUp(view, SceneEnum.PLAYER, cooldown: null).Forget()),
        new FrameSubject("SpeedUpModalCooldown", view => OpenSpeedUp(view, SceneEnum.UPGRADES, TimeSpan.FromMinutes(42)).Forget()),
        new FrameSubject(nameof(AppUpdateModal), view => Ask(StartUpQuestion.AppUpdate)),
        new FrameSubject(nameof(GDPRModal), view => Ask(StartUpQuestion.GDPR)),
        new FrameSubject(nameof(PushNotificationsModal), view => Ask(StartUpQuestion.PushNotifications)),
        new FrameSubject(nameof(LanguageSelectorModal), view => Ask(StartUpQuestion.Language)),
        new FrameSubject(nameof(ProfileModal), view => OpenProfile(view).Forget()),
        new FrameSubject(nameof(SettingsModal), view => view.InstantiateScreenModal(Settings).Forget()),
        new FrameSubject(nameof(CreditsModal), view => OpenChild(view, settings => settings.OpenModalCredits()).Forget()),
        new FrameSubject(nameof(LogOutModal), view => OpenChild(view, settings => settings.OpenModalLogOut()).Forget()),
        new FrameSubject(nameof(NewsModal), view => view.InstantiateScreenModal(new UiTemplate<NewsModal>(nameof(NewsModal), static () => new NewsModal())).Forget()),
    ];

    /// <summary>
    /// Credits and log-out are opened from the settings modal itself, so that modal has to exist
    /// first and remains the caller of the child dialog.
    /// </summary>
    private static async Task OpenChild(ViewController view, Action<SettingsModal> open)
    {
        var settings = await view.InstantiateScreenModal(Settings);
        // Takes 0.3 of the 0.8 seconds that FrameSubject.Build waits after open, which leaves the
        // child at most 0.5 seconds to appear. Lengthening this delay means lengthening that one
        // too.
        await Delay.Seconds(0.3);
        open(settings);
    }

    private sealed class LabSettings : ISettingsServices
    {
        /// <summary>
        /// Read from the current stage, so the settings dialog reports the language the picture is
        /// being made in. ChangeLanguage below does not alter it.
        /// </summary>
        public int LanguageIndex => Velmora.Engine.Stage.Current.Strings.Language;

        public bool MusicAllowed => true;

        public bool SoundAllowed => false;

        public bool Tester => true;

        public string DeviceId => "lab-device";

        public void ChangeLanguage(int languageIndex)
        {
        }

        public void SetMusic(bool allowed)
        {
        }

        public void SetSounds(bool allowed)
        {
        }

        public void OpenSupport()
        {
        }

        public void DeleteSave()
        {
        }

        public void CopyToClipboard(string text)
        {
        }

        public void LogOut()
        {
        }
    }

    /// <summary>
    /// Needs no view, unlike the other openers, so the callers ignore theirs. The answer's callback
    /// is empty, which means that replying to the question leads nowhere.
    /// </summary>
    private static void Ask(StartUpQuestion question) =>
        new StartUpDialogs(new LabStartUp(), new LabProfile()).Open(question, new StartUpAnswer(() => { }));

    /// <summary>
    /// The cast holds because FrameSubject.Build creates the view with a FrameLabShell; another
    /// shell would throw here. The scene is set before the modal is created, so code that reads
    /// CurrentScene while opening finds PLAYER.
    /// </summary>
    private static async Task OpenProfile(ViewController view)
    {
        ((FrameLabShell)view.Shell).CurrentScene = SceneEnum.PLAYER;
        await view.InstantiateScreenModal(new UiTemplate<ProfileModal>(nameof(ProfileModal), () => new ProfileModal(new LabProfile())));
    }

    private sealed class LabProfile : IProfileServices
    {
        public int ProfileChangeCost => 50;

        public bool FirstStart => false;

        public IReadOnlyList<string> Countries => Velmora.Game.UI.Sprites.UiSprites.CountryCodes;

        /// <summary>
        /// The same profile on every read, because Save keeps nothing.
        /// </summary>
        public PlayerProfile Read() => new("Konstantin", "Wolkenstein-Ober", "AT", true);

        public void Save(PlayerProfile profile)
        {
        }
    }

    /// <summary>
    /// Covers both speed-up pictures: a null cooldown means none is left, and 42 minutes gives the
    /// waiting state. As in OpenProfile, the scene is assigned before the modal exists.
    /// </summary>
    private static async Task OpenSpeedUp(ViewController view, SceneEnum scene, TimeSpan? cooldown)
    {
        ((FrameLabShell)view.Shell).CurrentScene = scene;
        var dialog = await view.InstantiateScreenModal(SpeedUpModal.Template(new LabSpeedUp(cooldown)));
        // SetData needs the instantiated dialog, hence the await above. The time passed is 2 hours
        // 14 minutes, or 134 minutes, alongside a cost of 2 for a minute.
        dialog.SetData(costForMinute: 2, adTime: 30, new TimeSpan(2, 14, 0), slotIndex: 0);
    }

    private sealed class LabStartUp : IStartUpServices
    {
        public string InstalledVersion => "1.4.0";

        /// <summary>
        /// Higher than the installed 1.4.0, so the pair describes an installation that is out of
        /// date.
        /// </summary>
        public string RequiredVersion => "1.5.2";

        public void OpenStore()
        {
        }

        public void GiveConsent()
        {
        }

        public void OpenTermsOfService()
        {
        }

        public void OpenPrivacyPolicy()
        {
        }

        public void ChooseLanguage(int languageIndex)
        {
        }

        public Task<bool> NotificationsEnabled() => Task.FromResult(false);

        public void OpenNotificationSettings()
        {
        }

        public void RemindAboutNotificationsLater()
        {
        }
    }

    private sealed class LabSpeedUp(TimeSpan? cooldown) : ISpeedUpServices
    {
        /// <summary>
        /// Ignores the scene and returns the value given to the constructor, so one instance serves
        /// one picture.
        /// </summary>
        public TimeSpan? CooldownLeft(SceneEnum scene) => cooldown;

        public void ShowRewardedVideo(AdRewardedVideoEnum placement)
        {
        }

        public void StartVideoCooldown(SceneEnum scene)
        {
        }

        public void SaveState()
        {
        }

        public void NextTutorialStepButton(int step)
        {
        }
    }
}
