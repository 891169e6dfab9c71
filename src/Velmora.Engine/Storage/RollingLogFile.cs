using System.Text;
using Microsoft.Extensions.Logging;

namespace Velmora.Engine.Storage;

/// <summary>Writes the log to a few files of bounded size in the data folder, the oldest giving way.</summary>
/// <remarks>Every line reaches the file before the call returns, so that a crash leaves its cause behind.</remarks>
public sealed class RollingLogFile : ILoggerProvider
{
    public const string FileName = "velmora.log";

    private readonly string folder;
    private readonly long maxBytes;
    private readonly int keep;
    private readonly TimeProvider clock;
    private readonly Lock gate = new();
    private FileStream? stream;

    /// <param name="keep">How many files there are at most, the present one included.</param>
    public RollingLogFile(string folder, TimeProvider clock, long maxBytes = 1 << 20, int keep = 3)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(keep, 1);
        this.folder = folder;
        this.clock = clock;
        this.maxBytes = maxBytes;
        this.keep = keep;
    }

    public ILogger CreateLogger(string categoryName) => new Writer(this, categoryName);

    public void Dispose()
    {
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
        }
    }

    /// <summary>The file that holds the lines before the present file's, by age; 0 is the present one.</summary>
    public string PathOf(int age) => Path.Combine(folder, age == 0 ? FileName : $"velmora.{age}.log");

    private void Append(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line);
        lock (gate)
        {
            try
            {
                stream ??= new FileStream(PathOf(0), FileMode.Append, FileAccess.Write, FileShare.Read);
                if (stream.Length > 0 && stream.Length + bytes.Length > maxBytes)
                    Roll();
                stream.Write(bytes);
                stream.Flush();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A full disk must not stop the game, and there is nowhere left to say so; the next line tries afresh.
                stream?.Dispose();
                stream = null;
            }
        }
    }

    private void Roll()
    {
        stream!.Dispose();
        stream = null;
        File.Delete(PathOf(keep - 1));
        for (var age = keep - 2; age >= 0; age--)
        {
            if (File.Exists(PathOf(age)))
                File.Move(PathOf(age), PathOf(age + 1), overwrite: true);
        }

        stream = new FileStream(PathOf(0), FileMode.Append, FileAccess.Write, FileShare.Read);
    }

    private sealed class Writer(RollingLogFile file, string category) : ILogger
    {
        IDisposable? ILogger.BeginScope<TState>(TState state) => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel is not LogLevel.None;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel))
                return;

            var line = new StringBuilder()
                .Append(file.clock.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture))
                .Append(' ').Append(Level(logLevel)).Append(' ').Append(category).Append(": ").Append(formatter(state, exception));
            if (exception is not null)
                line.AppendLine().Append(exception);
            file.Append(line.AppendLine().ToString());
        }

        private static string Level(LogLevel level) => level switch
        {
            LogLevel.Trace => "trace",
            LogLevel.Debug => "debug",
            LogLevel.Information => "info ",
            LogLevel.Warning => "WARN ",
            LogLevel.Error => "ERROR",
            _ => "FATAL",
        };
    }
}
