using Velmora.Engine.Timing;
using Velmora.Game.Avatar.Looks;

namespace Velmora.Game.Avatar.Customization;

/// <summary>The looks' assets, drawn and built in code the first time they are asked for and kept for the run.</summary>
/// <remarks>Groups are kept as bookkeeping only: a released asset may still be on a character, so nothing is thrown away.</remarks>
public sealed class GeneratedLookAssets : ILookAssets
{
    private readonly Dictionary<string, object?> made = new(StringComparer.Ordinal);
    private readonly Dictionary<string, HashSet<string>> groups = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, HashSet<string>> Groups => groups;

    private Task making = Task.CompletedTask;

    /// <summary>A kept asset at once; a new one is made on a later frame, one a frame, so dressing never stalls a frame.</summary>
    public async Task<object?> Load(string address, string group)
    {
        if (!made.TryGetValue(address, out var asset))
        {
            var previous = making;
            var mine = new TaskCompletionSource();
            making = mine.Task;
            try
            {
                await previous;
                await Delay.NextFrame();
                if (!made.TryGetValue(address, out asset))
                    made[address] = asset = Make(address);
            }
            finally
            {
                mine.SetResult();
            }
        }

        if (asset is not null)
        {
            if (!groups.TryGetValue(group, out var held))
                groups[group] = held = new HashSet<string>(StringComparer.Ordinal);
            held.Add(address);
        }

        return asset;
    }

    public void Release(string group) => groups.Remove(group);

    public void ReleaseAll() => groups.Clear();

    /// <summary>A picture, or for an address ending "-model" the model of that hair, beard or dampener; null for anything else.</summary>
    public static object? Make(string address)
    {
        const string Model = "-model";
        if (!address.EndsWith(Model, StringComparison.Ordinal))
            return ItemArt.Draw(address);

        var parts = address[..^Model.Length].Split('/');
        if (parts.Length != 3)
            return null;
        return parts[1] switch
        {
            "hair" when Body.HairStyles.Names.Contains(parts[2]) => LookTemplate.Hair(parts[2]),
            "beard" when Body.BeardStyles.Names.Contains(parts[2]) => LookTemplate.Beard(parts[2]),
            "dampener" when Body.DampenerStyles.Names.Contains(parts[2]) => LookTemplate.Dampener(parts[2]),
            _ => null,
        };
    }
}
