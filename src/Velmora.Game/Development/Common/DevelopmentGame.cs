using Velmora.Game.Shell.Analytics;
using Velmora.Game.Shell.Audio;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Notifications;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.HeadsUp;
using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;

namespace Velmora.Game.Development.Common;

/// <summary>What the development screens use of the running hub: the rules, the timers, the save, badges, sounds and scenes.</summary>
public static class DevelopmentGame
{
    public static GameManager Hub => GameManager.Self ?? throw new InvalidOperationException("The development screens need the hub.");

    /// <summary>The hub is loaded; a screen that goes with the whole game finds it gone.</summary>
    public static bool IsRunning => GameManager.Self is not null;

    public static DataCenter Center => Hub.Data.Center;

    public static DataFormula.State State => Center.State;

    public static MasterSettings Settings => Center.Settings;

    public static HeadsUpController HeadsUp => Hub.HeadsUp;

    public static AnalyticsController Analytics => Hub.Analytics;

    public static PushNotificationController Notifications => Hub.PushNotification;

    public static SceneEnum CurrentScene => Hub.Scene.GetCurrentScene();

    public static void Save() => Hub.Data.SaveState(synchronize: false);

    public static void RefreshBadge(ReminderGroupEnum group) => Hub.Cache.RefreshIdentifierBasedReminder(group, silent: false);

    public static void PlaySound(SoundType sound) => AudioManager.Self?.PlaySound(sound);

    public static void LoadScene(SceneEnum scene) => Hub.Scene.LoadScene(scene);
}
