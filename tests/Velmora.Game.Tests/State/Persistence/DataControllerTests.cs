/*
 * Exercises DataController against an in-memory store and a fake device, so the test decides when
 * an exchange, a user change or the load-error dialog ends. The "InitSync" number on the device
 * settles which copy wins: while it is unset, Initialize waits for the exchange and a changed
 * cloud copy replaces the state; once it is 1, the local copy stands. The remaining tests cover
 * unreadable saves, saves held back to go out as one, and a restart that empties the controller
 * until LoadState runs again.
 */
using Velmora.Game.State.Persistence;
using Velmora.Game.State.Rules;
using Velmora.Game.State.Saving;
using Velmora.Game.Tests.State.Fixtures;

namespace Velmora.Game.Tests.State.Persistence;

public sealed class DataControllerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so these start empty and a
    /// test can fill them before it calls Controller.
    /// </summary>
    private readonly MemoryStore store = new();
    private readonly FakeDevice device = new();
    private readonly TestGame game = new();

    [Fact]
    public async Task AFirstStartWritesANewPlayerAndWaitsForTheCloud()
    {
        using var data = Controller();

        var initializing = data.Initialize();
        // Initialize is still waiting for the exchange here, yet the new player is already in the
        // store, as the next lines read it back.
        Assert.False(initializing.IsCompleted);
        Assert.Equal(1, store.Synchronizations);
        Assert.Equal(0, SaveDocument.ReadState(store.Values["state"], SaveDefaults.None).trophies);

        store.CompleteSynchronization(true);

        Assert.True(await initializing);
        Assert.True(data.InitSyncCompleted);
        Assert.Equal(-1, data.Center.Preference.languageIndex);
    }

    [Fact]
    public async Task OnceSynchronisedTheLocalCopyWinsAndCloudChangesAreIgnored()
    {
        // Marks the first exchange as done, so Initialize completes without a synchronization
        // being requested.
        device.Ints["InitSync"] = 1;
        store.Values["state"] = SaveDocument.Write(Named("Local"));
        using var data = Controller();

        Assert.True(await data.Initialize());
        // The event carries key names and no texts, so the store is changed first; a controller
        // that did react would then read "Cloud".
        store.Values["state"] = SaveDocument.Write(Named("Cloud"));
        store.ChangeKeys("state");

        Assert.Equal("Local", data.Center.State.name);
        Assert.Equal(0, store.Synchronizations);
    }

    [Fact]
    public async Task BeforeTheFirstExchangeTheCloudCopyWins()
    {
        store.Values["state"] = SaveDocument.Write(Named("Local"));
        using var data = Controller();
        var initializing = data.Initialize();

        store.Values["state"] = SaveDocument.Write(Named("Cloud"));
        // The change is applied at once, before the exchange completes, and an unrelated key in
        // the same event does not prevent it.
        store.ChangeKeys("state", "other");
        Assert.Equal("Cloud", data.Center.State.name);
        store.CompleteSynchronization(true);

        Assert.True(await initializing);
        Assert.Equal("Cloud", data.Center.State.name);
    }

    [Fact]
    public async Task SigningOutSendsTheSaveUpBeforeTheCloudMayWinAgain()
    {
        device.Ints["InitSync"] = 1;
        using var data = Controller();
        await data.Initialize();
        // Changed in memory alone, so the 999 found in the store below can have been written by
        // nothing but the sign-out.
        data.Center.State.gems = 999;

        data.SignOut();

        Assert.Equal(999, SaveDocument.ReadState(store.Values["state"], SaveDefaults.None).gems);
        Assert.Equal(2, store.Synchronizations);
        Assert.False(data.InitSyncCompleted);

        // The upload's answer comes later; it neither undoes the sign-out nor reloads the game under way.
        var playing = data.Center.State;
        store.CompleteSynchronization(true);
        // During Initialize a failed exchange is reported to the player; after a sign-out the same
        // answer has to pass without a message. Comparing the state by reference proves that
        // neither answer reloaded it.
        store.CompleteSynchronization(false);
        Assert.False(data.InitSyncCompleted);
        Assert.Same(playing, data.Center.State);
        Assert.Empty(device.Failures);
    }

    /// <summary>
    /// "null" is valid JSON that holds no object, and blanks are no JSON at all. Both lead to a
    /// fresh player in last place instead of a load error.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("  ")]
    public async Task ABlankSaveIsANewPlayer(string text)
    {
        device.Ints["InitSync"] = 1;
        store.Values["state"] = text;
        using var data = Controller();

        Assert.True(await data.Initialize());
        Assert.Equal(FixtureCatalogue.Bots, data.Center.State.rank);
        Assert.Empty(device.Errors);
    }

    [Fact]
    public async Task AFailedExchangeAsksToRetryAndAnswersFalse()
    {
        using var data = Controller();
        var initializing = data.Initialize();

        store.CompleteSynchronization(false);
        // The user error is reported separately from the failed exchange, so two messages are
        // expected in this order, while the pending Initialize answers false.
        store.ChangeUserWithError("signed out elsewhere");

        Assert.False(await initializing);
        string[] failures = ["Failed to synchronize data", "Event on user change failed with error. Error: signed out elsewhere"];
        Assert.Equal(failures, device.Failures);
    }

    // The player is told once, and truly: the last good copy when it could be read, else a new career.
    [Theory]
    [InlineData(true, false, "Kept", SaveRecovery.LastGoodCopy)]
    [InlineData(false, false, null, SaveRecovery.StartedAfresh)]
    [InlineData(true, true, null, SaveRecovery.StartedAfresh)]
    public async Task ABrokenSaveIsSetAsideAndThePlayerIsToldOnceWhatTookItsPlace(bool lastGood, bool lastGoodBroken, string? name, SaveRecovery recovery)
    {
        device.Ints["InitSync"] = 1;
        store.Values["state"] = "{\"rank\": \"broken";
        if (lastGood)
            store.LastGood["state"] = lastGoodBroken ? "{ nope" : SaveDocument.Write(Named("Kept"));
        using var data = Controller();

        var initializing = data.Initialize();
        // Initialize waits for the dialog. CloseDialog completes the task that ShowLoadError
        // returned, and without it the await below would not end.
        Assert.False(initializing.IsCompleted);
        device.CloseDialog();

        Assert.True(await initializing);
        Assert.Equal(name, data.Center.State.name);
        // The text is set aside exactly as it was found, so nothing of the broken save is lost
        // when another state takes its place.
        Assert.Equal("{\"rank\": \"broken", store.Aside["state"]);
        Assert.Equal([new SaveLoadProblem("state", recovery)], device.Errors);
    }

    [Fact]
    public void HeldSavesGoOutAsOneWhenTheLastHoldEnds()
    {
        using var data = Controller();
        data.LoadState();
        var outer = data.Hold();
        using (data.Hold())
        {
            data.SaveState(false);
            data.SaveState(true);
        }

        // The inner hold has ended, but the outer one still keeps both saves back.
        Assert.Equal(0, store.Writes);
        outer.Dispose();
        // Disposing a hold twice must not write a second time.
        outer.Dispose();

        // One of the two held saves asked to synchronize and one did not. They merge into a single
        // write that keeps the request, hence one write and one synchronization.
        Assert.Equal((1, 1), (store.Writes, store.Synchronizations));
        // A hold during which nothing was saved writes nothing when it ends.
        using (data.Hold())
        {
        }

        Assert.Equal(1, store.Writes);
    }

    [Fact]
    public void ARestartDropsTheHeldSavesAndTheOldHoldsNoLongerCount()
    {
        using var data = Controller();
        data.LoadState();
        var stale = data.Hold();
        data.SaveState(false);

        // CleanUp discards the waiting save. The hold taken before it is disposed afterwards and
        // must not bring that save back.
        data.CleanUp();
        stale.Dispose();
        Assert.Equal(0, store.Writes);

        // Until the save is read again the rule object is empty, and saving it would lose the player's.
        data.SaveState(false);
        data.SavePreference(false);
        Assert.Equal(0, store.Writes);
        Assert.DoesNotContain("preference", store.Values.Keys);

        data.LoadState();
        data.SaveState(false);
        // Exactly one write: the new save is not kept back by the old hold, and the dropped one
        // does not follow it.
        Assert.Equal(1, store.Writes);
    }

    /// <summary>
    /// The rules come from a factory, not as a finished object, so the controller creates its
    /// DataCenter itself. The fixed seed makes random choices repeat from run to run.
    /// </summary>
    private DataController Controller() =>
        new(store, device, () => new DataCenter(game.Settings, game.Clock, new Random(1), game.Host, "1.0.0"));

    /// <summary>
    /// Builds a complete new player and changes just the name, which is how the tests tell the
    /// local, cloud and last good copies apart.
    /// </summary>
    private Velmora.Game.State.Records.DataFormula.State Named(string name)
    {
        var state = game.Center.CreateNewState();
        state.name = name;
        return state;
    }

    private sealed class MemoryStore : ISaveStore
    {
        /// <summary>
        /// The events start with an empty delegate, so a test can raise them even when nobody has
        /// subscribed.
        /// </summary>
        public event Action<bool> SynchronizeCompleted = delegate { };

        public event Action<IReadOnlyList<string>> SavedDataChanged = delegate { };

        public event Action<string?> UserChanged = delegate { };

        public Dictionary<string, string> Values { get; } = [];

        public Dictionary<string, string> LastGood { get; } = [];

        public Dictionary<string, string> Aside { get; } = [];

        public int Writes { get; private set; }

        public int Synchronizations { get; private set; }

        public bool IsAvailable => true;

        public string? GetString(string key) => Values.GetValueOrDefault(key);

        public void SetString(string key, string value)
        {
            Values[key] = value;
            // Writes of the preference are not counted, so the totals in the tests speak of the
            // player's state alone.
            if (key == "state")
                Writes++;
        }

        public IReadOnlyList<string> GetLastGood(string key) => LastGood.TryGetValue(key, out var text) ? [text] : [];

        public void SetAside(string key, string text) => Aside[key] = text;

        /// <summary>
        /// Merely counts the request. The answer comes when a test calls CompleteSynchronization,
        /// which leaves room to check what holds while the exchange is pending.
        /// </summary>
        public void Synchronize() => Synchronizations++;

        public void CompleteSynchronization(bool success) => SynchronizeCompleted(success);

        public void ChangeKeys(params string[] keys) => SavedDataChanged(keys);

        public void ChangeUserWithError(string error) => UserChanged(error);
    }

    private sealed class FakeDevice : ISaveDevice
    {
        private TaskCompletionSource? dialog;

        public Dictionary<string, int> Ints { get; } = [];

        public List<SaveLoadProblem> Errors { get; } = [];

        public List<string> Failures { get; } = [];

        /// <summary>
        /// A key that was not set gives the fallback, so a test that leaves "InitSync" out plays
        /// the time before the first exchange.
        /// </summary>
        public int GetInt(string key, int fallback) => Ints.GetValueOrDefault(key, fallback);

        public void SetInt(string key, int value) => Ints[key] = value;

        public Task ShowLoadError(SaveLoadProblem problem)
        {
            Errors.Add(problem);
            dialog = new TaskCompletionSource();
            return dialog.Task;
        }

        /// <summary>
        /// Needs a preceding ShowLoadError, and works once per dialog, because SetResult throws on
        /// a task that has already completed.
        /// </summary>
        public void CloseDialog() => dialog!.SetResult();

        public void ShowInitFailed(string message) => Failures.Add(message);
    }
}
