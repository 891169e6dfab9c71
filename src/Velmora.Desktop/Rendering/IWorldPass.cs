using Silk.NET.OpenGL;

namespace Velmora.Desktop.Rendering;

/// <summary>The 3D part of a frame, drawn into the window before the interface goes over it.</summary>
/// <remarks>It sets every GL state it needs at its start: the interface's drawing leaves GL as it likes.</remarks>
public interface IWorldPass
{
    void Render(GL gl, int pixelWidth, int pixelHeight);
}
