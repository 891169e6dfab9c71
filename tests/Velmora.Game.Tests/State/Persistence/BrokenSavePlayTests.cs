/*
 * Plays three sessions over one folder: the first saves and synchronizes, the second meets a state
 * text broken in between, and the third shows that the repair lasted. Each earlier user of the
 * folder is disposed before the next one opens it.
 */
using System.Text;
using System.Text.Json.Nodes;
using Velmora.Engine.Storage;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Tests.Shell.Fixtures;
using Velmora.Services.Cloud;

namespace Velmora.Game.Tests.State.Persistence;

/// <summary>A device save that no longer reads, on the local services.</summary>
public sealed class BrokenSavePlayTests
{
    [Fact]
    public void A_broken_device_save_is_told_once_and_the_cloud_copy_carries_on()
    {
        using var folder = new TempFolder();
        using (var first = new ShellRig(folder))
        {
            first.BecomeReturningPlayer();
            // Synchronizing puts the copy in the cloud that the second session falls back on.
            first.Hub.Data.SaveState(synchronize: true);
            first.Host.Run(1);
        }

        using (var data = DataFolder.Open(folder.Path))
        {
            var file = data.File(LocalCloudStore.LocalFileName);
            var root = JsonNode.Parse(file.Read().Content!)!;
            // The state text is cut off after "coins", but it sits as a string inside a file that
            // remains valid JSON. The failure is thus confined to the state.
            root["keys"]!["state"] = JsonValue.Create("{\"name\": \"Ada\", \"coins\": ");
            file.Write(Encoding.UTF8.GetBytes(root.ToJsonString()));
        }

        using (var rig = new ShellRig(folder))
        {
            rig.RunUntil(() => rig.Current == SceneEnum.PLAYER);
            Assert.Equal(["load error"], rig.View.Requests.Where(static request => request == "load error"));
            Assert.Equal("Ada", rig.State.name);
            Assert.Empty(rig.Dialogs.Asked);
        }

        using var next = new ShellRig(folder);
        next.RunUntil(() => next.Current == SceneEnum.PLAYER);
        Assert.DoesNotContain("load error", next.View.Requests);
        Assert.Equal("Ada", next.State.name);
        // The broken text outlives the recovery in a file of its own.
        Assert.Contains(Directory.GetFiles(folder.Path), static path => path.Contains("unreadable", StringComparison.Ordinal));
    }
}
