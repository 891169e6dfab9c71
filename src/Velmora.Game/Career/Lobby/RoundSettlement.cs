using Velmora.Engine;
using Velmora.Game.Career.Common;
using Velmora.Game.Shell;
using Velmora.Game.UI.Bars;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Career.Lobby;

/// <summary>
/// Keeps a booked match and its payout together: from the booking until the result is settled no save goes out and the player
/// cannot leave the lobby by the bars; the saves then go out as one. Quitting before that loses the match whole.
/// </summary>
public static class RoundSettlement
{
    // A restart forgets the hold along with the saves it held.
    private static readonly HandOver<IDisposable?> hold = new(null);

    // Unlike the hold, this outlives a restart, as the top bar does.
    private static readonly GameLocal<bool> topBarLocked = new(false);

    public static bool Pending => hold.Value is not null;

    public static void Begin()
    {
        hold.Value ??= CareerHub.Game.Data.Hold();
        Lock(true);
    }

    /// <summary>Lets every held save out as one and, unless the caller still leads the player somewhere, gives the bars back.</summary>
    public static void Release(bool giveBarsBack = true)
    {
        var held = hold.Value;
        hold.Value = null;
        held?.Dispose();
        if (held is not null && giveBarsBack)
            GiveBarsBack();
    }

    public static void GiveBarsBack() => Lock(false);

    /// <summary>A lobby or calendar going away gives the top bar back once nothing is held, as after a restart.</summary>
    /// <remarks>The bottom bar is the next screen's to set; the top bar outlives restarts and nobody else unlocks it.</remarks>
    public static void ScreenGone()
    {
        if (!topBarLocked.Value || Pending)
            return;
        topBarLocked.Value = false;
        if (ViewController.Current?.TopBar is { } topBar)
            topBar.AcceptsInput = true;
    }

    private static void Lock(bool locked)
    {
        BottomBar.Interactable = !locked;
        topBarLocked.Value = locked;
        if (ViewController.Current?.TopBar is { } topBar)
            topBar.AcceptsInput = !locked;
    }
}
