using System.Text;
using System.Text.Json.Nodes;
using Velmora.Driver;
using Velmora.Driver.Development;
using Velmora.Engine;
using Velmora.Engine.Storage;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Records;
using Velmora.Game.State.Saving;
using Velmora.Game.Tests.Shell.Fixtures;
using Velmora.Lab.Monkey;
using Velmora.Services.Cloud;

namespace Velmora.Game.Tests.Robustness;

/// <summary>A save from a game whose catalogue had items, tours and contracts that this one lacks.</summary>
public sealed class MissingUidTests
{
    private const string Gone = "uid-the-catalogue-lacks";

    [Fact]
    public void Every_screen_plays_on_over_a_save_naming_uids_the_catalogue_lacks()
    {
        using var folder = new TempFolder();
        using (var data = DataFolder.Open(folder.Path))
        using (var first = new UiDriver(new StageOptions { Data = data }))
        {
            first.Await(ReturningGame.Boot(first.Stage));
            first.Run(1);
        }

        // Written into the file, as a save from another version would hold them.
        using (var data = DataFolder.Open(folder.Path))
        {
            var file = data.File(LocalCloudStore.LocalFileName);
            var root = JsonNode.Parse(file.Read().Content!)!;
            var state = SaveDocument.ReadState(root["keys"]!["state"]!.ToJsonString(), SaveDefaults.None);
            NameGoneThings(state);
            root["keys"]!["state"] = JsonNode.Parse(SaveDocument.Write(state));
            file.Write(Encoding.UTF8.GetBytes(root.ToJsonString()));
        }

        using var played = new TempFolder();
        foreach (var file in Directory.GetFiles(folder.Path))
            File.Copy(file, Path.Combine(played.Path, Path.GetFileName(file)), overwrite: true);

        // What cannot exist is gone once the save is loaded; the equipped item gives way to the starting one of its type.
        using (var rig = new ShellRig(folder))
        {
            rig.RunUntil(() => rig.Current == SceneEnum.PLAYER);
            var state = rig.State;
            var starting = rig.Hub.MasterSettings.initSettings.GetInitLoadout()[0][0];
            Assert.Equal(starting, state.activeLoadout![0][0]);
            Assert.DoesNotContain(Gone, state.wardrobe![0][0].Keys);
            Assert.DoesNotContain(Gone, state.boosters!.Keys);
            Assert.Equal(("", 0), (state.activeBooster, state.pendingLootbags!.Count));
        }

        // And the whole game, played at random over a copy of the same save, logs no error.
        var report = new Monkey(played.Path, seed: 5).Run(actions: 1500);

        Assert.True(report.Clean, string.Join(Environment.NewLine, report.Findings));
        // Random play got round the menus, where the missing things would be shown.
        Assert.True(report.Screens.Count >= 5, string.Join(", ", report.Screens.Keys));
    }

    private static void NameGoneThings(DataFormula.State state)
    {
        state.activeLoadout![0][0] = Gone;
        state.wardrobe![0][0][Gone] = [3, 2, 0, 0];
        state.boosters![Gone] = 2;
        state.activeBooster = Gone;
        state.newBoosters!.Add(Gone);
        state.activeTour = Gone;
        state.activeWeek = Gone;
        state.pendingLootbags!.Add(new DataFormula.PendingLootbagState { lootbagUid = Gone });
        state.coachContract = new DataFormula.CoachContract(Gone, new DateTime(2027, 3, 10, 9, 0, 0, DateTimeKind.Utc));
        state.sponsorContract = new DataFormula.SponsorContract(Gone, new DateTime(2027, 3, 10, 9, 0, 0, DateTimeKind.Utc));
    }
}
