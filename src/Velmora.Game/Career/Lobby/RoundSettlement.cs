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

    private static void Lock(bool locked)
    {
        BottomBar.Interactable = !locked;
        if (ViewController.Current?.TopBar is { } topBar)
            topBar.AcceptsInput = !locked;
    }
}
