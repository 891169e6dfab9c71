using Velmora.Driver;
using Velmora.Engine.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Timers;
using Velmora.Game.State.Hosting;
using Velmora.Game.State.Records;

namespace Velmora.Game.Tests.State.Fixtures;

/// <summary>The state's controllers on a headless game, with stand-ins for the shell and the services around them.</summary>
/// <remarks>Start-up is driven as the hub drives it; a test shapes the loaded save between the steps.</remarks>
internal sealed class ControllerRig : IDisposable
{
    public ControllerRig(string version = "1.2.0")
    {
        Settings = FixtureCatalogue.Create();
        var timers = new TimerSettings { upgradeTimers = [new(), new(), new()] };
        var content = new GameContent(Settings, timers, new Dictionary<string, string>(), new Dictionary<BillingProductEnum, float>());
        Hub = Host.Add(new Node());
        Controllers = new StateControllers(Hub, content, version, Shell, Shell, new StateServices(Saves, Saves, Remote, "device-1"));
    }

    public HeadlessHost Host { get; } = new();

    public FakeShell Shell { get; } = new();

    public MemorySaves Saves { get; } = new();

    public FakeRemote Remote { get; } = new();

    public MasterSettings Settings { get; }

    public Node Hub { get; }

    public StateControllers Controllers { get; }

    public DataFormula.State State => Controllers.Data.Center.State;

    public DateTime Now => Controllers.Data.Center.Now;

    /// <summary>Fetches the remote values and loads the save: a new player unless the store holds one.</summary>
    public void LoadSave()
    {
        Host.Await(Controllers.Remote.Initialize());
        Assert.True(Host.Await(Controllers.HeadsUp.InitializeHeadsUps(preAuth: true)));
        Assert.True(Host.Await(Controllers.Data.Initialize()));
    }

    /// <summary>A player who has been here before: named, past the tutorial, language and notifications answered.</summary>
    public void MakeReturningPlayer()
    {
        State.name = "Ada";
        foreach (var onboarding in Enum.GetValues<OnboardingEnum>())
            State.SetPassedOnboarding(onboarding);
        Controllers.Data.Center.Preference.languageIndex = 0;
        Controllers.Data.SavePreference(synchronize: false);
        Controllers.Data.SaveState(synchronize: false);
    }

    /// <summary>The rest of start-up: the badges counted, then the main round of questions.</summary>
    public bool FinishStartUp()
    {
        Controllers.Cache.Initialize();
        return Host.Await(Controllers.HeadsUp.InitializeHeadsUps(preAuth: false));
    }

    /// <summary>A returning player through the whole start-up.</summary>
    public void StartReturningPlayer(Action<DataFormula.State>? shape = null)
    {
        LoadSave();
        MakeReturningPlayer();
        shape?.Invoke(State);
        Assert.True(FinishStartUp());
    }

    public void Dispose()
    {
        Controllers.Dispose();
        Host.Dispose();
    }
}
