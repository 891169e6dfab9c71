using System.Text;
using Velmora.Driver;
using Velmora.Engine;
using Velmora.Engine.Scenes;
using Velmora.Engine.Storage;
using Velmora.Engine.Timing;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shell.Startup;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Records;
using Velmora.Services;

namespace Velmora.Game.Tests.Shell.Fixtures;

/// <summary>A whole game booted on the headless host over the local services, with stand-ins for the dialogs.</summary>
/// <remarks>Give two rigs the same folder to play a second sitting of the same player.</remarks>
internal sealed class ShellRig : IDisposable
{
    private readonly Scene[] loaded;

    public ShellRig(TempFolder folder, string? faults = null)
    {
        Folder = folder;
        Data = DataFolder.Open(folder.Path);
        Host = new UiDriver(new StageOptions { Data = Data });
        if (faults is not null)
            SetFaults(faults);
        Services = new LocalServices(Host.Stage);
        var scene = GameBoot.Create(Host.Stage, "1.0.0", View, Dialogs, Scenes, services: Services);
        loaded = [scene];
        Hub = scene.Hub;
        foreach (var screen in Enum.GetValues<SceneEnum>())
        {
            if (screen > SceneEnum.SPLASH)
                Scenes.Register(screen, () => new StandInScreen(screen, Hub.Scene));
        }

        Host.Stage.Scenes.Load(() => scene).Forget();
    }

    public TempFolder Folder { get; }

    public DataFolder Data { get; }

    public UiDriver Host { get; }

    public FakeView View { get; } = new();

    public FakeDialogs Dialogs { get; } = new();

    public SceneBuilders Scenes { get; } = new();

    public LocalServices Services { get; }

    public GameManager Hub { get; }

    public DataFormula.State State => Hub.Data.Center.State;

    public SceneEnum Current => Hub.Scene.GetCurrentScene();

    public bool IsLoaded(SceneEnum scene) => Hub.Scene.LoadedScenes.GetValueOrDefault(scene);

    /// <summary>Writes the testers' service switches; the services read them at every request.</summary>
    public void SetFaults(string json) => Data.File(ServiceFaults.FileName).Write(Encoding.UTF8.GetBytes(json));

    public void RunUntil(Func<bool> condition, double limitSeconds = 30, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string awaited = "") =>
        Host.RunUntil(condition, limitSeconds, awaited);

    /// <summary>Gives the consent the sign-in waits for.</summary>
    public void Consent()
    {
        RunUntil(() => Dialogs.Asked.Contains(StartUpQuestion.GDPR));
        Dialogs.Take(StartUpQuestion.GDPR);
        Hub.Cache.Device.SetConsent(Hub.Auth.User.playerId, Hub.Data.Center.Now);
        Hub.Auth.LogInOnlineServices();
    }

    public void AnswerLanguage()
    {
        RunUntil(() => Dialogs.Open.Exists(open => open.Question == StartUpQuestion.Language));
        Hub.Data.Center.Preference.languageIndex = 0;
        Hub.Data.SavePreference(synchronize: false);
        Dialogs.Take(StartUpQuestion.Language).Give();
    }

    public void AnswerProfile(string name = "Ada")
    {
        RunUntil(() => Dialogs.Open.Exists(open => open.Question == StartUpQuestion.Profile));
        State.name = name;
        Hub.Data.SaveState(synchronize: false);
        Dialogs.Take(StartUpQuestion.Profile).Give();
    }

    /// <summary>A new player through every question, then past the tutorial, so that the next sitting is a returning one.</summary>
    public void BecomeReturningPlayer()
    {
        Consent();
        AnswerLanguage();
        AnswerProfile();
        RunUntil(() => IsLoaded(SceneEnum.LOADING));
        foreach (var onboarding in Enum.GetValues<OnboardingEnum>())
            State.SetPassedOnboarding(onboarding);
        Hub.Data.SaveState(synchronize: false);
        Host.Step();
    }

    public void Dispose()
    {
        GC.KeepAlive(loaded);
        Host.Dispose();
        Data.Dispose();
    }
}

/// <summary>A folder of its own for one test, removed afterwards.</summary>
/// <param name="under">A folder to make it in, such as a disk of the test's own; by default the system's temporary one.</param>
internal sealed class TempFolder(string? under = null) : IDisposable
{
    public string Path { get; } = under is null
        ? Directory.CreateTempSubdirectory("velmora-shell-").FullName
        : Directory.CreateDirectory(System.IO.Path.Combine(under, "data")).FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
