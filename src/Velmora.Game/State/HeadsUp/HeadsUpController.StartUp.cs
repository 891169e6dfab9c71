using Velmora.Engine;

namespace Velmora.Game.State.HeadsUp;

// The questions asked before the home screen. A failing question asks for its dialog, whose answer runs the round again.
public sealed partial class HeadsUpController
{
    /// <summary>This version is too old for the remote configuration; there is no way on but to update.</summary>
    public static GameEvent ModalAppUpdateRequested { get; } = new();

    public static GameEvent ModalGDPRRequested { get; } = new();

    public static GameEvent ModalLanguageSelectorRequested { get; } = new();

    public static GameEvent ModalPushNotificationsRequested { get; } = new();

    public static GameEvent ModalProfileRequested { get; } = new();

    /// <summary>True at once once the questions were switched off; otherwise the update round or the main round.</summary>
    public Task<bool> InitializeHeadsUps(bool preAuth) => checks.InitializeHeadsUps(preAuth);

    public void ToggleHeadsUps(bool activate) => checks.Toggle(activate);

    /// <summary>The sign-in asks it once the player is known.</summary>
    public bool CheckForGDPR(string playerId) => checks.CheckForGDPR(playerId);

    /// <summary>The language dialog asks it again once a language is confirmed.</summary>
    public bool CheckForLanguageSelected() => checks.CheckForLanguageSelected();

    public Task<bool> CheckForInternet() => checks.CheckForInternet();
}
