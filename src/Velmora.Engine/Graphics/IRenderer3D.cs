namespace Velmora.Engine.Graphics;

/// <summary>Draws the 3D world once a frame, after the cameras have moved and before the widgets are drawn over it.</summary>
public interface IRenderer3D
{
    /// <summary>Renders every active camera: those with a render texture into it, the others onto a screen of that many pixels.</summary>
    void Render(RenderWorld world, int screenWidth, int screenHeight);
}

/// <summary>For hosts without a graphics card: it draws nothing, and render textures keep no picture.</summary>
public sealed class NullRenderer3D : IRenderer3D
{
    public void Render(RenderWorld world, int screenWidth, int screenHeight)
    {
    }
}
