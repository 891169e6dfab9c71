using System.Text;
using Velmora.Driver;
using Velmora.Engine;
using Velmora.Engine.Scenes;
using Velmora.Engine.Storage;
using Velmora.Game.State.Hosting;
using Velmora.Game.State.Persistence;
using Velmora.Game.State.Rules;
using Velmora.Game.Tests.State.Fixtures;
using Velmora.Services;

namespace Velmora.Game.Tests.Shell.Fixtures;

/// <summary>A headless game with the local services and a loaded new player's save, for one controller at a time.</summary>
internal sealed class ServiceControllerRig : IDisposable, IFaultReport
{
    public const string Version = "1.0.3";

    public ServiceControllerRig(StageOptions? options = null)
    {
        Host = new UiDriver((options ?? new StageOptions()) with { Data = DataFolder.InMemory() });
        Services = new LocalServices(Host.Stage);
        var settings = FixtureCatalogue.Create();
        Data = new DataController(Saves, Saves,
            () => new DataCenter(settings, Host.Stage.Time.Wall, Host.Stage.Random, new RecordingHost(), Version));
        Hub = Host.Add(new Node());
    }

    public UiDriver Host { get; }

    public LocalServices Services { get; }

    public MemorySaves Saves { get; } = new();

    public DataController Data { get; }

    public DataCenter Center => Data.Center;

    public Node Hub { get; }

    /// <summary>What was reported, as (message, silent, fatal).</summary>
    public List<(string Message, bool Silent, bool Fatal)> Reports { get; } = [];

    public T Add<T>(T node)
        where T : Node => Hub.Add(node);

    public void LoadSave() => Assert.True(Host.Await(Data.Initialize()));

    /// <summary>The testers' switches that make a service fail, read at its next request.</summary>
    public void SetFaults(string json) => Host.Stage.Data.File(ServiceFaults.FileName, static _ => true).Write(Encoding.UTF8.GetBytes(json));

    public void ReportException(Exception exception, bool silent, bool fatal) => Reports.Add((exception.Message, silent, fatal));

    public void Dispose()
    {
        Data.Dispose();
        Host.Dispose();
    }
}
