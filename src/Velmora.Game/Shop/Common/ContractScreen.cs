using Velmora.Engine;
using Velmora.Engine.Timing;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.UI.Screens;

namespace Velmora.Game.Shop.Common;

/// <summary>
/// The base of the sponsors and coaches screens: a carousel of what can be signed over a second carousel of what the
/// shown one offers, and one contract at a time, which runs on a countdown of the hub's and which the screen ends itself
/// while it is up.
/// </summary>
public abstract class ContractScreen(SceneEnum scene) : ScreenController(scene)
{
    private int shows;

    /// <summary>The index of the sponsor or coach shown; -1 before the first.</summary>
    protected int ShownIndex { get; set; } = -1;

    /// <summary>The running contract's sponsor or coach; blank when none runs.</summary>
    protected abstract string? SignedUid { get; }

    /// <summary>The shown sponsor or coach is the signed one.</summary>
    protected abstract bool ShowsSigned { get; }

    protected sealed override async Task BuildScreen()
    {
        View.ResolvePersistentBars(true, true);
        await InstantiateCarousels();
        await WaitForTemplates(2);
        InvokeBuildCompleted();
    }

    protected abstract Task InstantiateCarousels();

    /// <summary>Shows sponsor or coach <paramref name="index"/> with what it offers.</summary>
    protected abstract Task Show(int index);

    /// <summary>Shows each sponsor or coach that the carousel comes to rest on.</summary>
    protected void FollowSnaps(GameEvent<int> snapped) => Listen(snapped, index =>
    {
        if (index != ShownIndex)
            Show(index).Forget();
    });

    /// <summary>Waits a moment during a show; false when the screen went or another show began meanwhile, which then wins.</summary>
    protected async Task<bool> PauseWithin(int showsSoFar, int milliseconds)
    {
        await Delay.Milliseconds(milliseconds);
        return !IsDestroyed && showsSoFar == shows;
    }

    /// <summary>Starts a show; its number goes to <see cref="PauseWithin"/>.</summary>
    protected int BeginShow() => ++shows;

    /// <summary>
    /// The contract ran out while the screen is up: the cells hear of it first, then the screen ends it and saves, and
    /// the shown sponsor or coach goes back to its unsigned look.
    /// </summary>
    protected void EndContract(GameEvent<string> ended, Action reset, Action showUnsigned)
    {
        ended.Raise(SignedUid ?? "");
        var shownWasSigned = ShowsSigned;
        reset();
        ShopHub.Save();
        if (shownWasSigned)
            showUnsigned();
    }
}
