/*
 * Starts the game over damaged save, preference and remote value files and checks that the
 * player's name and coins survive. ReturningPlayer builds a folder through two short sittings,
 * then a test damages one file, either with Break or by writing chosen JSON. A new ShellRig on
 * that folder goes through ReachHome, and the state, dialogs, requests and error log are examined.
 * The rig that wrote the folder is disposed before the damage is done, and the next one opens only
 * afterwards.
 */
using System.Text;
using System.Text.Json.Nodes;
using Velmora.Engine.Storage;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Tests.Shell.Fixtures;
using Velmora.Services.Cloud;
using Velmora.Services.Remote;

namespace Velmora.Game.Tests.Robustness;

/// <summary>A returning player's files broken in every usual way: the game still starts, and what could be read is kept.</summary>
public sealed class BadFilesTests
{
    /// <summary>
    /// Present in both saves made by ReturningPlayer, so falling back from the last one to the one
    /// before still gives this number.
    /// </summary>
    private const int Coins = 4321;

    /// <summary>Ways a file's bytes go bad: cut short, zeroed by a crash, scribbled over, or sound JSON of the wrong shape.</summary>
    public static TheoryData<string, string> Breakages => new()
    {
        { "truncated", "" },
        { "zeroed", "" },
        { "garbled", "" },
        { "array", "[1, 2, 3]" },
        { "number", "42" },
        { "wrong types", """{ "keys": { "state": { "coins": "many", "name": 7 }, "preference": [] }, "basedOn": "x" }""" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_device_save_falls_back_to_its_last_good_version(string how, string json)
    {
        using var folder = ReturningPlayer();
        Break(folder, LocalCloudStore.LocalFileName, how, json);

        using var rig = new ShellRig(folder);
        ReachHome(rig);

        // The version before the last is the player's: the same name, and never less than what that version held.
        Assert.Equal("Ada", rig.State.name);
        Assert.Equal(Coins, rig.State.coins);
        // The preferences are intact in this test, so start-up has no reason to ask about consent
        // or language again.
        Assert.Empty(rig.Dialogs.Asked);
        Assert.Empty(rig.Host.Log.Errors);
    }

    [Theory]
    [MemberData(nameof(Breakages))]
    public void Broken_preferences_and_remote_values_fall_back_and_leave_the_save_alone(string how, string json)
    {
        // Each file is broken in a folder of its own, so a failure points to one file and the
        // damages never add up.
        foreach (var file in new[] { Preferences.FileName, LocalRemoteConfig.OverrideFileName })
        {
            using var folder = ReturningPlayer();
            Break(folder, file, how, json);

            using var rig = new ShellRig(folder);
            ReachHome(rig);

            Assert.Equal(("Ada", Coins), (rig.State.name, rig.State.coins));
            Assert.DoesNotContain("load error", rig.View.Requests);
            Assert.Empty(rig.Host.Log.Errors);
        }
    }

    /// <summary>Remote values of the wrong kinds: the game keeps its own values for them, reports them silently, and plays on.</summary>
    [Theory]
    [InlineData("""{ "master_settings": { "costProfileChange": "free", "maxConditionRefill": [1] } }""")]
    [InlineData("""{ "master_settings": "not an object", "InterstitialSettings": 3, "RateUsSettings": [] }""")]
    [InlineData("""{ "products_sale20": { "a": 1 }, "products_sale50": 5, "sale_id": 7, "version_android": {}, "force_update_android": "x" }""")]
    public void Remote_values_of_the_wrong_kind_leave_the_games_own(string json)
    {
        using var folder = ReturningPlayer();
        File.WriteAllText(Path.Combine(folder.Path, LocalRemoteConfig.OverrideFileName), json);

        using var rig = new ShellRig(folder);
        ReachHome(rig);

        var settings = rig.Hub.MasterSettings;
        // A value of the wrong kind that was read as 0 would make the change free, so staying
        // above 0 shows that the game's own cost was kept.
        Assert.True(settings.costProfileChange.GetValue() > 0, "The profile change became free");
        Assert.True(settings.maxConditionRefill.GetValue() > 0, "Condition no longer refills");
        Assert.Equal(("Ada", Coins), (rig.State.name, rig.State.coins));
        // Passes on an empty log too: errors are allowed here, but each must be the notice that
        // the values were not applied in full.
        Assert.All(rig.Host.Log.TakeErrors(), error => Assert.Contains("not applied in full", error, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("coins", "\"lots\"")]
    [InlineData("wardrobe", "{}")]
    [InlineData("activeLoadout", "[[1, 2]]")]
    [InlineData("seasons", "7")]
    public void A_state_of_the_wrong_shape_in_a_whole_file_is_set_aside_and_the_player_told(string key, string value)
    {
        using var folder = ReturningPlayer();
        // The folder is closed again at the end of this block, before the rig opens it.
        using (var data = DataFolder.Open(folder.Path))
        {
            var file = data.File(LocalCloudStore.LocalFileName);
            var root = JsonNode.Parse(file.Read().Content!)!;
            // Only one key of the state changes, and the file is written back through the storage
            // itself. It is therefore whole and valid JSON, and the trouble shows only when the
            // state is read.
            root["keys"]!["state"]![key] = JsonNode.Parse(value);
            file.Write(Encoding.UTF8.GetBytes(root.ToJsonString()));
        }

        using var rig = new ShellRig(folder);
        ReachHome(rig);

        Assert.Contains("load error", rig.View.Requests);
        // The coins are 4321 even in the row that replaced them with a word, so they come from
        // another copy and not from the edited state.
        Assert.Equal(("Ada", Coins), (rig.State.name, rig.State.coins));
        Assert.Contains(Directory.GetFiles(folder.Path), static path => path.Contains("save-state.unreadable", StringComparison.Ordinal));
    }

    /// <summary>A player who has saved twice since their coins were set, so that the save's backup holds them too.</summary>
    private static TempFolder ReturningPlayer()
    {
        var folder = new TempFolder();
        using (var first = new ShellRig(folder))
        {
            first.BecomeReturningPlayer();
            first.State.coins = Coins;
            first.Hub.Data.SaveState(synchronize: false);
            // Lets the first save go out before the second is asked for, so that they become two
            // versions of the file.
            first.Host.Step();
            // A changed surname makes the second save differ from the first while name and coins
            // stay equal in both.
            first.State.surname = "Lind";
            first.Hub.Data.SaveState(synchronize: false);
            first.Host.Run(1);
        }

        using (var second = new ShellRig(folder))
            second.RunUntil(() => second.Current == SceneEnum.PLAYER);
        // The caller owns the folder and disposes it.
        return folder;
    }

    /// <summary>Runs start-up to the home screen, answering what a device that forgot its preferences asks again.</summary>
    private static void ReachHome(ShellRig rig)
    {
        // Either question may be missing. With no dialog the wait ends at the home screen and the
        // later waits return at once; if only the language is asked, the consent step is skipped
        // and the second wait ends immediately on the open dialog.
        rig.RunUntil(() => rig.Current == SceneEnum.PLAYER || rig.Dialogs.Open.Count > 0);
        if (rig.Dialogs.Open.Exists(static open => open.Question == StartUpQuestion.GDPR))
            rig.Consent();
        rig.RunUntil(() => rig.Current == SceneEnum.PLAYER || rig.Dialogs.Open.Count > 0);
        if (rig.Dialogs.Open.Exists(static open => open.Question == StartUpQuestion.Language))
            rig.AnswerLanguage();
        rig.RunUntil(() => rig.Current == SceneEnum.PLAYER);
    }

    /// <summary>
    /// The json argument counts only for the ways not named in the switch; truncated, zeroed and
    /// garbled work on the file's own bytes.
    /// </summary>
    private static void Break(TempFolder folder, string name, string how, string json)
    {
        var path = Path.Combine(folder.Path, name);
        // A file the player does not have yet starts from a small JSON object, so there are bytes
        // to damage.
        var bytes = File.Exists(path) ? File.ReadAllBytes(path) : Encoding.UTF8.GetBytes("""{ "master_settings": "{}" }""");
        // For the 27 bytes of that small object, truncated keeps the first 13, zeroed gives 27
        // zero bytes, and garbled puts # at indexes 3, 10, 17 and 24.
        byte[] broken = how switch
        {
            "truncated" => bytes[..(bytes.Length / 2)],
            "zeroed" => new byte[bytes.Length],
            "garbled" => [.. bytes.Select((value, index) => index % 7 == 3 ? (byte)'#' : value)],
            _ => Encoding.UTF8.GetBytes(json),
        };
        // Written directly to the path and not through DataFolder, so the damage does not pass
        // through the storage's own way of saving.
        File.WriteAllBytes(path, broken);
    }
}
