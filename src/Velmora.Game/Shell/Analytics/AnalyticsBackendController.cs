using Velmora.Engine.Scenes;
using Velmora.Services.Analytics;

namespace Velmora.Game.Shell.Analytics;

/// <summary>Holds the analytics service once it has been found usable.</summary>
public sealed class AnalyticsBackendController : Node
{
    public IAnalytics? App { get; internal set; }
}
