using System.Text;
using Velmora.Driver;
using Velmora.Engine;
using Velmora.Engine.Storage;

namespace Velmora.Services.Tests.Fixtures;

/// <summary>A headless game with its local services, on a data folder that outlives it, so that a test can start the game again.</summary>
public sealed class ServicesHost : UiDriver
{
    public ServicesHost(DataFolder folder)
        : base(new StageOptions { Data = folder })
    {
        Folder = folder;
        Services = new LocalServices(Stage);
        Heard = Add(new Heard());
    }

    public DataFolder Folder { get; }

    public LocalServices Services { get; }

    public Heard Heard { get; }

    /// <summary>Writes a file of the data folder at once, as a tester would before starting the game.</summary>
    public static void WriteFile(DataFolder folder, string name, string text) =>
        folder.File(name, static _ => true).Write(Encoding.UTF8.GetBytes(text));

    public void WriteFile(string name, string text) => WriteFile(Folder, name, text);

    /// <summary>The file's text once everything asked for is on the disk, or none.</summary>
    public string? ReadFile(string name)
    {
        Stage.Files.Flush();
        return Folder.File(name, static _ => true).Read().Content is { } bytes ? Encoding.UTF8.GetString(bytes) : null;
    }
}
