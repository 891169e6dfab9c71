/*
 * Records events in a queue held to a byte budget and mirrored in a JSON file. The constructor
 * refills the queue from the file, and LogEvent adds to it and asks the stage's writer to save the
 * whole queue again. Both go through Keep, which drops the oldest events, so the limit holds for
 * loaded and new events alike.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Velmora.Engine;
using Velmora.Engine.Storage;
using Velmora.Engine.Timing;

namespace Velmora.Services.Analytics;

/// <summary>Keeps the events in analytics.json in the data folder, the oldest giving way beyond a size; nothing leaves the machine.</summary>
/// <remarks>A file that cannot be written is logged by the writer, and the game goes on; the events stay in memory.</remarks>
public sealed class LocalAnalytics : IAnalytics
{
    public const string FileName = "analytics.json";

    /// <summary>The most the file holds, in bytes of JSON.</summary>
    public const int MaxBytes = 256 * 1024;

    private readonly Stage stage;
    private readonly ServiceFaults faults;
    private readonly SafeFile file;
    private readonly Queue<(JsonObject Event, int Bytes)> events = [];
    /// <summary>
    /// The sum of the sizes in the queue; it must change with every enqueue and dequeue.
    /// </summary>
    private int bytes;

    public LocalAnalytics(Stage stage, ServiceFaults faults)
    {
        this.stage = stage;
        this.faults = faults;
        file = stage.Data.File(FileName);
        if (file.Read().Content is { } content && JsonNode.Parse(content) is JsonArray earlier)
        {
            foreach (var entry in earlier)
            {
                // Entries that are not objects are skipped. The clone has no parent, so the queue
                // does not keep the whole parsed array alive.
                if (entry is JsonObject kept)
                    Keep((JsonObject)kept.DeepClone());
            }
        }
    }

    /// <summary>
    /// Switching it off stops new events but leaves those already kept.
    /// </summary>
    public bool CollectionEnabled { get; set; }

    /// <summary>The events kept, oldest first.</summary>
    public IReadOnlyList<JsonObject> Events => [.. events.Select(entry => entry.Event)];

    /// <summary>
    /// The fault is looked up after the wait, so the answer reflects the setting on the later
    /// frame.
    /// </summary>
    public async Task<bool> CheckDependencies()
    {
        await Delay.NextFrame();
        return !faults.Is("analytics", "initialize", "fail");
    }

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        if (!CollectionEnabled)
            return;

        var values = new JsonObject();
        foreach (var (key, value) in parameters)
        {
            // Whole numbers stay JSON numbers and the rest becomes culture-independent text, so
            // 1.5 is kept as "1.5". A repeated key keeps its last value.
            values[key] = value switch
            {
                int number => JsonValue.Create(number),
                long number => JsonValue.Create(number),
                _ => JsonValue.Create(Convert.ToString(value, CultureInfo.InvariantCulture)),
            };
        }

        var time = stage.Time.Wall.GetUtcNow().ToString("O", CultureInfo.InvariantCulture);
        Keep(new JsonObject { ["time"] = time, ["event"] = name, ["parameters"] = values });
        stage.Files.Write(file, Serialize);
    }

    private void Keep(JsonObject entry)
    {
        // The extra byte counts the comma between events.
        var size = Encoding.UTF8.GetByteCount(entry.ToJsonString()) + 1;
        events.Enqueue((entry, size));
        bytes += size;
        // With 262,100 bytes kept, a new 200 make 262,300, over the limit of 262,144; dropping an
        // oldest event of 150 leaves 262,150, so one more goes. The newest event stays even if it
        // alone is over the limit.
        while (bytes > MaxBytes && events.Count > 1)
            bytes -= events.Dequeue().Bytes;
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        // The writer must be disposed before ToArray, as that flushes its last bytes into the
        // buffer.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartArray();
            foreach (var (entry, _) in events)
                entry.WriteTo(json);
            json.WriteEndArray();
        }

        return buffer.ToArray();
    }
}
