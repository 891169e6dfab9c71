using System.Diagnostics;

namespace Velmora.Desktop.Tests;

/// <summary>The built program, run as a child process the way a player starts it.</summary>
internal sealed class RealProgram : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly Task<string> errors;
    private readonly Task<string> output;

    private RealProgram(Process process)
    {
        this.process = process;
        errors = process.StandardError.ReadToEndAsync();
        output = process.StandardOutput.ReadToEndAsync();
    }

    public int Id => process.Id;

    /// <param name="environment">Variables to set; a null value removes one.</param>
    /// <param name="assembly">The program to run: the game, or another built beside the tests such as the lab.</param>
    public static RealProgram Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, string assembly = "velmora.dll")
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, assembly));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);

        // No sound card is needed to test the window, and the system's sound library is loud about its absence.
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }

        return new RealProgram(Process.Start(start)!);
    }

    /// <summary>Runs the program to its end and gives its exit code and what it wrote to the error stream.</summary>
    public static (int ExitCode, string Errors) Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        using var program = Start(args, environment);
        return program.WaitForExit();
    }

    /// <param name="patience">How long to wait; a minute unless the run is known to be long.</param>
    public (int ExitCode, string Errors) WaitForExit(TimeSpan? patience = null)
    {
        var limit = patience ?? Patience;
        if (!process.WaitForExit(limit))
            throw new TimeoutException($"The program did not end within {limit.TotalSeconds} s.");
        return (process.ExitCode, errors.GetAwaiter().GetResult());
    }

    /// <summary>What the program wrote to its output stream; call once it has ended.</summary>
    public string Output() => output.GetAwaiter().GetResult();

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.Dispose();
    }
}
