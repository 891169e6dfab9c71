namespace Velmora.Driver;

/// <summary>The game did not let the driver do what a player could expect to, or logged an error.</summary>
public sealed class DriverException(string message) : Exception(message);
