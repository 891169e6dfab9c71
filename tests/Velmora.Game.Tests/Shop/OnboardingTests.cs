/*
 * Opens the coaches and sponsors screens with one onboarding lesson pending and checks whether the
 * lesson starts. The answer is read from TutorialManager's static members, so a test disposes of
 * its first rig before it builds the second.
 */
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shop.Coaches;
using Velmora.Game.Shop.Sponsors;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Records;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Tests.Shop;

public sealed class OnboardingTests
{
    [Fact]
    public void TheCoachesLessonStartsOnTheFirstVisitSignsACoachForFreeAndIsPutOffWhileAContractRuns()
    {
        // With no coins at all, the signing below can succeed only if it is free.
        using (var rig = new ShopRig(state => state.coins = 0, onboarding: OnboardingEnum.COACHES))
        {
            var screen = rig.Open<CoachesScreen>(SceneEnum.COACHES);
            var tutorial = TutorialManager.Self!;
            Assert.True(TutorialManager.TutorialActive);
            Assert.Equal(OnboardingEnum.COACHES, tutorial.TutorialState);
            var footer = screen.CoachSelector!.Footer;
            Assert.True(footer.ButtonFreeSignUp.Active);
            Assert.Equal(0, footer.ActiveCost);

            // Three manual steps bring the lesson to the sign-up; the signing must then leave the
            // active step at 4 without another NextStep.
            for (var step = 0; step < 3; step++)
            {
                tutorial.NextStep();
                rig.Game.Run(0.5);
            }

            rig.Game.Click(footer.ButtonFreeSignUp.Button);
            rig.Game.Run(1);
            Assert.Equal(screen.ActiveCoach!.uid, rig.State.coachContract!.coachUid);
            Assert.Equal(0, rig.State.coins);
            Assert.Equal(4, tutorial.ActiveStep);
            rig.Game.Log.TakeErrors();
        }

        // The contract starts at the game's own current time, so it is still running when the
        // screen opens. The time is read inside the lambda, which therefore needs GameManager.Self
        // to be set when the rig applies it.
        using (var rig = new ShopRig(state => state.coachContract = new DataFormula.CoachContract("D5NBUVGeZF", GameManager.Self!.Data.Center.Now), onboarding: OnboardingEnum.COACHES))
        {
            rig.Open<CoachesScreen>(SceneEnum.COACHES);
            Assert.False(TutorialManager.TutorialActive);
            rig.Game.Log.TakeErrors();
        }
    }

    [Fact]
    public void TheSponsorsLessonWaitsForTheTrophiesOfItsSponsor()
    {
        // No trophies and 1000 trophies stand on either side of what the sponsor asks for.
        using (var rig = new ShopRig(state => state.trophies = 0, onboarding: OnboardingEnum.SPONSORS))
        {
            rig.Open<SponsorsScreen>(SceneEnum.SPONSORS);
            Assert.False(TutorialManager.TutorialActive);
            rig.Game.Log.TakeErrors();
        }

        using var rich = new ShopRig(state => state.trophies = 1000, onboarding: OnboardingEnum.SPONSORS);
        rich.Open<SponsorsScreen>(SceneEnum.SPONSORS);
        Assert.True(TutorialManager.TutorialActive);
        Assert.Equal(OnboardingEnum.SPONSORS, TutorialManager.Self!.TutorialState);
        rich.Game.Log.TakeErrors();
    }
}
