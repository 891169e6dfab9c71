using Velmora.Engine.Scenes;

namespace Velmora.Game.Tests.Shop;

/// <summary>A node that listens to the game's events for a test, and stops when it is disposed.</summary>
internal sealed class ProbeNode : Node, IDisposable
{
    public void Dispose() => Destroy();
}
