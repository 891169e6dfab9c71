/*
 * Guards the bubble positions in the shipped gameplay lesson: on the steps that the player plays,
 * the bubble must stay clear of the player's lane and within the window. It reads the real
 * catalogue, so a changed position in the data fails here.
 */
using Velmora.Engine;
using Velmora.Engine.Widgets;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Loading;
using Velmora.Game.State.Catalogue.Onboarding;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Tests.UI.Tutorial;

public sealed class LessonBubbleTests
{
    [Fact]
    public void WhileThePlayerServesAndReturnsTheBubbleStaysOffTheMiddleOfTheCourtInsideTheWindow()
    {
        var lesson = (OnboardingSO)CatalogueLoader.Load(new ShippedCatalogueFiles()).Settings.GetOnboardingGroup((int)OnboardingEnum.GAMEPLAY)!;

        // The camera stands behind the player, who serves and returns from the middle of the lower half of the window.
        var playerLane = new Rect(-200, -540, 400, 540);
        // The origin is the middle of the window and Y grows upwards, so the lane from -540 to 0
        // lies in the lower half.
        var window = new Rect(-Canvas.ReferenceWidth / 2, -Canvas.ReferenceHeight / 2, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        var played = Enumerable.Range(0, lesson.GetOnboardingLength()).Where(lesson.GetInteractableStatus).ToList();
        // Pins the played steps, so the loop cannot pass by having nothing to check.
        Assert.Equal([3, 4, 5], played);
        foreach (var step in played)
        {
            var centre = lesson.GetStepBubble(step);
            var size = TutorialCoach.InteractiveBubbleSize;
            // The lesson stores the bubble's centre while Rect starts from a corner, hence the
            // half sizes.
            var bubble = new Rect(centre.X - (size.X / 2), centre.Y - (size.Y / 2), size.X, size.Y);
            Assert.False(bubble.Overlaps(playerLane), $"step {step}: {bubble}");
            Assert.True(bubble.X >= window.X && bubble.XMax <= window.XMax && bubble.Y >= window.Y && bubble.YMax <= window.YMax, $"step {step}: {bubble}");
        }
    }
}
