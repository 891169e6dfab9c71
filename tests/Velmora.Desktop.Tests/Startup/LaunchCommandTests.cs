/*
 * Feeds argument lists to LaunchCommand.Parse and checks the three outcomes it can give: options
 * to play with, an error with a non-zero exit code, or printed text with exit code 0 and neither
 * options nor error. Good and Bad supply the rows for the first two.
 */
using Velmora.Desktop.Startup;

namespace Velmora.Desktop.Tests.Startup;

public sealed class LaunchCommandTests
{
    /// <summary>
    /// Each row holds the arguments, the expected folder and the expected size; null means the
    /// option was not given. The size is compared as text in its normal form, so 1024X768 comes
    /// back as 1024x768.
    /// </summary>
    public static TheoryData<string[], string?, string?> Good => new()
    {
        { [], null, null },
        { ["--size", "1920x1080"], null, "1920x1080" },
        { ["--size", "1024X768", "--data-dir", "saves"], "saves", "1024x768" },
        { ["--data-dir=other place"], "other place", null },
        { ["--training", "--data-dir", "dev"], "dev", null },
    };

    /// <summary>
    /// The second value is only a fragment of the error. A negative width fails as malformed,
    /// whereas 100x100 is well formed but too small.
    /// </summary>
    public static TheoryData<string[], string> Bad => new()
    {
        { ["--size", "big"], "\"big\" is not of the form WIDTHxHEIGHT" },
        { ["--size", "1280x"], "not of the form" },
        { ["--size", "-1280x720"], "not of the form" },
        { ["--size", "100x100"], "outside 640x360" },
        { ["--size", "99999x720"], "outside" },
        { ["--size"], "--size" },
        { ["--data-dir"], "--data-dir" },
        { ["--data-dir", ""], "needs a folder" },
        { ["--fast"], "--fast" },
        { ["play"], "play" },
    };

    [Theory]
    [MemberData(nameof(Good))]
    public void Good_arguments_give_options_to_play_with(string[] args, string? folder, string? size)
    {
        var outcome = LaunchCommand.Parse(args, TextWriter.Null);

        Assert.Null(outcome.Error);
        // With null Options both values would be null and match the first row; the dereference on
        // the next line still fails then.
        Assert.Equal((folder, size), (outcome.Options?.DataFolder, outcome.Options?.Size?.ToString()));
        Assert.Equal(args.Contains("--training"), outcome.Options!.Training);
    }

    [Theory]
    [MemberData(nameof(Bad))]
    public void A_bad_argument_stops_with_one_sentence(string[] args, string expected)
    {
        var outcome = LaunchCommand.Parse(args, TextWriter.Null);

        Assert.Null(outcome.Options);
        Assert.NotEqual(0, outcome.ExitCode);
        Assert.Contains(expected, outcome.Error);
        Assert.DoesNotContain('\n', outcome.Error!.Trim());
        Assert.EndsWith(".", outcome.Error);
    }

    [Theory]
    [InlineData("--help", "--data-dir")]
    [InlineData("--help", "--training")]
    [InlineData("--version", "1.0.0")]
    public void Help_and_version_print_and_stop_cleanly(string option, string expected)
    {
        var output = new StringWriter();

        var outcome = LaunchCommand.Parse([option], output);

        Assert.Equal((null, 0, null), (outcome.Options, outcome.ExitCode, outcome.Error));
        Assert.Contains(expected, output.ToString());
    }
}
