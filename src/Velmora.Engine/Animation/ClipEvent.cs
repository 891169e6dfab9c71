namespace Velmora.Engine.Animation;

/// <summary>A moment of a clip, in seconds from its start, with what its listener needs to know.</summary>
public readonly record struct ClipEvent(float Time, ClipEventKind Kind, int Integer = 0, float Number = 0, string? Text = null);
