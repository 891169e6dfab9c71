using System.Numerics;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Match.Hud;

/// <summary>The match stands still behind it: resume, the music and sound switches, and leaving the match.</summary>
/// <remarks>However it goes for good, the match resumes; while the leave question is asked it waits hidden, still paused.</remarks>
public sealed class PauseModal(IMatchFrameServices services, IMatchPlay play, GameScreen? hud) : ModalController
{
    public LabeledToggle ToggleMusic { get; } = new("MusicOn", "MusicOff", services.SetMusic);

    public LabeledToggle ToggleSounds { get; } = new("SoundsOn", "SoundsOff", services.SetSounds);

    public SimpleButton ResumeButton { get; } = new() { SizeDelta = new Vector2(420, 0) };

    public SimpleButton LeaveButton { get; } = new(ButtonStyle.Secondary) { SizeDelta = new Vector2(420, 0) };

    public static UiTemplate<PauseModal> Template(IMatchFrameServices services, IMatchPlay play, GameScreen? hud) =>
        new(nameof(PauseModal), () => new PauseModal(services, play, hud));

    public void ResumeGame()
    {
        if (!IsOpen)
            return;

        play.Resume();
        CloseModal();
    }

    /// <summary>Asks whether to leave; this dialog waits behind the question and comes back if the player stays.</summary>
    public void OpenModalLeave()
    {
        if (!IsOpen)
            return;

        View.InstantiateScreenModal(LeaveModal.Template(services, play, hud), parent: this).Forget();
        View.Shell.PlaySound(UiSound.Button);
    }

    protected override Widget Build()
    {
        var card = new DialogCard("PauseTitle", 760);
        var switches = card.Add(new Column { Spacing = Theme.Spacing.Gap, StretchAcross = true });
        switches.Add(ToggleMusic);
        switches.Add(ToggleSounds);
        var actions = card.Add(new Column { Spacing = Theme.Spacing.Gap, Alignment = new Vector2(0.5f) });
        actions.Add(ResumeButton.OnClick(ResumeGame));
        actions.Add(LeaveButton.OnClick(OpenModalLeave));
        CloseButton.On(card, ResumeGame);
        return card;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ResumeButton.SetLabel(UiText.Get("PauseResume"));
        LeaveButton.SetLabel(UiText.Get("PauseLeave"));
    }

    protected override void OnFirstFrame()
    {
        LeaveButton.Active = !play.TutorialActive;
        play.Pause();
        base.OnFirstFrame();
        ToggleMusic.SetToggleValue(services.MusicAllowed, init: true);
        ToggleSounds.SetToggleValue(services.SoundAllowed, init: true);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        play.Resume();
    }
}
