using Silk.NET.OpenGL;
using Velmora.Desktop.Graphics;
using Velmora.Engine;
using Velmora.Engine.Graphics;

namespace Velmora.Desktop.Rendering;

/// <summary>The game's 3D world as the first part of a frame.</summary>
public sealed class WorldPass(Stage stage, GlRenderer renderer) : IWorldPass
{
    public void Render(GL gl, int pixelWidth, int pixelHeight) => renderer.Render(RenderWorld.Of(stage), pixelWidth, pixelHeight);
}
