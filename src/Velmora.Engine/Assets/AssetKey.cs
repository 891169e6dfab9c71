namespace Velmora.Engine.Assets;

/// <summary>Names one asset and its type. Keep keys in static fields beside their users; an address means something only to the provider of its type.</summary>
public sealed record AssetKey<T>(string Address)
    where T : class
{
    public override string ToString() => $"{typeof(T).Name} \"{Address}\"";
}
