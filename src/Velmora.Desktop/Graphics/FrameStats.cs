namespace Velmora.Desktop.Graphics;

/// <summary>What the last frame drew, for benchmarks and tests.</summary>
public readonly record struct FrameStats(int Cameras, int DrawCalls, int Triangles, int ShadowCasters);
