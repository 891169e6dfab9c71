using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using Velmora.Engine.Assets;
using Velmora.Engine.Audio;
using Velmora.Engine.Input;
using Velmora.Engine.Localization;
using Velmora.Engine.Scenes;
using Velmora.Engine.Storage;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;

namespace Velmora.Engine;

/// <summary>One running game: its tree, clocks and input, and the frame that moves them on.</summary>
/// <remarks>A stage belongs to the thread that made it. Games on different threads share nothing.</remarks>
public sealed class Stage : IDisposable
{
    [ThreadStatic]
    private static Stage? current;

    // A task that failed with nobody awaiting it is found only when the collector reaches it, on a thread of its own.
    private static readonly ConcurrentQueue<Exception> Unobserved = new();

    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;

    static Stage() => TaskScheduler.UnobservedTaskException += (_, failure) =>
    {
        Unobserved.Enqueue(failure.Exception);
        failure.SetObserved();
    };

    public Stage(StageOptions options)
    {
        if (current is not null)
            throw new InvalidOperationException("This thread already runs a game; dispose of it first.");

        current = this;
        Log = options.Log;
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Time = new GameTime(options.WallClock);
        Input = new InputState(options.WindowSize);
        Scheduler = new Scheduler(this);
        Hooks = new FrameHooks(this);
        Routines = new RoutineRunner();
        Tweens = new TweenRunner(this);
        Scenes = new SceneLoader(this);
        Data = options.Data ?? DataFolder.InMemory();
        Files = new FileWriter(Log);
        try
        {
            Preferences = Preferences.Load(Data, Files, Log);
            Strings = new Strings(options.Texts ?? StringTables.Content);
        }
        catch
        {
            // Faulty texts or an unreadable folder end this game before it began, and leave the thread free for another.
            current = null;
            throw;
        }

        Assets.RegisterShipped();
        Widgets = new WidgetStage(this);
        Root = Node.CreateRoot();
        SynchronizationContext.SetSynchronizationContext(Scheduler);
    }

    public static Stage Current => current ?? throw new InvalidOperationException("No game runs on this thread.");

    public ILogger Log { get; }

    public Random Random { get; }

    public GameTime Time { get; }

    public InputState Input { get; }

    public SceneLoader Scenes { get; }

    public DataFolder Data { get; }

    /// <summary>Saves the player's files off the frame; what is asked for in a frame goes out when it ends.</summary>
    public FileWriter Files { get; }

    public Preferences Preferences { get; }

    public Strings Strings { get; }

    public AssetCatalogue Assets { get; } = new();

    /// <summary>The host's sound device pulls from it; until one does, the stage moves the sounds on unheard.</summary>
    public AudioMixer Audio { get; } = new();

    /// <summary>The live canvases; the host draws them after each step.</summary>
    public WidgetStage Widgets { get; }

    /// <summary>The top of the tree; its children are the loaded scenes.</summary>
    public Node Root { get; }

    internal static Stage? CurrentOrNone => current;

    internal Scheduler Scheduler { get; }

    internal FrameHooks Hooks { get; }

    internal RoutineRunner Routines { get; }

    internal TweenRunner Tweens { get; }

    /// <summary>What <see cref="GameLocal{T}"/> values and <see cref="GameEvent"/> listeners hold in this game.</summary>
    internal Dictionary<object, object> Locals { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>Runs one frame, up to the point where the host draws it.</summary>
    public void Step(double elapsedSeconds)
    {
        Time.Advance(elapsedSeconds);
        while (Unobserved.TryDequeue(out var failure))
            Log.LogError(failure, "A task failed and nothing awaited it");
        Input.Dispatch(this);
        Scheduler.RunDue();
        Hooks.RunFirstFrames();
        Hooks.RunUpdates();
        Routines.Run();
        Tweens.Run();
        Hooks.RunFirstFrames();
        Hooks.RunAnimators();
        Hooks.RunLateUpdates();
        Hooks.RunFirstFrames();
        Hooks.RunCameras();
        Widgets.Layout();
        Files.Commit();
        if (!Audio.HasDevice)
            Audio.Advance(Time.RealDelta);
    }

    /// <summary>Logs an exception that escaped game code, so that the rest of the frame still runs.</summary>
    public void ReportFault(Exception exception) => Log.LogError(exception, "Unhandled exception in the frame loop");

    public void Dispose()
    {
        if (current != this)
            return;

        Root.Destroy();
        Audio.StopAll();
        if (Preferences.HasChanges)
            Preferences.Save();
        Files.Dispose();
        SynchronizationContext.SetSynchronizationContext(outerContext);
        current = null;
    }

    internal void Guard(Action action) => Guard(action, static call => call());

    internal void Guard<T>(T target, Action<T> action)
    {
        try
        {
            action(target);
        }
        catch (Exception exception)
        {
            ReportFault(exception);
        }
    }
}
