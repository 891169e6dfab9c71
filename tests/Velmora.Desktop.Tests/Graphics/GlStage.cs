using Velmora.Desktop.Graphics;
using Velmora.Driver;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;

namespace Velmora.Desktop.Tests.Graphics;

/// <summary>A headless game with an offscreen GL context and a renderer, for tests that look at what is drawn.</summary>
internal sealed class GlStage : IDisposable
{
    private GlStage(OffscreenGl context, StageOptions? options, bool smoothEdges)
    {
        Context = context;
        Host = new HeadlessHost(options);
        Renderer = new GlRenderer(context.Gl) { SmoothEdges = smoothEdges };
    }

    public OffscreenGl Context { get; }

    public HeadlessHost Host { get; }

    public GlRenderer Renderer { get; }

    /// <summary>Skips the test, saying why, where this machine has no OpenGL 3.3.</summary>
    public static GlStage Open(bool smoothEdges = true, StageOptions? options = null)
    {
        var size = options?.WindowSize ?? new(1280, 720);
        var context = OffscreenGl.TryCreate((int)size.X, (int)size.Y, out var reason);
        if (context is null)
            Assert.Skip($"No OpenGL 3.3 here: {reason}");
        return new GlStage(context!, options, smoothEdges);
    }

    public T Add<T>(T node)
        where T : Node => Host.Add(node);

    public void Step() => Host.Step();

    public void Render(int screenWidth = 1280, int screenHeight = 720) =>
        Renderer.Render(RenderWorld.Of(Host.Stage), screenWidth, screenHeight);

    public void Dispose()
    {
        Renderer.Dispose();
        Host.Dispose();
        Context.Dispose();
    }
}
