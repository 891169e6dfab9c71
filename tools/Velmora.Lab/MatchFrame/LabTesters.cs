using Velmora.Game.Shell.Testers;
using Velmora.Game.State.Cache;
using Velmora.Services.Store;

namespace Velmora.Lab.MatchFrame;

/// <summary>A developer's testers' panel for the lab's picture of it; its buttons are not pressed there.</summary>
internal sealed class LabTesters : ICoreTestServices
{
    public bool Developer => true;

    public bool FirstStart => false;

    public GameConfig? Config => null;

    public Random Random { get; } = new(1);

    public IDebugShopServices Shop => throw new NotSupportedException("The lab does not open the testers' shop list.");

    public IEnumerable<StoreProduct> Products => [];

    public void EndMatch()
    {
    }

    public void CompleteGameplayOnboarding()
    {
    }

    public void FinishGame()
    {
    }
}
