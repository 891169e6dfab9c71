using Velmora.Driver;

namespace Velmora.Lab.Shots;

/// <summary>The errors a subject's game logged, told on the error stream and taken from the host, so that the run goes on.</summary>
internal static class LoggedErrors
{
    /// <returns>Whether there were any.</returns>
    public static bool Report(HeadlessHost host, string subject)
    {
        var errors = host.Log.TakeErrors();
        foreach (var error in errors)
            Console.Error.WriteLine($"{subject}: {error}");
        return errors.Count > 0;
    }
}
