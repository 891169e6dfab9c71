using Velmora.Services.SignIn;

namespace Velmora.Game.Shell.SignIn;

/// <summary>The signed-in player; the id keys the consent, the ads' user and the save.</summary>
public sealed class AuthUser
{
    public LocalPlayer? LocalPlayer { get; private set; }

    public string playerId { get; private set; } = "";

    public void AttachLocalPlayer(LocalPlayer localPlayer)
    {
        LocalPlayer = localPlayer;
        playerId = localPlayer.Id;
    }

    public void DetachLocalPlayer() => LocalPlayer = null;
}
