using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Tasks;
using Velmora.Game.State.Daily;
using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;
using Velmora.Game.State.Saving;

namespace Velmora.Game.State.Persistence;

/// <summary>Loads the two documents, decides which copy wins, and writes them whenever the game saves.</summary>
/// <remarks>
/// Until the first cloud exchange on a device has completed, the cloud copy wins; after it, the local copy does.
/// Saves may be held, so that a run of rule changes goes out as one write.
/// </remarks>
public sealed class DataController : IDisposable
{
    public const string STATE_KEY = "state";
    public const string PREFERENCE_KEY = "preference";
    private const string InitSyncKey = "InitSync";

    private readonly ISaveStore store;
    private readonly ISaveDevice device;
    private readonly Func<DataCenter> createCenter;
    private TaskCompletionSource<bool>? initialising;
    private SaveLoadProblem? loadError;
    private int holds;
    private int generation;
    private bool heldState;
    private bool heldSynchronize;
    private bool stateLoaded;
    private bool preferenceLoaded;

    public DataController(ISaveStore store, ISaveDevice device, Func<DataCenter> createCenter)
    {
        this.store = store;
        this.device = device;
        this.createCenter = createCenter;
        Center = createCenter();
        store.SynchronizeCompleted += OnSynchronizeComplete;
        store.SavedDataChanged += OnSavedDataChange;
        store.UserChanged += OnUserChange;
    }

    public DataCenter Center { get; private set; }

    public bool InitDone { get; private set; }

    /// <summary>Whether the first cloud exchange on this device has completed; read afresh every time.</summary>
    public bool InitSyncCompleted
    {
        get => device.GetInt(InitSyncKey, 0) == 1;
        set => device.SetInt(InitSyncKey, value ? 1 : 0);
    }

    private SaveDefaults Defaults => new(Center.Settings.entriesBullseye);

    /// <summary>Loads the save and, on a device that has not yet exchanged with the cloud, waits for the cloud copy.</summary>
    public async Task<bool> Initialize()
    {
        if (InitDone)
            return true;
        if (!store.IsAvailable)
        {
            InvokeInitFailed("The save store is not available");
            return false;
        }

        initialising = new TaskCompletionSource<bool>();
        LoadState();
        LoadPreference();
        WriteBoth();
        if (InitSyncCompleted)
            Finish(true);
        else
            store.Synchronize();

        var done = await initialising.Task.ConfigureAwait(true);
        if (loadError is { } problem)
        {
            loadError = null;
            await device.ShowLoadError(problem).ConfigureAwait(true);
        }

        return done;
    }

    /// <summary>Reads the stored state; a blank one makes a new player, a broken one is set aside for the last good one.</summary>
    public void LoadState()
    {
        var text = store.GetString(STATE_KEY);
        Center.SetState(SaveDocument.IsBlank(text)
            ? Center.CreateNewState()
            : ReadOrRecover(text!, STATE_KEY, ReadState, Center.CreateNewState));
        UnknownUids.Drop(Center.State, Center.Settings);
        stateLoaded = true;
    }

    public void LoadPreference()
    {
        var text = store.GetString(PREFERENCE_KEY);
        var fresh = () => DataFormula.Preference.CreateNew(Center.Version);
        Center.SetPreference(SaveDocument.IsBlank(text)
            ? fresh()
            : ReadOrRecover(text!, PREFERENCE_KEY, SaveDocument.ReadPreference, fresh));
        preferenceLoaded = true;
    }

    /// <summary>Writes the state now, or when the last hold is released.</summary>
    /// <remarks>Before the save has been read (as during a restart) the state is the empty one, and writing it would put it
    /// over the player's; such a save is passed over.</remarks>
    public void SaveState(bool synchronize)
    {
        if (!stateLoaded)
            return;
        if (holds > 0)
        {
            heldState = true;
            heldSynchronize |= synchronize;
            return;
        }

        Write(STATE_KEY, Center.State, synchronize);
    }

    public void SavePreference(bool synchronize)
    {
        if (preferenceLoaded)
            Write(PREFERENCE_KEY, Center.Preference, synchronize);
    }

    /// <summary>Holds the state's saves until the returned scope ends; they then go out as one.</summary>
    public IDisposable Hold()
    {
        holds++;
        return new Holding(this, generation);
    }

    /// <summary>A new player from scratch, sent to the cloud at once.</summary>
    public void ResetState()
    {
        Center.SetState(Center.CreateNewState());
        Center.SetPreference(DataFormula.Preference.CreateNew(Center.Version));
        (stateLoaded, preferenceLoaded) = (true, true);
        SaveState(true);
        SavePreference(true);
    }

