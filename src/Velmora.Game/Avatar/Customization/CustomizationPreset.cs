namespace Velmora.Game.Avatar.Customization;

/// <summary>A batch of looks to put on at once: item uids and set uids, each list copied.</summary>
public sealed class CustomizationPreset(IEnumerable<string> customizations, IEnumerable<string>? customizationSets = null)
{
    public IReadOnlyList<string> Customizations { get; } = [.. customizations];

    public IReadOnlyList<string> CustomizationSets { get; } = [.. customizationSets ?? []];
}

/// <summary>Puts one look's loaded assets on a character; the assets come in the look's own order.</summary>
public delegate void LookRoutine(object target, IReadOnlyList<object?> assets);
