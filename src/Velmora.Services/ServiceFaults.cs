/*
 * Lets a tester make single operations of the services fail on purpose, through a JSON file in the
 * data folder. A service asks Mode or Is at the moment it performs an operation; that call rereads
 * the file, parses it only when its bytes have changed, and then looks up the pair of service and
 * operation. Parsing keeps just the entries that Known lists, so a caller gets either a listed
 * mode or null. Malformed JSON and unknown entries are logged, and the operations they name work
 * as usual.
 */
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Velmora.Engine.Storage;

namespace Velmora.Services;

/// <summary>
/// The testers' switches in services.json in the data folder, which make a service fail so that every error path can be
/// reached: <c>{ "store": { "initialize": "silent", "purchase": "unverified" } }</c>.
/// </summary>
/// <remarks>The file is read again at every request, so a switch can be turned off and the game's retry tried at once.</remarks>
public sealed class ServiceFaults
{
    public const string FileName = "services.json";

    /// <summary>Every switch there is: service, then operation, then the modes it takes.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyDictionary<string, string[]>> Known { get; } =
        new Dictionary<string, IReadOnlyDictionary<string, string[]>>
        {
            ["reachability"] = Modes(("check", ["offline"])),
            ["core"] = Modes(("initialize", ["fail"])),
            ["signIn"] = Modes(("authenticate", ["fail", "unavailable"]), ("signOut", ["fail"])),
            ["cloud"] = Modes(("available", ["fail"]), ("synchronize", ["fail"]), ("userChange", ["fail"])),
            ["remote"] = Modes(("fetch", ["fail"])),
            ["analytics"] = Modes(("initialize", ["fail"])),
            ["store"] = Modes(
                ("initialize", ["fail", "silent"]), ("payments", ["fail"]), ("purchase", ["fail", "unverified"]), ("restore", ["fail"])),
            ["ads"] = Modes(("initialize", ["fail", "silent"]), ("rewarded", ["fail"]), ("interstitial", ["fail", "loadFail"])),
            ["notifications"] = Modes(("permission", ["denied", "notDetermined", "fail"]), ("schedule", ["fail"])),
            ["web"] = Modes(("open", ["fail"])),
            ["mail"] = Modes(("open", ["fail"])),
        };

    private readonly SafeFile file;
    private readonly ILogger log;
    /// <summary>
    /// The bytes the present switches were made from, or null when there was no content; Refresh
    /// compares the next read with them.
    /// </summary>
    private byte[]? lastRead;
    private Dictionary<(string, string), string> switches = [];

    public ServiceFaults(DataFolder folder, ILogger log)
    {
        // The predicate accepts whatever it is given, so judging the content is left to Parse.
        file = folder.File(FileName, static _ => true);
        this.log = log;
    }

    /// <summary>The mode a tester chose for an operation, or none when it works as usual.</summary>
    public string? Mode(string service, string operation)
    {
        Refresh();
        return switches.GetValueOrDefault((service, operation));
    }

    /// <summary>
    /// Without a switch Mode gives null, which equals no mode name, so the answer is false. The
    /// comparison is case-sensitive.
    /// </summary>
    public bool Is(string service, string operation, string mode) => Mode(service, operation) == mode;

    private static Dictionary<string, string[]> Modes(params (string Operation, string[] Modes)[] operations) =>
        operations.ToDictionary(entry => entry.Operation, entry => entry.Modes);

    private void Refresh()
    {
        var content = file.Read().Content;
        // Unchanged means absent both times, or present both times with equal bytes. Besides
        // sparing the parse, this keeps a warning about a bad entry from being logged again at
        // every request.
        if (content is null ? lastRead is null : lastRead is not null && content.AsSpan().SequenceEqual(lastRead))
            return;

        // Remembered before parsing, so a malformed file is reported once and not again until its
        // bytes change. When the content is gone, every switch is off.
        lastRead = content;
        switches = content is null ? [] : Parse(content);
    }

    private Dictionary<(string, string), string> Parse(byte[] content)
    {
        var found = new Dictionary<(string, string), string>();
        try
        {
            using var document = JsonDocument.Parse(content);
            // Thrown to reach the catch below, so that valid JSON of the wrong shape, such as a
            // list, is handled like malformed JSON.
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("it holds no object");

            foreach (var service in document.RootElement.EnumerateObject())
            {
                if (!Known.TryGetValue(service.Name, out var operations) || service.Value.ValueKind != JsonValueKind.Object)
                {
                    log.LogWarning("{File}: \"{Service}\" is no service with switches, or holds no object; it is passed over", FileName, service.Name);
                    continue;
                }

                foreach (var operation in service.Value.EnumerateObject())
                {
                    // A value that is not a string becomes null and ends in the warning below.
                    // With "store": { "purchase": "unverified" } the key ("store", "purchase")
                    // gets "unverified"; if an operation is listed twice, the last valid mode
                    // wins.
                    var mode = operation.Value.ValueKind == JsonValueKind.String ? operation.Value.GetString() : null;
                    if (operations.TryGetValue(operation.Name, out var modes) && mode is not null && modes.Contains(mode))
                        found[(service.Name, operation.Name)] = mode;
                    else
                        log.LogWarning("{File}: \"{Service}.{Operation}\" takes one of {Modes}; it is passed over",
                            FileName, service.Name, operation.Name, modes is null ? "no modes" : string.Join(", ", modes));
                }
            }
        }
        catch (JsonException exception)
        {
            log.LogWarning("{File} is not readable JSON and is passed over: {Reason}", FileName, exception.Message);
        }

        // Empty after malformed JSON, so a typing slip in the file turns off the switches that
        // were on before it.
        return found;
    }
}
