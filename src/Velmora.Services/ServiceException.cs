namespace Velmora.Services;

/// <summary>A request to one of the game's services failed; the message says which and why, in words for the log.</summary>
public sealed class ServiceException(string message) : Exception(message);
