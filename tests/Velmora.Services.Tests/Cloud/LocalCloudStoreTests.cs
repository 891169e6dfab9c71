/*
 * Runs the local cloud store through whole exchanges on real files and checks which copy of a save
 * survives. A test writes keys with SetString, calls Synchronize and steps the host once, after
 * which the events and the stored values tell what happened. Restarts are played by disposing one
 * host and making another on the same folder, with save files deleted or damaged in between. The
 * expected winners follow the cases of SyncRuleTests, where the revision a copy is based on is
 * compared with the cloud's.
 */
using Velmora.Services.Tests.Fixtures;

namespace Velmora.Services.Tests.Cloud;

public sealed class LocalCloudStoreTests
{
    private const string State = """{"coins":10}""";

    [Fact]
    public void TheFirstSaveGoesUpAndALaterStartReadsItLocally()
    {
        using var folder = new TempFolder();
        using (var host = new ServicesHost(folder.Data))
        {
            var cloud = host.Services.Cloud;
            host.Heard.To(cloud.SynchronizeCompleted, "sync").To(cloud.SavedDataChanged, "changed");
            cloud.SetString("state", State);
            cloud.Synchronize();
            host.Step();
            // An upload changes nothing the game holds, so the completion is heard without a
            // "changed" event.
            Assert.Equal(["sync"], host.Heard.Names);
            Assert.True(host.Heard.Values<bool>("sync").Single());
            // The uploaded text becomes the last good one, and it is the only entry after a single
            // exchange.
            Assert.Equal([State], cloud.GetLastGood("state"));
        }

        using var again = new ServicesHost(folder.Data);
        Assert.Equal(State, again.Services.Cloud.GetString("state"));

        // The saves stay plain JSON: the state is an object in both files, not a text.
        Assert.Contains("\"state\": {\"coins\":10}", again.ReadFile("save-local.json"), StringComparison.Ordinal);
        // One upload on an empty cloud takes the revision from 0 to 1.
        Assert.Contains("\"revision\": 1", again.ReadFile("save-cloud.json"), StringComparison.Ordinal);
    }

    [Fact]
    public void ANewDeviceTakesTheCloudsCopyAndSaysWhichKeysChanged()
    {
        using var folder = new TempFolder();
        using (var host = new ServicesHost(folder.Data))
        {
            host.Services.Cloud.SetString("state", State);
            host.Services.Cloud.SetString("preference", "{}");
            host.Services.Cloud.Synchronize();
            host.Step();
        }

        // Both local files go, since the backup can stand in for an unreadable save, while
        // save-cloud.json stays and plays the cloud that a new device finds.
        File.Delete(Path.Combine(folder.Location, "save-local.json"));
        File.Delete(Path.Combine(folder.Location, "save-local.json.bak"));
        using var fresh = new ServicesHost(folder.Data);
        var cloud = fresh.Services.Cloud;
        fresh.Heard.To(cloud.SynchronizeCompleted, "sync").To(cloud.SavedDataChanged, "changed");

        // What the game writes before its first exchange, a new player, gives way to the cloud's.
        cloud.SetString("state", """{"coins":0}""");
        // The same text as the cloud's, so that this key is overwritten without being changed.
        cloud.SetString("preference", "{}");
        cloud.Synchronize();
        fresh.Step();

        // The change is told before the completion, so a listener waiting for "sync" already finds
        // the new values in place.
        Assert.Equal(["changed", "sync"], fresh.Heard.Names);
        // Of the two keys downloaded, "state" went from 0 coins to 10 and is named; "preference"
        // is "{}" on both sides and is left out.
        Assert.Equal(["state"], fresh.Heard.Values<IReadOnlyList<string>>("changed").Single());
        Assert.Equal(State, cloud.GetString("state"));
    }

    [Fact]
    public void ALocalFileThatWentBackToItsBackupIsBroughtUpToDateAndNeverRollsTheCloudBack()
    {
        using var folder = new TempFolder();
        using (var host = new ServicesHost(folder.Data))
        {
            var cloud = host.Services.Cloud;
            cloud.SetString("state", """{"coins":1}""");
            cloud.Synchronize();
            host.Step();
            cloud.SetString("state", """{"coins":2}""");
            cloud.Synchronize();
            host.Step();
        }

        // The newest local file is lost to a crash; the one before it, from before the second exchange, is read instead.
        File.WriteAllText(Path.Combine(folder.Location, "save-local.json"), "{ broken");
        using var again = new ServicesHost(folder.Data);
        Assert.Equal("""{"coins":1}""", again.Services.Cloud.GetString("state"));
        // The backup is based on an older revision than the cloud holds, so this exchange must
        // download, whether or not something is pending. An upload would put 1 coin over the 2
        // already saved.
        again.Services.Cloud.Synchronize();
        again.Step();

        Assert.Equal("""{"coins":2}""", again.Services.Cloud.GetString("state"));
        // The cloud's copy is newer than the device's version before its last write, so it comes first.
        Assert.Equal(["""{"coins":2}""", """{"coins":1}"""], again.Services.Cloud.GetLastGood("state"));
        // Falling back to the backup is logged, and exactly once: Assert.Single fails on no match
        // as well as on two.
        Assert.Single(again.Log.Lines, line => line.Contains("previous version", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("synchronize")]
    [InlineData("available")]
    public void ASwitchedOffSynchroniseFailsAndChangesNothing(string operation)
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Data);
        // With two dollar signs a single brace is plain JSON and only the doubled ones are filled
        // in, so the first case writes { "cloud": { "synchronize": "fail" } }.
        host.WriteFile("services.json", $$"""{ "cloud": { "{{operation}}": "fail" } }""");
        var cloud = host.Services.Cloud;
        host.Heard.To(cloud.SynchronizeCompleted, "sync");
        cloud.SetString("state", State);
        cloud.Synchronize();
        host.Step();

        // The failure arrives as an answer of false through the same event, not as an exception
        // from Synchronize.
        Assert.False(host.Heard.Values<bool>("sync").Single());
        Assert.Empty(cloud.GetLastGood("state"));
        // Failing the exchange leaves the service available; only the "available" switch turns
        // that off as well.
        Assert.Equal(operation != "available", cloud.IsAvailable);
    }

    [Fact]
    public void AFailedChangeOfUserSaysWhy()
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Data);
        var cloud = host.Services.Cloud;
        host.Heard.To(cloud.UserChanged, "user");
        cloud.ChangeUser("VP1");
        host.Step();
        // Written after the first change has been answered, so the same call with the same user
        // succeeds once and then fails.
        host.WriteFile("services.json", """{ "cloud": { "userChange": "fail" } }""");
        cloud.ChangeUser("VP1");
        host.Step();

        var errors = host.Heard.Values<string?>("user").ToList();
        Assert.Equal(2, errors.Count);
        // A null error means the change succeeded, so the list holds null first and then a message
        // that names the user.
        Assert.Null(errors[0]);
        Assert.Contains("VP1", errors[1], StringComparison.Ordinal);
    }

    [Fact]
    public void AnUnreadableTextIsKeptBesideTheSavesUnderANewNameEachTime()
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Data);
        host.Services.Cloud.SetAside("state", "{ first");
        host.Services.Cloud.SetAside("state", "{ second");

        Assert.Equal("{ first", host.ReadFile("save-state.unreadable.txt"));
        // The first text keeps the plain name and the second gets "-2", so neither overwrites the
        // other. ReadFile flushes waiting writes first, which is why no frame is stepped here.
        Assert.Equal("{ second", host.ReadFile("save-state.unreadable-2.txt"));
    }
}
