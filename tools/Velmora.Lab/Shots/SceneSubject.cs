using Velmora.Desktop.Rendering;
using Velmora.Engine.Scenes;

namespace Velmora.Lab.Shots;

/// <summary>A subject that is one scene, drawn as the program draws it: its 3D world, then its widgets.</summary>
public sealed class SceneSubject(string name, SubjectKind kind, Func<Scene> build) : IShotSubject
{
    public string Name => name;

    public SubjectKind Kind => kind;

    public async Task<ShotFrame> Build(ShotContext context)
    {
        await context.Stage.Scenes.Load(build);
        return new ShotFrame(new WidgetLayer(context.Stage.Widgets), context.World);
    }
}
