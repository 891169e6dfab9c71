using System.Text.Json;
using Velmora.Engine.Audio;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Assets;

/// <summary>Makes assets by key through the provider of their type, and keeps each for as long as some group holds it.</summary>
/// <remarks>While an asset is held, its key gives that same object. Loads complete in the frame loop, never inside the call.</remarks>
public sealed class AssetCatalogue
{
    private readonly Dictionary<Type, Func<string, object?>> providers = [];
    private readonly Dictionary<(Type Type, string Address), Entry> entries = [];

    /// <summary>The distinct assets held now, for tests and the lab.</summary>
    public int HeldCount => entries.Count;

    /// <summary>Sets how assets of a type are made from their address; a later provider replaces an earlier one.</summary>
    public void Register<T>(Func<string, T?> provide)
        where T : class => providers[typeof(T)] = provide;

    /// <summary>Reads assets of a type from the shipped JSON files that <paramref name="path"/> names for an address.</summary>
    public void RegisterJson<T>(Func<string, string> path, JsonSerializerOptions? options = null)
        where T : class => Register(address => JsonSerializer.Deserialize<T>(Content.ReadText(path(address)), options));

    /// <summary>Vector pictures from content/art, texts by their path below content, and the synthesised or recorded sounds.</summary>
    internal void RegisterShipped()
    {
        Register(address => Sprite.FromSvg(address, Content.ReadText($"art/{address}.svg")));
        Register(Content.ReadText);
        Register(address => Synth.Make(address) ?? WaveFile.Read(address, Content.ReadBytes($"sounds/{address}.wav")));
    }

    /// <summary>Gives the asset on the next frame and counts one more holder of it.</summary>
    /// <exception cref="AssetLoadException">No provider makes the type, or the provider found or made nothing.</exception>
    internal async Task<T> Acquire<T>(AssetKey<T> key)
        where T : class
    {
        await Delay.NextFrame();
        var id = (typeof(T), key.Address);
        if (!entries.TryGetValue(id, out var entry))
        {
            if (!providers.TryGetValue(typeof(T), out var provide))
                throw new AssetLoadException($"Nothing provides assets of type {typeof(T).Name}, so {key} cannot be loaded.", null);

            object? made;
            try
            {
                made = provide(key.Address);
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                throw new AssetLoadException($"The asset {key} could not be loaded: {exception.Message}", exception);
            }

            entry = new Entry(made ?? throw new AssetLoadException($"The asset {key} was not found.", null));
            entries[id] = entry;
        }

        entry.Holders++;
        return (T)entry.Asset;
    }

    /// <summary>Counts one holder less; the last one lets the asset go.</summary>
    internal void Release((Type Type, string Address) id)
    {
        if (!entries.TryGetValue(id, out var entry) || --entry.Holders > 0)
            return;

        entries.Remove(id);
        (entry.Asset as IDisposable)?.Dispose();
    }

    private sealed class Entry(object asset)
    {
        public object Asset { get; } = asset;

        public int Holders { get; set; }
    }
}

/// <summary>An asset could not be loaded; the message names its key.</summary>
public sealed class AssetLoadException(string message, Exception? inner) : Exception(message, inner);
