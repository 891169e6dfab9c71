using System.CommandLine;

namespace Velmora.Desktop.Startup;

/// <summary>The command line of <c>velmora</c>.</summary>
public static class LaunchCommand
{
    /// <summary>What the command line asks for: to play with <paramref name="Options"/>, or to stop at once with an exit code.</summary>
    /// <param name="Options">Null when the program should stop.</param>
    /// <param name="Error">One sentence for the error stream, when the command line is wrong.</param>
    public sealed record Outcome(LaunchOptions? Options, int ExitCode = 0, string? Error = null);

    /// <summary>Reads the arguments; help and version are written to <paramref name="output"/>.</summary>
    public static Outcome Parse(string[] args, TextWriter output)
    {
        var dataFolder = new Option<string?>("--data-dir")
        {
            Description = "Keep saves, settings and the log in DIR instead of the system's usual place.",
            HelpName = "DIR",
        };
        var size = new Option<WindowExtent?>("--size")
        {
            Description = "Open the window at this size, in screen units (for instance 1920x1080).",
            HelpName = "WxH",
            CustomParser = result =>
            {
                var parsed = WindowExtent.Parse(result.Tokens.Count > 0 ? result.Tokens[0].Value : "", out var error);
                if (error is not null)
                    result.AddError(error);
                return parsed;
            },
        };
        var training = new Option<bool>("--training")
        {
            Description = "Go straight into a free training once start-up is through; the device preferences selectedTier and selectedLevel choose it.",
        };
        var root = new RootCommand("Velmora: a tennis career game.") { dataFolder, size, training };

        var result = root.Parse(args, new ParserConfiguration { EnablePosixBundling = false });
        if (result.Errors.Count > 0)
            return new Outcome(null, 2, Sentence(result.Errors[0].Message));

        // The root has no action of its own, so any action is --help's or --version's.
        if (result.Action is not null)
        {
            result.Invoke(new InvocationConfiguration { Output = output });
            return new Outcome(null);
        }

        var folder = result.GetValue(dataFolder);
        if (folder is { Length: 0 })
            return new Outcome(null, 2, "The option --data-dir needs a folder.");

        return new Outcome(new LaunchOptions(folder, result.GetValue(size), result.GetValue(training)));
    }

    private static string Sentence(string message)
    {
        message = message.Trim();
        return message.EndsWith('.') ? message : message + ".";
    }
}
