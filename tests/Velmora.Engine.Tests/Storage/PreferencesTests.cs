/*
 * Checks that preferences keep their types, order and values from one game to the next, and fall
 * back to the previous version when the file is damaged. Each test starts one or more hosts
 * through Start over the same MemoryFileSystem, which plays the part of the disk between runs.
 * Disposing a host saves what is still unsaved.
 */
using Velmora.Driver;
using Velmora.Engine.Storage;

namespace Velmora.Engine.Tests.Storage;

public sealed class PreferencesTests
{
    private readonly MemoryFileSystem memory = new();

    [Fact]
    public void ValuesComeBackTypedAndInTheOrderFirstSet()
    {
        using (var host = Start())
        {
            var preferences = host.Stage.Preferences;
            preferences.SetInt("InitSync", 1);
            preferences.SetString("consent42", "yes");
            preferences.SetFloat("volume", 0.25f);
            preferences.SetBool("sounds", true);
            preferences.SetInt("LanguageSelected", 2);
            preferences.DeleteKey("consent42");
            // Setting a key again changes its value but keeps its first place, so InitSync still
            // leads the file.
            preferences.SetInt("InitSync", 0);
            preferences.Save();
        }

        using var next = Start();
        var again = next.Stage.Preferences;
        Assert.Equal(
            """
            {
              "InitSync": 0,
              "volume": 0.25,
              "sounds": true,
              "LanguageSelected": 2
            }
            """,
            System.Text.Encoding.UTF8.GetString(memory.Read(next.Stage.Data.File(Preferences.FileName).Path)));
        // The default of 7 shows that the stored 0 is really found and not taken for a missing
        // value.
        Assert.Equal((0, 0.25f, true, 2), (again.GetInt("InitSync", 7), again.GetFloat("volume"), again.GetBool("sounds"), again.GetInt("LanguageSelected")));
        Assert.False(again.HasKey("consent42"));
    }

    /// <summary>
    /// Each row reads one key as all four types. The only crossing that works is a whole number
    /// read as a float, 5 as 5.0; 1.5 read as an int gives the default and is not rounded.
    /// </summary>
    [Theory]
    [InlineData("count", 5, 5f, "-", false)]
    [InlineData("ratio", -1, 1.5f, "-", false)]
    [InlineData("name", -1, -1f, "Ada", false)]
    [InlineData("flag", -1, -1f, "-", true)]
    [InlineData("absent", -1, -1f, "-", false)]
    public void AValueReadAsAnotherTypeGivesTheDefault(string key, int asInt, float asFloat, string asString, bool asBool)
    {
        using var host = Start();
        var preferences = host.Stage.Preferences;
        preferences.SetInt("count", 5);
        preferences.SetFloat("ratio", 1.5f);
        preferences.SetString("name", "Ada");
        preferences.SetBool("flag", true);

        Assert.Equal(
            (asInt, asFloat, asString, asBool),
            (preferences.GetInt(key, -1), preferences.GetFloat(key, -1), preferences.GetString(key, "-"), preferences.GetBool(key)));
    }

    [Fact]
    public void ChangesUnsavedAtTheEndAreKeptAndDeletingAllLeavesNothing()
    {
        // Nothing calls Save here or in the next block, so both the new value and the deletion
        // rely on the host's disposal.
        using (var host = Start())
            host.Stage.Preferences.SetInt("rateWinCount", 3);

        using (var host = Start())
        {
            Assert.Equal(3, host.Stage.Preferences.GetInt("rateWinCount"));
            host.Stage.Preferences.DeleteAll();
        }

        using var last = Start();
        Assert.False(last.Stage.Preferences.HasKey("rateWinCount"));
    }

    [Fact]
    public void AnUnreadableFileFallsBackToTheVersionBefore()
    {
        using (var host = Start())
        {
            host.Stage.Preferences.SetInt("InitSync", 1);
            host.Stage.Preferences.Save();
            // Sends the 1 out as a version of its own. Without this step the 2 could replace it in
            // the queue, and no backup holding 1 would exist.
            host.Step();
            host.Stage.Preferences.SetInt("InitSync", 2);
        }

        var file = DataFolder.Over(memory).File(Preferences.FileName);
        // Ten zero bytes are not JSON. They overwrite only the main file and leave the backup with
        // 1 in it.
        memory.Write(file.Path, new byte[10]);

        using var next = Start();
        Assert.Equal(1, next.Stage.Preferences.GetInt("InitSync"));
        // The loss of the newer value is reported in the log and does not stop the start.
        Assert.Contains(next.Log.Lines, line => line.Contains("could not be read", StringComparison.Ordinal));
    }

    private HeadlessHost Start() => new(new StageOptions { Data = DataFolder.Over(memory) });
}
