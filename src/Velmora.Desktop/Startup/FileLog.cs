/*
 * Writes each entry at Information level or above to velmora.log as a UTC time, a level and a
 * message, followed by the exception if there is one. Log builds the text first, then takes the
 * gate to check the file's length, roll it over if needed, write and flush. The gate guards the
 * writer, which a rollover replaces.
 */
using System.Globalization;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Velmora.Desktop.Startup;

/// <summary>The game's log in the data folder: one file, rolled over to a single older one when it grows too long.</summary>
public sealed class FileLog : ILogger, IDisposable
{
    /// <summary>
    /// 1,048,576 bytes. The length is checked before a write, so the last entry may carry the file
    /// past it.
    /// </summary>
    private const long MaxBytes = 1 << 20;

    private readonly string path;
    private readonly TimeProvider clock;
    private readonly Lock gate = new();
    private StreamWriter writer;

    public FileLog(DataFolder folder, TimeProvider clock)
    {
        path = folder.File("velmora.log");
        this.clock = clock;
        writer = OpenFresh();
    }

    public string FilePath => path;

    /// <summary>True once anything at error level or above was written.</summary>
    public bool SawError { get; private set; }

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
            return;

        var line = new StringBuilder()
            .Append(clock.GetUtcNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture))
            .Append(' ').Append(Level(logLevel)).Append(' ').Append(formatter(state, exception));
        if (exception is not null)
            line.AppendLine().Append(exception);

        // Sound and the frame loop may both write.
        lock (gate)
        {
            SawError |= logLevel >= LogLevel.Error;
            if (writer.BaseStream.Length > MaxBytes)
            {
                // The file must be closed before OpenFresh moves it, because Windows refuses to
                // move a file held open this way.
                writer.Dispose();
                writer = OpenFresh();
            }

            writer.WriteLine(line);
            // Flushing each entry keeps it from being lost in the buffer if the game crashes, and
            // keeps the stream's length true for the next check.
            writer.Flush();
        }
    }

    public void Dispose()
    {
        lock (gate)
            writer.Dispose();
    }

    private StreamWriter OpenFresh()
    {
        // Also runs at startup: a longer file left by an earlier run becomes velmora.log.1,
        // replacing the one before, while a shorter one is appended to.
        if (File.Exists(path) && new FileInfo(path).Length > MaxBytes)
            File.Move(path, path + ".1", overwrite: true);
        return new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false));
    }

    /// <summary>
    /// Each name is padded to five characters so that the messages line up.
    /// </summary>
    private static string Level(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARN ",
        LogLevel.Error => "ERROR",
        LogLevel.Critical => "FATAL",
        _ => "INFO ",
    };
}
