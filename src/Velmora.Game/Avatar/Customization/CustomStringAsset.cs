namespace Velmora.Game.Avatar.Customization;

/// <summary>A plain value a look carries in place of a loaded asset: a colour, a number, a shape's name.</summary>
public sealed record CustomStringAsset(string Value);
