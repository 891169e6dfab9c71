/*
 * Holds the device's and the cloud's copy in memory and saves each to its own file. Reads and
 * writes by key touch the device's copy at once; Synchronize later asks SyncRule which way to
 * copy, and Upload or Download merges the texts and brings both to the same revision. Pending
 * marks device changes that no exchange has covered yet. GetLastGood and SetAside serve a caller
 * that could not read a saved text.
 */
using Microsoft.Extensions.Logging;
using Velmora.Engine;

namespace Velmora.Services.Cloud;

/// <summary>The save's two copies, both in the data folder: the device's, and a "cloud" one that stands in for a server.</summary>
public sealed class LocalCloudStore : ICloudStore
{
    public const string LocalFileName = "save-local.json";
    public const string CloudFileName = "save-cloud.json";

    private readonly Stage stage;
    private readonly ServiceFaults faults;
    private readonly CloudCopy local;
    private readonly CloudCopy cloud;
    /// <summary>
    /// Names given out in this run, whose files may not be written yet.
    /// </summary>
    private readonly HashSet<string> setAsideNames = [];

    public LocalCloudStore(Stage stage, ServiceFaults faults)
    {
        this.stage = stage;
        this.faults = faults;
        // A copy that is sound JSON of another shape is no copy of ours, so its previous version is used.
        local = new CloudCopy(stage.Data.File(LocalFileName, CloudCopy.IsCopy), isLocal: true);
        cloud = new CloudCopy(stage.Data.File(CloudFileName, CloudCopy.IsCopy), isLocal: false);
        if (local.FromBackup)
            stage.Log.LogWarning("The local save could not be read; its previous version is used");
    }

    /// <summary>
    /// Looked up on each call; it holds back Synchronize, while GetString and SetString work
    /// regardless.
    /// </summary>
    public bool IsAvailable => !faults.Is("cloud", "available", "fail");

    public GameEvent<bool> SynchronizeCompleted { get; } = new();

    public GameEvent<IReadOnlyList<string>> SavedDataChanged { get; } = new();

    public GameEvent<string?> UserChanged { get; } = new();

    public string? GetString(string key) => local.Texts.GetValueOrDefault(key);

    public IReadOnlyList<string> GetLastGood(string key)
    {
        var earlier = CloudCopy.Earlier(local.File, isLocal: true);
        List<string> versions = [];
        // The device's earlier version goes first if it had unsent changes or is based on a
        // revision no older than the cloud's. Based on 7 with nothing pending against a cloud at
        // 8, it comes second. A missing version is skipped, and equal texts are listed once.
        foreach (var copy in earlier is not null && (earlier.Pending || earlier.Revision >= cloud.Revision) ? [earlier, cloud] : new[] { cloud, earlier })
        {
            if (copy?.Texts.GetValueOrDefault(key) is { } text && !versions.Contains(text))
                versions.Add(text);
        }

        return versions;
    }

    public void SetString(string key, string value)
    {
        // An unchanged text neither marks the copy as pending nor causes a write.
        if (local.Texts.TryGetValue(key, out var old) && old == value)
            return;

        local.Texts[key] = value;
        local.Pending = true;
        local.Save(stage.Files);
    }

    public void SetAside(string key, string text)
    {
        // A name taken by an earlier run is on the disk; one taken in this run may still wait for the writer.
        var name = $"save-{key}.unreadable.txt";
        // Tries save-key.unreadable.txt, then -2, -3 and so on, so no earlier text is overwritten.
        // The check accepts any bytes, because the text need not be JSON.
        for (var n = 2; setAsideNames.Contains(name) || stage.Data.File(name, static _ => true).Read().Content is not null; n++)
            name = $"save-{key}.unreadable-{n}.txt";
        setAsideNames.Add(name);
        stage.Files.Write(stage.Data.File(name, static _ => true), () => System.Text.Encoding.UTF8.GetBytes(text));
        stage.Log.LogWarning("The saved {Key} could not be read and is kept in {File}", key, name);
    }

    /// <summary>
    /// The copies are compared when the reply runs, so texts set after the request still count. A
    /// failure changes neither copy and leaves Pending as it was, for the next attempt.
    /// </summary>
    public void Synchronize() => Reply.Later(() =>
    {
        if (!IsAvailable || faults.Is("cloud", "synchronize", "fail"))
        {
            stage.Log.LogWarning("The save was not synchronised (services.json)");
            SynchronizeCompleted.Raise(false);
            return;
        }

        var action = SyncRule.Decide(local.Revision, local.Pending, local.Texts.Count > 0, cloud.Revision);
        if (action == SyncAction.Upload)
            Upload();
        else if (action == SyncAction.Download && Download() is { Count: > 0 } changed)
            SavedDataChanged.Raise(changed);
        SynchronizeCompleted.Raise(true);
    });

    /// <summary>
    /// A null text reports success; the player's id is used only in the error, and both copies stay
    /// as they are.
    /// </summary>
    public void ChangeUser(string playerId) => Reply.Later(() =>
        UserChanged.Raise(faults.Is("cloud", "userChange", "fail") ? $"The save of {playerId} could not be opened (services.json)" : null));

    private void Upload()
    {
        // A merge: keys found only in the cloud stay there and are not brought to the device.
        cloud.Take(local);
        // One above both, so the cloud's revision always rises: with the cloud at 7 and the device
        // at 5, both become 8.
        cloud.Revision = Math.Max(cloud.Revision, local.Revision) + 1;
        local.Revision = cloud.Revision;
        local.Pending = false;
        cloud.Save(stage.Files);
        local.Save(stage.Files);
    }

    private List<string> Download()
    {
        // Cloud texts win for shared keys, and keys found only on the device remain. The list
        // holds just the keys whose text differed, so it can be empty, and then SavedDataChanged
        // is not raised.
        var changed = local.Take(cloud);
        local.Revision = cloud.Revision;
        local.Pending = false;
        local.Save(stage.Files);
        return changed;
    }
}
