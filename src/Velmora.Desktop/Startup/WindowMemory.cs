using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmora.Desktop.Startup;

/// <summary>The window's size and full-screen state, kept from one run to the next.</summary>
public sealed record WindowMemory(int Width, int Height, bool FullScreen)
{
    private const string FileName = "window.json";

    public WindowExtent Extent => new(Width, Height);

    /// <summary>The last run's window, or the first run's when there was none or its file cannot be read.</summary>
    public static WindowMemory Load(DataFolder folder)
    {
        try
        {
            var saved = JsonSerializer.Deserialize(File.ReadAllText(folder.File(FileName)), WindowMemoryJson.Default.WindowMemory);
            if (saved is not null && WindowExtent.Parse($"{saved.Width}x{saved.Height}", out _) is not null)
                return saved;
        }
        catch (Exception exception) when (exception is IOException or JsonException)
        {
        }

        return new WindowMemory(WindowExtent.Default.Width, WindowExtent.Default.Height, false);
    }

    public void Save(DataFolder folder)
    {
        var path = folder.File(FileName);
        File.WriteAllText(path + ".new", JsonSerializer.Serialize(this, WindowMemoryJson.Default.WindowMemory));
        File.Move(path + ".new", path, overwrite: true);
    }
}

[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(WindowMemory))]
internal sealed partial class WindowMemoryJson : JsonSerializerContext;
