/*
 * Loads the gallery scene and returns its widgets as the only layer, leaving the frame's World
 * null although the context offers one.
 */
using Velmora.Desktop.Rendering;
using Velmora.Lab.Gallery;
using Velmora.Lab.Shots;

namespace Velmora.Lab.Subjects;

/// <summary>Every widget of the engine on one menu screen.</summary>
public sealed class GallerySubject : IShotSubject
{
    public string Name => nameof(GalleryScene);

    public SubjectKind Kind => SubjectKind.Menu;

    public async Task<ShotFrame> Build(ShotContext context)
    {
        await context.Stage.Scenes.Load(GalleryScene.Create);
        return new ShotFrame(new WidgetLayer(context.Stage.Widgets));
    }
}
