using Velmora.Engine.Storage;

namespace Velmora.Services.Tests.Fixtures;

/// <summary>A data folder on the disk that is deleted when the test ends.</summary>
public sealed class TempFolder : IDisposable
{
    private readonly string path = Path.Combine(Path.GetTempPath(), "velmora-services-" + Guid.NewGuid().ToString("N"));

    public TempFolder() => Data = DataFolder.Open(path);

    public DataFolder Data { get; }

    public string Location => path;

    public void Dispose()
    {
        Data.Dispose();
        Directory.Delete(path, recursive: true);
    }
}
