namespace Velmora.Game.State.Saving;

/// <summary>A stored document that cannot be read as the record it should hold.</summary>
public sealed class SaveFormatException : Exception
{
    public SaveFormatException(string message)
        : base(message)
    {
    }

    public SaveFormatException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
