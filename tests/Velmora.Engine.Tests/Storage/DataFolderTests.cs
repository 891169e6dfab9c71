/*
 * Checks that DataFolder.Open holds a folder for one user at a time and reports failures in a
 * single readable sentence.
 */
using Velmora.Engine.Storage;

namespace Velmora.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    [Fact]
    public void ASecondCopyOnTheSameFolderIsRefusedUntilTheFirstLetsGo()
    {
        using var temp = new TempFolder();
        var first = DataFolder.Open(temp.Path);

        // The added "." spells the same folder differently, and the refusal must still recognise
        // it and name the plain path.
        var refused = Assert.Throws<DataFolderException>(() => DataFolder.Open(Path.Combine(temp.Path, ".")));
        Assert.Equal($"Another copy of Velmora is already using the data folder {temp.Path}.", refused.Message);

        first.Dispose();
        using var second = DataFolder.Open(temp.Path);
        Assert.True(second.IsOnDisk);
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsReportedInOneSentence()
    {
        using var temp = new TempFolder();
        var blocker = Path.Combine(temp.Path, "taken");
        File.WriteAllText(blocker, "a file where the folder should be");

        // A folder cannot be created beneath a path that is a file, so opening must fail.
        var refused = Assert.Throws<DataFolderException>(() => DataFolder.Open(Path.Combine(blocker, "saves")));
        Assert.Equal($"The data folder {Path.Combine(blocker, "saves")} cannot be written to.", refused.Message);
    }
}
