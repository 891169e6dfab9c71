using Velmora.Desktop.Rendering;

namespace Velmora.Lab.Shots;

/// <summary>What draws a subject: its interface, and its 3D world if it has one.</summary>
public sealed record ShotFrame(ICanvasLayer? Canvas, IWorldPass? World = null);
