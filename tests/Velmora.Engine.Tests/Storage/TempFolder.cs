namespace Velmora.Engine.Tests.Storage;

/// <summary>A fresh folder on the disk, gone again after the test.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("velmora-test-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
