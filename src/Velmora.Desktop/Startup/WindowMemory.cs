using System.Text.Json;
using System.Text.Json.Serialization;
using Velmora.Engine.Storage;

namespace Velmora.Desktop.Startup;

/// <summary>The window's size and full-screen state, kept from one run to the next.</summary>
public sealed record WindowMemory(int Width, int Height, bool FullScreen)
{
    private const string FileName = "window.json";

    public static WindowMemory First { get; } = new(WindowExtent.Default.Width, WindowExtent.Default.Height, false);

    /// <summary>The last run's window, or the first run's when there was none or it cannot be used.</summary>
    public static WindowMemory Load(DataFolder folder)
    {
        if (folder.File(FileName).Read().Content is not { } content)
            return First;

        try
        {
            var saved = JsonSerializer.Deserialize(content, WindowMemoryJson.Default.WindowMemory);
            return saved is not null && WindowExtent.Parse($"{saved.Width}x{saved.Height}", out _) is not null ? saved : First;
        }
        catch (JsonException)
        {
            return First;
        }
    }

    public void Save(DataFolder folder) =>
        folder.File(FileName).Write(JsonSerializer.SerializeToUtf8Bytes(this, WindowMemoryJson.Default.WindowMemory));
}

[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(WindowMemory))]
internal sealed partial class WindowMemoryJson : JsonSerializerContext;
