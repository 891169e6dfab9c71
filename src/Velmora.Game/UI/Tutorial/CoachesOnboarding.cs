using Velmora.Engine.Scenes;
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.UI.Tutorial;

/// <summary>Follows the coaches onboarding's steps: the coach card's two blinkers, then the training carousel's buttons.</summary>
/// <remarks>The coach carousel adds it and calls <see cref="InitOnboarding"/> when the coaches screen starts the onboarding.</remarks>
public sealed class CoachesOnboarding : Node
{
    private IReadOnlyList<Blinker> blinkers = [];
    private Action<int> animateTrainingButton = static _ => { };

    /// <param name="trainingButton">Runs the training carousel's button animation for a training's index.</param>
    public void InitOnboarding(IReadOnlyList<Blinker> cardBlinkers, Action<int> trainingButton)
    {
        blinkers = cardBlinkers;
        animateTrainingButton = trainingButton;
    }

    protected override void OnCreated()
    {
        if (!TutorialManager.IsOnboardingCompleted(OnboardingEnum.COACHES))
            Listen(TutorialManager.UpdateTutorialStep, UpdateOnboardingUI);
    }

    private void UpdateOnboardingUI()
    {
        if (TutorialManager.Self is not { } manager || manager.TutorialState != OnboardingEnum.COACHES || blinkers.Count < 2)
            return;

        switch (manager.ActiveStep)
        {
            case 0:
                blinkers[0].StartBlinking();
                break;
            case 1:
                blinkers[0].StopBlinking();
                blinkers[1].StartBlinking();
                break;
            case 2:
                blinkers[1].StopBlinking();
                animateTrainingButton(0);
                break;
            case 4:
                animateTrainingButton(1);
                break;
        }
    }
}
