namespace Velmora.Services.Cloud;

/// <summary>What a synchronise does with the two copies.</summary>
public enum SyncAction
{
    None,
    Upload,
    Download,
}

/// <summary>Chooses between the copies so that the player's progress never goes back.</summary>
public static class SyncRule
{
    /// <param name="basedOn">The cloud revision the local copy was last equal to; 0 on a device that never synchronised.</param>
    /// <param name="pending">The local copy changed since that exchange.</param>
    /// <param name="hasLocal">The local copy holds anything.</param>
    /// <param name="revision">The cloud copy's revision; 0 when the cloud holds nothing.</param>
    public static SyncAction Decide(long basedOn, bool pending, bool hasLocal, long revision) => true switch
    {
        _ when revision == 0 => hasLocal ? SyncAction.Upload : SyncAction.None,

        // A device new to the cloud takes what the cloud has, whatever it wrote before asking.
        _ when basedOn == 0 => SyncAction.Download,
        _ when basedOn == revision => pending ? SyncAction.Upload : SyncAction.None,

        // The cloud lost revisions this device has (its file went back to a backup): this copy is the newer one.
        _ when basedOn > revision => SyncAction.Upload,

        // The cloud is ahead: this copy went back to an older file of its own, and the cloud has everything it had and more.
        _ => SyncAction.Download,
    };
}
