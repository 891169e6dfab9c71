using Velmora.Desktop.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Lab.Shots;
using Velmora.Services;

namespace Velmora.Lab.Services;

/// <summary>One of the services' panels over a menu backdrop, as it lies over the game, so many seconds after it opened.</summary>
public sealed class ServicePanelSubject(string name, Action<LocalServices> open, double after = 0) : IShotSubject
{
    public string Name => name;

    public SubjectKind Kind => SubjectKind.Menu;

    public async Task<ShotFrame> Build(ShotContext context)
    {
        await context.Stage.Scenes.Load(() => new Scene("Behind") { new Canvas { new Backdrop() } });
        foreach (var backdrop in context.Stage.Root.Descendants().OfType<Backdrop>())
            backdrop.Stretch();
        open(new LocalServices(context.Stage));
        await Delay.Seconds(after);
        return new ShotFrame(new WidgetLayer(context.Stage.Widgets));
    }
}
