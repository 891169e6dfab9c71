/*
 * Shows one card at a time on a canvas above the game, for errors and start-up questions alike.
 * Every card is built by Card, which first closes the one before it; Show adds the buttons, and
 * Toggle also remembers the kind of error so that only its own card is switched off. Button
 * actions mostly run through Then, which closes the card and then acts on the hub or gives the
 * start-up answer. The hub must be loaded by the time a button needs it.
 */
using System.Numerics;
using Velmora.Engine.Scenes;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Hub;
using Velmora.Services;

namespace Velmora.Game.Shell.Startup;

/// <summary>
/// Plain cards for the error dialogs and the start-up questions, in English, for a game booted without the interface's
/// own root and dialogs; the newest card replaces the one on screen.
/// </summary>
public sealed class PlainDialogs(LocalServices services) : Node, IHubView, IStartUpDialogs
{
    /// <summary>
    /// The position in this list is what is saved as languageIndex, so German is 2; reordering
    /// would change the meaning of saved preferences.
    /// </summary>
    private static readonly string[] Languages = ["English", "French", "German", "Italian", "Portuguese", "Russian", "Spanish"];

    private Canvas? canvas;
    private Widget? card;
    /// <summary>
    /// The kind of error on screen, or null for a question or the load error, which Toggle
    /// therefore never closes.
    /// </summary>
    private string? cardKind;

    private static GameManager Hub => GameManager.Self ?? throw new InvalidOperationException("The hub is not loaded.");

    public Task InstantiatePersistentUI() => Task.CompletedTask;

    public void ToggleErrorModal(bool activate) =>
        Toggle(activate, "error", "Something went wrong", "That did not work. Please try again.", ("OK", Close));

    public void ToggleErrorFatalModal(bool activate) =>
        Toggle(activate, "fatal", "Velmora has to restart", "Something stopped the game. Your career is safe.", ("Restart", () => Then(Hub.Restart)));

    public void ToggleErrorAuthModal(bool activate, bool fromData) => Toggle(
        activate, "auth", fromData ? "Your career could not be loaded" : "Signing in failed", "Check the game's data folder and try again.",
        ("Retry", () => Then(Hub.ReInitialize)));

    public void ToggleErrorConnectionModal(bool activate) =>
        Toggle(activate, "connection", "No connection", "Velmora could not reach its services.", ("Reconnect", () => Then(Hub.ReInitialize)));

    public void CloseAllDialogs() => Close();

    /// <summary>
    /// The task completes when OK is pressed, so the caller can hold the load until the player has
    /// read the message.
    /// </summary>
    public Task ShowLoadError(string message)
    {
        var closed = new TaskCompletionSource();
        Show("Your save could not be read", "The last good copy is used. " + message, ("OK", () => Then(() => closed.TrySetResult())));
        return closed.Task;
    }

