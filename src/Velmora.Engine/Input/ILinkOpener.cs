namespace Velmora.Engine.Input;

/// <summary>Hands a web or mail link to the system, which opens it outside the game.</summary>
public interface ILinkOpener
{
    /// <returns>False when the system could not open it.</returns>
    bool Open(string url);
}

/// <summary>Keeps the links it was asked to open, for hosts without a system to hand them to.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    private readonly List<string> opened = [];

    public IReadOnlyList<string> Opened => opened;

    public bool Open(string url)
    {
        opened.Add(url);
        return true;
    }
}
