namespace Velmora.Engine.Input;

/// <summary>What the host offers the running game from the system around it.</summary>
/// <remarks>
/// A host sets these after making its stage; a game without a host gets stand-ins that keep to themselves. The clipboard is
/// handed to the text fields' <c>Clipboard</c>.
/// </remarks>
public static class HostServices
{
    private static readonly GameLocal<ILinkOpener> links = new(() => new RecordingLinkOpener());
    private static readonly GameLocal<string> deviceId = new("headless");

    public static ref ILinkOpener Links => ref links.Value;

    /// <summary>Stays the same on this machine and data folder from run to run.</summary>
    public static ref string DeviceId => ref deviceId.Value;
}
