namespace Velmora.Engine.Text;

/// <summary>An inline picture named in markup: by index or name, from the label's own sheet or a named one.</summary>
/// <param name="Sheet">None for the label's default sheet.</param>
/// <param name="Index">-1 when the sprite is named.</param>
/// <param name="TintWithText">Multiply the picture by the colour of the text around it.</param>
/// <param name="Tint">Multiply the picture by this colour.</param>
internal readonly record struct SpriteRef(string? Sheet, int Index, string? Name, bool TintWithText, Color? Tint);