    public void Open(StartUpQuestion question, StartUpAnswer answer)
    {
        switch (question)
        {
            case StartUpQuestion.AppUpdate:
                // Has no button and gives no answer, so the player cannot go on from this card.
                Show("Update Velmora", "This version is too old to play on. Please install the new one.");
                break;
            case StartUpQuestion.GDPR:
                // The answer object is not used here: the sign-in step waits for the stored
                // consent instead, which Consent writes.
                Show("Your privacy", "Velmora keeps your career on this computer and writes what you play to a local file only.",
                    ("Accept", () => Then(Consent)));
                break;
            case StartUpQuestion.PushNotifications:
                Show("Reminders", "May Velmora remind you when a bag is ready to open?", ("Allow", () => Then(() => answer.Give())),
                    ("Later", () => Then(() => Later(answer))));
                break;
            case StartUpQuestion.Profile:
                AskName(answer);
                break;
            case StartUpQuestion.Language:
                // Each button captures its own index, which ChooseLanguage stores.
                Show("Choose your language", "You can change it later in the settings.",
                    [.. Languages.Select((name, index) => (name, (Action)(() => Then(() => ChooseLanguage(index, answer)))))]);
                break;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        canvas = Add(new Canvas(DrawLayer.ErrorDialogs));
    }

    /// <summary>
    /// The consent is stored under the signed-in player's id; with nobody signed in, nothing is
    /// written.
    /// </summary>
    private void Consent()
    {
        if (services.SignIn.Player is { } player)
            Hub.Cache.Device.SetConsent(player.Id, Hub.Data.Center.Now);
    }

    /// <summary>
    /// The next reminder date, one day ahead, is stored before the answer is given, so whatever the
    /// answer sets going already finds it.
    /// </summary>
    private static void Later(StartUpAnswer answer)
    {
        Hub.Cache.Device.SetReminderPushNotification(Hub.Data.Center.Now.AddDays(1));
        answer.Give();
    }

    private static void ChooseLanguage(int index, StartUpAnswer answer)
    {
        Hub.Data.Center.Preference.languageIndex = index;
        Hub.Data.SavePreference(synchronize: false);
        answer.Give();
    }

    /// <summary>
    /// Built on Card directly because it needs a text field, which Show does not offer. The button
    /// stays disabled while the text is blank, so the trimmed name has at least one character.
    /// </summary>
    private void AskName(StartUpAnswer answer)
    {
        var field = new TextField(placeholderText: "Your name") { CharacterLimit = 24 };
        var confirm = new Button(ButtonStyle.Primary, "Start my career") { Interactable = false };
        Listen(field.ValueChanged, text => confirm.Interactable = !string.IsNullOrWhiteSpace(text));
        confirm.OnClick(() => Then(() =>
        {
            Hub.Data.Center.State.name = field.Text.Trim();
            Hub.Data.SaveState(synchronize: false);
            answer.Give();
        }));
        var column = Card("Welcome to Velmora", "What shall the crowd call you?");
        column.Add(field);
        column.Add(confirm);
    }

    private void Toggle(bool activate, string kind, string title, string body, params (string Text, Action Click)[] buttons)
    {
        if (activate)
        {
            Show(title, body, buttons);
            // Set after Show, because Card resets the kind to null. Switching off "connection"
            // while the "auth" card is up then leaves that card in place.
            cardKind = kind;
        }
        else if (card is { IsDestroyed: false } && cardKind == kind)
        {
            Close();
        }
    }

    /// <summary>
    /// A lone button gets the primary style; where there is a choice, all are secondary and none
    /// stands out.
    /// </summary>
    private void Show(string title, string body, params (string Text, Action Click)[] buttons)
    {
        var column = Card(title, body);
        foreach (var (text, click) in buttons)
            column.Add(new Button(buttons.Length == 1 ? ButtonStyle.Primary : ButtonStyle.Secondary, text)).OnClick(click);
    }

    private Column Card(string title, string body)
    {
        Close();
        // The dimmed panel fills the canvas and is itself the raycast target, so clicks beside the
        // card do not reach what lies beneath. It is also what gets destroyed, taking the card
        // with it.
        var dim = canvas!.Add(new Panel { Fill = Theme.Colors.Dim, RaycastTarget = true });
        dim.Stretch();
        var column = dim.Add(new Column
        {
            Fill = Theme.Colors.Card,
            Radius = Theme.Radius.Card,
            Shadow = Theme.Shadows.Card,
            Padding = Insets.Symmetric(Theme.Space(6), Theme.Space(5)),
            Spacing = Theme.Space(3),
            StretchAcross = true,
            Fit = SizeFit.Height,
            Anchor = new Vector2(0.5f, 0.5f),
            SizeDelta = new Vector2(760, 0),
        });
        column.Add(new Label(title, new TextFormat(38, FontWeight.Bold, Theme.Colors.Ink, TextAlign.Center)) { Fit = SizeFit.Height });
        column.Add(new Label(body, new TextFormat(28, FontWeight.Regular, Theme.Colors.InkSecondary, TextAlign.Center)) { Fit = SizeFit.Height });
        card = dim;
        cardKind = null;
        return column;
    }

    /// <summary>
    /// Closes first because the action may open the next card, which a later Close would remove.
    /// </summary>
    private void Then(Action action)
    {
        Close();
        action();
    }

    /// <summary>
    /// Does nothing without a card. The kind may stay behind, which is why Toggle checks the card
    /// as well.
    /// </summary>
    private void Close()
    {
        card?.Destroy();
        card = null;
    }
}
