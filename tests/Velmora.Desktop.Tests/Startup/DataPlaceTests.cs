/*
 * Checks how the data folder is chosen: an absolute data home gets Velmora appended, a null, empty
 * or relative one falls back to .local/share under the home folder, and with no home either the
 * result is null.
 */
using Velmora.Desktop.Startup;

namespace Velmora.Desktop.Tests.Startup;

public sealed class DataPlaceTests
{
    [Theory]
    [InlineData("/data", "/home/ana", "/data/Velmora")]
    [InlineData(null, "/home/ana", "/home/ana/.local/share/Velmora")]
    [InlineData("", "/home/ana", "/home/ana/.local/share/Velmora")]
    [InlineData("relative/place", "/home/ana", "/home/ana/.local/share/Velmora")]
    [InlineData(null, null, null)]
    [InlineData(null, "", null)]
    public void The_usual_place_follows_the_freedesktop_rules(string? dataHome, string? home, string? expected) =>
        Assert.Equal(expected, DataPlace.OnFreeDesktop(dataHome, home));

    [Fact]
    public void A_chosen_folder_is_made_absolute() =>
        Assert.Equal(Path.GetFullPath("saves"), DataPlace.Resolve("saves"));
}
