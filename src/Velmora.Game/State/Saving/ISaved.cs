namespace Velmora.Game.State.Saving;

/// <summary>A record of the save file: it names its keys once, in the order they are written.</summary>
/// <remarks>A new instance is the record's empty form, so a key missing from a document keeps that value.</remarks>
public interface ISaved
{
    void Exchange(SaveExchange exchange);
}
