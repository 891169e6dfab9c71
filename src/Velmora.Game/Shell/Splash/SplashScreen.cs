/*
 * Draws the backdrop, the logo and a loading line, and turns the heads-up requests raised during
 * start-up into dialogs. OnCreated registers the scene as Self and subscribes to the requests;
 * each handler goes through Ask, which pairs the question with a new answer from the hub, except
 * that reminders already permitted skip the dialog. The splash unloads itself once the GAME scene
 * is activated, unless canRedirect has been turned off.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Scenes;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Localization;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.HeadsUp;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Shell.Splash;

/// <summary>Stands under the whole start-up and opens the start-up questions as the checks ask for them.</summary>
public sealed class SplashScreen : Scene
{
    private const string LoadingKey = "SplashLoading";

    private static readonly GameLocal<SplashScreen?> self = new((SplashScreen?)null);

    private readonly GameManager hub;
    private readonly IStartUpDialogs dialogs;
    private readonly Label loading;

    public SplashScreen(GameManager hub, IStartUpDialogs dialogs)
        : base(nameof(SceneEnum.SPLASH))
    {
        this.hub = hub;
        this.dialogs = dialogs;
        var canvas = Add(new Canvas());
        canvas.Add(new Backdrop()).Stretch();
        canvas.Add(Logo.Build(Logo.MarkSize, Logo.NameSize)).AnchoredPosition = Logo.Position;
        loading = canvas.Add(new Label(UiText.Get(LoadingKey), new TextFormat(28, FontWeight.Regular, Theme.Colors.QuietText, TextAlign.Center, Wrap: false))
        {
            Anchor = new Vector2(0.5f, 0.5f),
            AnchoredPosition = new Vector2(0, -170),
            SizeDelta = new Vector2(800, 40),
        });
    }

    /// <summary>The live splash screen, if one is loaded.</summary>
    public static SplashScreen? Self => self.Value;

    /// <summary>Lets the game-status check send the player on, and lets the splash remove itself when a match starts.</summary>
    public bool canRedirect { get; set; } = true;

    public void OpenModalAppUpdate() => Ask(StartUpQuestion.AppUpdate);

    public void OpenModalGDPR() => Ask(StartUpQuestion.GDPR);

    public void OpenModalProfile() => Ask(StartUpQuestion.Profile);

    public void OpenLanguageSelector() => Ask(StartUpQuestion.Language);

    /// <summary>
    /// The permission check may outlast the scene, so a dialog is opened only if the splash still
    /// stands. Permission already granted needs no question, and the hub moves straight to the next
    /// heads-up.
    /// </summary>
    public async Task OpenModalPushNotifications()
    {
        if (await hub.Services.CheckNotificationPermission().ConfigureAwait(true))
            hub.OpenNextHeadsUp();
        else if (!IsDestroyed)
            Ask(StartUpQuestion.PushNotifications);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        self.Value = this;
        Listen(SceneController.SceneActivated, OnSceneActivated);
        Listen(HeadsUpController.ModalAppUpdateRequested, OpenModalAppUpdate);
        Listen(HeadsUpController.ModalGDPRRequested, OpenModalGDPR);
        Listen(HeadsUpController.ModalPushNotificationsRequested, () => OpenModalPushNotifications().Forget());
        Listen(HeadsUpController.ModalProfileRequested, OpenModalProfile);
        Listen(HeadsUpController.ModalLanguageSelectorRequested, OpenLanguageSelector);

        // The language question previews each language on the splash behind it.
        Listen(LocalizationController.LanguageChanged, _ => loading.Text = UiText.Get(LoadingKey));
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();

        // A slow breath of the words shows that start-up is still at work.
        loading.FadeTo(0.45f, 1.1f).With(Ease.InOutSine).Swing();
        // Coming back from a match, the GAME scene is still loaded as the previous one and is
        // removed once the splash has its first frame. Other previous scenes are left alone; the
        // logo screen, for one, unloads itself after its fade.
        if (hub.Scene.GetPreviousScene() == SceneEnum.GAME)
            hub.Scene.UnloadPreviousScene();
    }

    protected override void OnDestroyed()
    {
        // Another splash may have registered itself before this one is destroyed; clearing without
        // the check would wipe out the newer entry.
        if (self.Value == this)
            self.Value = null;
        base.OnDestroyed();
    }

    private void OnSceneActivated(SceneEnum scene)
    {
        if (scene == SceneEnum.GAME && canRedirect)
            hub.Scene.UnloadScene(SceneEnum.SPLASH);
    }

    /// <summary>
    /// Each question gets an answer object of its own, made at the moment of asking.
    /// </summary>
    private void Ask(StartUpQuestion question) => dialogs.Open(question, hub.NewAnswer());
}
