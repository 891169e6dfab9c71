using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.Dialogs;

/// <summary>The base of every dialog: it grows open on its first frame, shrinks closed, and chains to the dialog it came from.</summary>
/// <remarks>
/// One dialog is open at a time (<see cref="ModalActive"/>). A closing dialog takes no input, so a second tap during the shrink
/// does nothing. Only the open dialog answers a tap on the backdrop.
/// </remarks>
public abstract class ModalController : Widget
{
    public const float ScaleSeconds = 0.25f;

    private static readonly GameLocal<bool> OneOpen = new(false);

    private Phase phase;

    protected ModalController()
    {
        Stretch();
    }

    private enum Phase
    {
        Created,
        Opening,
        Open,
        Closing,
        Kept,
    }

    /// <summary>From an accepted opening until a dialog starts closing.</summary>
    public static bool ModalActive
    {
        get => OneOpen.Value;
        private set => OneOpen.Value = value;
    }

    /// <summary>A tap on the backdrop closes the dialog. Dialogs that are the only way on turn it off.</summary>
    public bool OverlayClose { get; protected set; } = true;

    /// <summary>The dialog this one was opened from, which comes back when this one closes; none for a first-level dialog.</summary>
    public ModalController? ParentScreenModal
    {
        get => field is { IsDestroyed: false } ? field : null;
        private set;
    }

    /// <summary>Opening or open.</summary>
    public bool IsOpen => phase is Phase.Opening or Phase.Open;

    public bool IsClosing => phase == Phase.Closing;

    protected ViewController View => ViewController.Current ?? throw new InvalidOperationException("Dialogs need the interface's root.");

    /// <summary>Opens the dialog unless another is open; the action runs when it has grown.</summary>
    public void OpenModal(Action? onComplete = null)
    {
        if (ModalActive || IsDestroyed)
            return;

        ModalActive = true;
        phase = Phase.Opening;
        AcceptsInput = true;
        Visible = true;
        View.ToggleBlurOverlay(true);
        ScaleModal(1, false, () =>
        {
            phase = Phase.Open;
            onComplete?.Invoke();
        });
    }

    /// <summary>What close buttons call: closes for good, or back to the parent, with the button's sound.</summary>
    public virtual void CloseModal()
    {
        CloseModal(false, false);
        View.Shell.PlaySound(UiSound.Button);
    }

    /// <param name="leaveOverlay">Keeps the backdrop on, for a dialog that follows at once.</param>
    /// <param name="dontDestroy">Keeps the dialog alive at scale 0, to be opened again.</param>
    public void CloseModal(bool leaveOverlay, bool dontDestroy)
    {
        if (View.CurrentScreenModal == this)
            View.SetCurrentScreenModal(null);
        PerformCloseModal(leaveOverlay, dontDestroy, false);
    }

    /// <summary>Makes a live dialog this one's parent; with none, lets go of the present parent, destroying it.</summary>
    /// <param name="force">Destroys the whole chain of parents; otherwise the grandparent takes the parent's place.</param>
    public void SetParentScreenModal(ModalController? parent, bool force)
    {
        if (parent is { IsDestroyed: false })
        {
            ParentScreenModal = parent;
            return;
        }

        if (ParentScreenModal is not { } present)
            return;

        if (force)
        {
            present.SetParentScreenModal(null, true);
            present.Destroy();
            return;
        }

        var grandparent = present.ParentScreenModal;
        present.Destroy();
        ParentScreenModal = grandparent;
    }

    /// <summary>Whether a broadcast that hides every dialog keeps this one to come back; one that is not goes for good.</summary>
    protected virtual bool KeptWhenHidden => true;

    /// <summary>The dialog's content, built once when it is created.</summary>
    protected abstract Widget Build();

    protected override void OnCreated()
    {
        base.OnCreated();
        Add(Build());
        Listen(ViewController.ModalCloseRequested, (leaveOverlay, dontDestroy, force) =>
            PerformCloseModal(leaveOverlay, dontDestroy && KeptWhenHidden, force));
        Listen(ViewController.OverlayCloseRequested, OnOverlayCloseRequested);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Shrunk to nothing, a dialog would still be hit everywhere, so one that waits is hidden as well.
        ScaleModal(0, true, null);
        Visible = false;
        OpenModal();
    }

    protected override void OnDestroyed()
    {
        // A dialog that goes with its scene while it is open must leave neither the next one refused nor the backdrop up.
        if (IsOpen)
        {
            ModalActive = false;
            ViewController.Current?.ToggleBlurOverlay(false);
        }

        base.OnDestroyed();
    }

    protected void PerformCloseModal(bool leaveOverlay, bool dontDestroy, bool force)
    {
        if (IsDestroyed)
            return;

        if (IsOpen)
            ModalActive = false;
        phase = Phase.Closing;
        AcceptsInput = false;
        ScaleModal(0, false, () => Closed(dontDestroy, force));
        if (!leaveOverlay && ParentScreenModal is null)
            View.ToggleBlurOverlay(false);
    }

    private void ScaleModal(float scale, bool immediate, Action? onComplete)
    {
        if (immediate)
        {
            this.ScaleTo(scale, 0).Stop();
            Scale = new Vector2(scale);
            return;
        }

        this.ScaleTo(scale, ScaleSeconds).With(Ease.Linear).Then(onComplete);
    }

    private void Closed(bool dontDestroy, bool force)
    {
        if (force)
        {
            SetParentScreenModal(null, true);
            Destroy();
        }
        else if (dontDestroy)
        {
            phase = Phase.Kept;
            Visible = false;
        }
        else
        {
            if (ParentScreenModal is { IsClosing: false } parent)
            {
                View.SetCurrentScreenModal(parent);
                parent.OpenModal();
            }

            Destroy();
        }
    }

    private void OnOverlayCloseRequested()
    {
        if (OverlayClose && IsOpen)
            PerformCloseModal(false, false, false);
    }
}
