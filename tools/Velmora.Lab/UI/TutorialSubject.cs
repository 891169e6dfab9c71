/*
 * Drives a real TutorialManager to a chosen step and captures it over a card with a Join button.
 * FrameLabShell answers for the frame and TutorialLabShell for the tutorial, whose steps come from
 * the loaded catalogue. Build sets up the bars, registers the targets, starts the onboarding or
 * shows the tab tooltip, then forces the requested number of steps and adds the extras of that
 * picture.
 */
using System.Numerics;
using Velmora.Desktop.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Tutorial;
using Velmora.Lab.Shots;

namespace Velmora.Lab.UI;

/// <summary>The tutorial over a plain menu: the coach speaking at a tap step, the hand at a button step, the tab tooltip and the lesson's tally.</summary>
internal sealed class TutorialSubject(string name, OnboardingEnum onboarding, int taps) : IShotSubject
{
    /// <summary>
    /// The number is how many steps Build forces past the first. The last entry needs no tutorial,
    /// only a modal over the bars, so it is a plain FrameSubject.
    /// </summary>
    public static IReadOnlyList<IShotSubject> All { get; } =
    [
        new TutorialSubject("TutorialCoachTap", OnboardingEnum.CAREER, 0),
        new TutorialSubject("TutorialCoachButton", OnboardingEnum.CAREER, 3),
        new TutorialSubject("TutorialTabTooltip", OnboardingEnum.PLAYERPART2, 0),
        new TutorialSubject("TutorialLesson", OnboardingEnum.GAMEPLAY, 4),
        new FrameSubject(nameof(OnboardingResultModal), view => view.InstantiateScreenModal(OnboardingResultModal.Template).Forget()),
    ];

    public string Name => name;

    public SubjectKind Kind => SubjectKind.Menu;

    public async Task<ShotFrame> Build(ShotContext context)
    {
        var shell = new FrameLabShell();
        var stage = context.Stage;
        var hub = stage.Root.Add(new Scene("PERSISTENT"));
        var view = hub.Add(new ViewController(shell));
        var manager = hub.Add(new TutorialManager(new TutorialLabShell()));
        var screen = stage.Root.Add(new Scene("SCREEN")).Add(new Canvas());
        screen.Add(new Backdrop()).Stretch();
        var card = screen.Add(Panel.Card());
        card.Anchor = new Vector2(0.5f, 0.62f);
        card.SizeDelta = new Vector2(1100, 300);
        var blinker = card.Add(new Blinker());
        var join = card.Add(new Button(ButtonStyle.Primary, UiText.Get("Join")) { Anchor = new Vector2(0.82f, 0.5f), SizeDelta = new Vector2(240, 88) });
        shell.SceneActivated.Raise(SceneEnum.BRAND);
        await view.InstantiatePersistentUI();
        // Both arguments are false for the GAMEPLAY lesson and true for the other onboardings.
        view.ResolvePersistentBars(onboarding != OnboardingEnum.GAMEPLAY, onboarding != OnboardingEnum.GAMEPLAY);
        await Delay.Seconds(0.6);

        // Targets are registered before the tutorial starts, so the manager already knows them
        // when a step refers to one.
        manager.RegisterObject(0, card, blinker);
        manager.RegisterObject(3, join);
        if (onboarding == OnboardingEnum.PLAYERPART2)
        {
            manager.DisplayTutorialTooltip();
            // Centres the tooltip on the second tab, shifted by 15. This reads the tab's laid-out
            // position, so the bars must be in place already.
            manager.AdjustTooltipPosition(view.BottomBar!.Tabs[1].CanvasRect.Center.X + 15);
        }
        else
        {
            manager.StartTutorial(onboarding, card);
        }

        // Each step gets 1.1 seconds before it is forced on: three taps take 3.3 seconds and four
        // take 4.4. With zero taps the first step stays.
        for (var i = 0; i < taps; i++)
        {
            await Delay.Seconds(1.1);
            manager.ForceNextStep();
        }

        // Both tests are needed, because the coach's tap picture is also CAREER but has zero taps
        // and shows no hand from here.
        if (onboarding == OnboardingEnum.CAREER && taps == 3)
            manager.DisplayHandIndicator(join, new Vector2(0, -20));
        // The lesson's counter, speed value and hint button are set by hand, since no match runs
        // here to supply them.
        if (onboarding == OnboardingEnum.GAMEPLAY)
        {
            manager.ForceStepCounter(true, true);
            manager.IncreaseStepCounter();
            manager.SetSpeedValue(87);
            manager.DisplayHintButon(true);
        }

        await Delay.Seconds(1.4);
        return new ShotFrame(new WidgetLayer(stage.Widgets), context.World);
    }
}
