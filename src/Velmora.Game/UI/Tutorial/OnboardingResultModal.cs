using System.Numerics;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.State.Catalogue.Onboarding;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.Tutorial;

/// <summary>Closes the first game's lesson: the coach's praise, and the way on to the career.</summary>
public sealed class OnboardingResultModal : ModalController
{
    private readonly Label text = DialogCard.Paragraph();
    private readonly Button finish;
    private bool finished;

    public OnboardingResultModal()
    {
        // A backdrop tap would leave the player in the match with no way on.
        OverlayClose = false;
        finish = new Button(ButtonStyle.Primary) { SizeDelta = new Vector2(420, 0) }.OnClick(FinishTutorial);
    }

    public static UiTemplate<OnboardingResultModal> Template { get; } = UiTemplate.Of<OnboardingResultModal>();

    public Button Finish => finish;

    /// <summary>Ends the lesson once, however often the button is pressed.</summary>
    public void FinishTutorial()
    {
        if (finished)
            return;

        finished = true;
        TutorialManager.Self?.GameplayCompleted();
        View.Shell.PlaySound(UiSound.Button);
        CloseModal();
    }

    protected override Widget Build() => new DialogCard("OnboardingResultTitle")
    {
        new Image(TutorialArt.Coach(CoachAttitude.Praise)) { SizeDelta = new Vector2(240, 320), PreserveAspect = true, RaycastTarget = false },
        text,
        finish,
    };

    protected override void OnCreated()
    {
        base.OnCreated();
        text.Text = UiText.Get("OnboardingResultText");
        finish.Text = UiText.Get("OnboardingResultButton");
    }
}
