using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Hosting;
using Velmora.Game.State.Persistence;
using Velmora.Game.State.Remote;
using Velmora.Game.State.Startup;
using Velmora.Game.State.Timers;

namespace Velmora.Game.Tests.State.Fixtures;

/// <summary>A save store that keeps the documents in memory and has already exchanged with the cloud.</summary>
internal sealed class MemorySaves : ISaveStore, ISaveDevice
{
    public event Action<bool> SynchronizeCompleted = delegate { };

    // The cloud copy never changes behind the game's back here, and the user stays the same.
    public event Action<IReadOnlyList<string>> SavedDataChanged
    {
        add { }
        remove { }
    }

    public event Action<string?> UserChanged
    {
        add { }
        remove { }
    }

    public Dictionary<string, string> Values { get; } = [];

    public bool IsAvailable => true;

    public string? GetString(string key) => Values.GetValueOrDefault(key);

    public void SetString(string key, string value) => Values[key] = value;

    public IReadOnlyList<string> GetLastGood(string key) => [];

    public void SetAside(string key, string text)
    {
    }

    public void Synchronize() => SynchronizeCompleted(true);

    public int GetInt(string key, int fallback) => 1;

    public void SetInt(string key, int value)
    {
    }

    public Task ShowLoadError(SaveLoadProblem problem) => Task.CompletedTask;

    public void ShowInitFailed(string message) => throw new InvalidOperationException(message);
}

/// <summary>Remote values a test sets as JSON; a fetch completes on the next frame, or fails when told to.</summary>
internal sealed class FakeRemote : IRemoteConfigService
{
    public event Action FetchCompleted = delegate { };

    public Dictionary<string, string> Values { get; } = [];

    public bool Fails { get; set; }

    public async Task FetchAsync(RemoteAttributes attributes)
    {
        await Engine.Timing.Delay.NextFrame();
        if (Fails)
            throw new InvalidOperationException("The remote configuration could not be reached");
        FetchCompleted();
    }

    public string? GetJson(string key) => Values.GetValueOrDefault(key);
}

/// <summary>The shell around the state: it writes down what it is asked and answers as the test sets it.</summary>
internal sealed class FakeShell : IStateShell, IStartUpShell
{
    public SceneEnum CurrentScene { get; set; } = SceneEnum.SPLASH;

    public bool TutorialActive { get; set; }

    public bool CanRedirect { get; set; } = true;

    public bool RunUnderway { get; set; }

    public bool NotificationsAllowed { get; set; } = true;

    public bool InternetReachable { get; set; } = true;

    public List<SceneEnum> Loaded { get; } = [];

    public List<(Exception Error, bool Silent, bool Fatal)> Reports { get; } = [];

    public List<string> Calls { get; } = [];

    public Dictionary<TimerKind, DateTime> Notices { get; } = [];

    public bool HomeSkipped { get; private set; }

    public void LoadScene(SceneEnum scene) => Loaded.Add(scene);

    public void ReportException(Exception exception, bool silent, bool fatal) => Reports.Add((exception, silent, fatal));

    public void ScheduleNotice(TimerKind kind, DateTime moment, int slot) => Notices[kind] = moment;

    public void CancelNotice(TimerKind kind, int slot) => Notices.Remove(kind);

    public void MatchFinished() => Calls.Add("match");

    public void BrokenSaveMended() => Calls.Add("broken");

    public void CloseDialogs() => Calls.Add("close");

    public void SkipHome() => HomeSkipped = true;

    public void LaunchFirstGame() => Calls.Add("first game");

    public void OpenLootbag(string lootbagUid, int dropIndex) => Calls.Add($"lootbag {lootbagUid} {dropIndex}");
}
