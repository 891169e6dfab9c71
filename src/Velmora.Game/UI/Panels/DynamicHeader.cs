using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;

namespace Velmora.Game.UI.Panels;

/// <summary>A header that shows only its top strip of <see cref="VisibleSize"/> units.</summary>
public sealed class DynamicHeader(float size) : Mask
{
    public float VisibleSize { get; } = size;

    protected override void OnCreated()
    {
        base.OnCreated();
        Setup().Forget();
    }

    private async Task Setup()
    {
        await Until(() =>
        {
            RootCanvas?.Layout();
            return Size.Y > 0;
        });
        Padding = Padding with { Bottom = Size.Y - VisibleSize };
    }
}