    /// <summary>Signing out lets the cloud copy win the next start, so everything saved here goes up first.</summary>
    public void SignOut()
    {
        SaveState(true);
        SavePreference(true);
        InitSyncCompleted = false;
    }

    /// <summary>A restart starts from an empty rule object.</summary>
    public void CleanUp()
    {
        // Saves held for the old rule object are dropped with it, and its holds no longer count.
        (holds, heldState, heldSynchronize) = (0, false, false);
        (stateLoaded, preferenceLoaded) = (false, false);
        generation++;
        InitDone = false;
        initialising = null;
        Center = createCenter();
    }

    /// <summary>Counted task progress, saved locally when it changed.</summary>
    public void ReportTaskV2(bool tutorialActive, TaskCategoryType category, DailyTask.ActionType action, DailyTask.ObjectiveType objective,
        int value, RarityEnum rarity, TourEnum tour)
    {
        if (TaskProgress.Report(Center, tutorialActive, category, action, objective, value, rarity, tour))
            SaveState(false);
    }

    public void ReportSingleTask(TaskCategoryType category, DailyTask.SingleKey key, int value)
    {
        if (TaskProgress.ReportSingle(Center, category, key, value))
            SaveState(false);
    }

    public void Dispose()
    {
        store.SynchronizeCompleted -= OnSynchronizeComplete;
        store.SavedDataChanged -= OnSavedDataChange;
        store.UserChanged -= OnUserChange;
    }

    private DataFormula.State ReadState(string text) => SaveDocument.ReadState(text, Defaults);

    private T ReadOrRecover<T>(string text, string key, Func<string, T> read, Func<T> fresh)
    {
        try
        {
            return read(text);
        }
        catch (SaveFormatException)
        {
            store.SetAside(key, text);
            foreach (var good in store.GetLastGood(key))
            {
                if (SaveDocument.IsBlank(good))
                    continue;
                try
                {
                    var kept = read(good);
                    loadError ??= new SaveLoadProblem(key, SaveRecovery.LastGoodCopy);
                    return kept;
                }
                catch (SaveFormatException)
                {
                    // An earlier version may be broken the same way; the one before it may not.
                }
            }

            loadError ??= new SaveLoadProblem(key, SaveRecovery.StartedAfresh);
            return fresh();
        }
    }

    private void Write(string key, ISaved record, bool synchronize)
    {
        store.SetString(key, SaveDocument.Write(record));
        if (synchronize)
            store.Synchronize();
    }

    private void WriteBoth()
    {
        store.SetString(STATE_KEY, SaveDocument.Write(Center.State));
        store.SetString(PREFERENCE_KEY, SaveDocument.Write(Center.Preference));
    }

    private void Release()
    {
        if (--holds > 0 || !heldState)
            return;
        var synchronize = heldSynchronize;
        (heldState, heldSynchronize) = (false, false);
        Write(STATE_KEY, Center.State, synchronize);
    }

    private void Finish(bool done)
    {
        InitDone = done;
        initialising?.TrySetResult(done);
    }

    /// <summary>Only the exchange that start-up waits for decides; a later one (a save sent up, a sign-out) changes nothing.</summary>
    private void OnSynchronizeComplete(bool success)
    {
        if (InitSyncCompleted || initialising is not { Task.IsCompleted: false })
            return;
        if (!success)
        {
            InvokeInitFailed("Failed to synchronize data");
            return;
        }

        LoadState();
        LoadPreference();
        InitSyncCompleted = true;
        Finish(true);
    }

    /// <summary>Before the first exchange has completed, a changed cloud copy replaces what was loaded.</summary>
    private void OnSavedDataChange(IReadOnlyList<string> keys)
    {
        foreach (var key in keys)
        {
            if (InitSyncCompleted || SaveDocument.IsBlank(store.GetString(key)))
                continue;
            if (key == STATE_KEY)
                LoadState();
            else if (key == PREFERENCE_KEY)
                LoadPreference();
        }
    }

    private void OnUserChange(string? error)
    {
        if (error is not null)
            InvokeInitFailed($"Event on user change failed with error. Error: {error}");
    }

    private void InvokeInitFailed(string message)
    {
        Finish(false);
        device.ShowInitFailed(message);
    }

    private sealed class Holding(DataController owner, int generation) : IDisposable
    {
        private bool released;

        public void Dispose()
        {
            if (released || generation != owner.generation)
                return;
            released = true;
            owner.Release();
        }
    }
}
