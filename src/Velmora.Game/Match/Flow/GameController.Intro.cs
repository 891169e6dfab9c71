using System.Numerics;
using Microsoft.Extensions.Logging;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Match.Flow;

// The intro: a slow swing of the cameras round the court, which a touch or Escape cuts short, and then the first serve.
public sealed partial class GameController
{
    /// <summary>The intro's last camera blend, in seconds.</summary>
    public const float IntroLastBlend = 3;

    /// <summary>How long a skipped intro settles before the first serve.</summary>
    private const float SkipSettle = 0.5f;

    private Routine? introRoutine;
    private bool skipping;

    /// <summary>Says that the intro can be cut short; any touch or Escape does it too.</summary>
    public SimpleButton btnSkip { get; } = MakeSkipButton();

    /// <summary>Cuts the intro short, once.</summary>
    public void SkipIntroNow()
    {
        if (intro && !skipping)
            StartRoutine(SkipIntro());
    }

    private static SimpleButton MakeSkipButton()
    {
        var button = new SimpleButton(ButtonStyle.Secondary)
        {
            AnchorMin = new Vector2(1, 0),
            AnchorMax = new Vector2(1, 0),
            Pivot = new Vector2(1, 0),
            SizeDelta = new Vector2(260, 80),
            AnchoredPosition = new Vector2(-Theme.Space(6), Theme.Space(6)),
        };
        button.SetLabel(UiText.Get("IntroSkip"));
        return button;
    }

    private IEnumerable<Pause> IntroCameras()
    {
        if (tutorialActive)
        {
            PreparePlayersForServe();
            MovePlayersToTargetPositions();
        }

        User.SetInputEnabled(false);
        yield return Engine.Timing.Pause.NextFrame;

        vc[VC_1].Priority = 1;
        vc[VC_2].Priority = 10;
        yield return Engine.Timing.Pause.Scaled(1.5f);
        yield return Engine.Timing.Pause.Scaled(2);
        yield return Engine.Timing.Pause.Until(SceneReady);

        courtController?.EnableObstacles(false, true);
        SetCameraBlend(IntroLastBlend);
        vc[VC_2].Priority = 1;
        vc[VC_GAME].Priority = 10;
        EndIntro();
    }

    private IEnumerable<Pause> SkipIntro()
    {
        User.SetInputEnabled(false);
        Stage.Log.LogInformation("skip intro");
        btnSkip.Active = false;
        skipping = true;
        yield return Engine.Timing.Pause.NextFrame;

        introRoutine?.Stop();
        vc[VC_1].Priority = 1;
        vc[VC_2].Priority = 1;
        vc[VC_GAME].Priority = 10;
        SetCameraBlend(0);
        yield return Engine.Timing.Pause.Until(SceneReady);

        courtController?.EnableObstacles(false, true);
        Session!.ShowIntroUI();
        yield return Engine.Timing.Pause.Scaled(SkipSettle);
        btnSkip.Active = false;
        skipping = false;
        intro = false;
        Session!.BeginPlay();
    }

    private void EndIntro()
    {
        Session!.ShowIntroUI();
        btnSkip.Active = false;
        intro = false;
        Session!.BeginPlay();
    }
}
