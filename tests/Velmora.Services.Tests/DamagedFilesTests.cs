/*
 * Starts the services on data files that are valid JSON of the wrong shape and checks that they
 * still answer requests and hold nothing. The files are written before the host is made, so they
 * are there from its first read.
 */
using Velmora.Services.Tests.Fixtures;

namespace Velmora.Services.Tests;

public sealed class DamagedFilesTests
{
    [Fact]
    public void FilesOfAnotherShapeAreReadAsEmptyAndTheServicesWork()
    {
        using var folder = new TempFolder();
        foreach (var name in (string[])["player.json", "save-local.json", "save-cloud.json", "store.json", "notifications.json", "analytics.json"])
            ServicesHost.WriteFile(folder.Data, name, """{ "unexpected": [1, 2] }""");
        // These two replace the object just written with an array, so a wrong root is covered as
        // well as an unknown field.
        ServicesHost.WriteFile(folder.Data, "store.json", "[]");
        ServicesHost.WriteFile(folder.Data, "player.json", "[]");

        using var host = new ServicesHost(folder.Data);
        var services = host.Services;
        host.Heard.To(services.SignIn.StatusChanged, "status").To(services.Cloud.SynchronizeCompleted, "sync");
        services.SignIn.Authenticate();
        services.Cloud.Synchronize();
        host.Step();

        Assert.Equal(["status", "sync"], host.Heard.Names);
        Assert.Null(services.Cloud.GetString("state"));
        Assert.Empty(services.Notifications.Pending);
        Assert.False(services.Store.IsPurchased("OFFER_ADS_REMOVE"));
    }
}
