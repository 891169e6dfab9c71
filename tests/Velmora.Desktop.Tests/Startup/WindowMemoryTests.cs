/*
 * Saves and loads the window's size and full-screen flag through a DataFolder on a temporary
 * folder, which each test closes before Dispose deletes it.
 */
using Velmora.Desktop.Startup;
using Velmora.Engine.Storage;

namespace Velmora.Desktop.Tests.Startup;

public sealed class WindowMemoryTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmora-test-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void The_window_comes_back_as_it_was_left()
    {
        using var data = DataFolder.Open(folder.FullName);
        new WindowMemory(1600, 900, true).Save(data);

        Assert.Equal(new WindowMemory(1600, 900, true), WindowMemory.Load(data));
    }

    /// <summary>
    /// Null writes no file at all; the others are empty, cut-off JSON, a size too small to use, and
    /// an array instead of an object. Each gives 1280 by 720, windowed.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"width\": 1600,")]
    [InlineData("{\"width\": 20, \"height\": 20, \"fullScreen\": false}")]
    [InlineData("[1, 2]")]
    public void A_missing_or_unusable_memory_opens_the_first_window(string? saved)
    {
        using var data = DataFolder.Open(folder.FullName);
        if (saved is not null)
            File.WriteAllText(data.File("window.json").Path, saved);

        Assert.Equal(new WindowMemory(1280, 720, false), WindowMemory.Load(data));
    }
}
