/*
 * Loads a new PlaceholderScene at each Build, then returns a frame with the stage's widgets alone
 * and no 3D world.
 */
using Velmora.Desktop.Placeholder;
using Velmora.Desktop.Rendering;
using Velmora.Lab.Shots;

namespace Velmora.Lab.Subjects;

/// <summary>The program's stand-in screen.</summary>
public sealed class PlaceholderSubject : IShotSubject
{
    public string Name => nameof(PlaceholderScene);

    public SubjectKind Kind => SubjectKind.Menu;

    public async Task<ShotFrame> Build(ShotContext context)
    {
        await context.Stage.Scenes.Load(() => new PlaceholderScene());
        return new ShotFrame(new WidgetLayer(context.Stage.Widgets));
    }
}
