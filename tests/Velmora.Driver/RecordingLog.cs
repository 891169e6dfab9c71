/*
 * Log formats each entry into one line, keeps it in lines and, from Error level up, in errors too.
 * HeadlessHost throws on disposal while errors remain, so a test that expects some must call
 * TakeErrors first.
 */
using Microsoft.Extensions.Logging;

namespace Velmora.Driver;

/// <summary>Keeps what the game logs, with the errors apart.</summary>
public sealed class RecordingLog : ILogger
{
    private readonly Lock gate = new();
    private readonly List<string> lines = [];
    private readonly List<string> errors = [];

    public IReadOnlyList<string> Lines => lines;

    public IReadOnlyList<string> Errors => errors;

    /// <summary>Hands over the errors that a test expects, so that they no longer fail it.</summary>
    public IReadOnlyList<string> TakeErrors()
    {
        lock (gate)
        {
            // Copied before the clear, or the caller would receive an emptied list. The same
            // entries stay in Lines.
            string[] taken = [.. errors];
            errors.Clear();
            return taken;
        }
    }

    public string DescribeErrors() => string.Concat(errors.Select(error => Environment.NewLine + error));

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel logLevel) => true;

    void ILogger.Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        // Formatted before the lock is taken, so the caller's formatter does not run while it is
        // held.
        var line = exception is null ? formatter(state, null) : $"{formatter(state, exception)}: {exception}";
        lock (gate)
        {
            lines.Add(line);
            if (logLevel >= LogLevel.Error)
                errors.Add(line);
        }
    }
}
