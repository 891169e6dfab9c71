/*
 * Runs the opening of one bag as a state machine fed from two sides: taps from the player and
 * timed events from LootbagAnimation. Init drops the bag in; OnUpdate advances the moves and poses
 * the rig; the moves call OnAnimationEvent, which passes landings and cards on to the screen and
 * lets ResetTap accept the next tap. Tap and ForceTap count cards in Taps and tell the animation
 * whether to rest open or empty. Init comes first: before it there is no screen to call and a tap
 * does nothing.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Audio;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Game.Development.Common;
using Velmora.Game.Shell.Audio;
using Velmora.Game.State.Catalogue.Shop;

namespace Velmora.Game.Development.Lootbags;

/// <summary>The states a bag goes through on the opening screen.</summary>
public enum LootbagState
{
    CLOSED = 0,
    OPEN = 1,
    /// <summary>
    /// Set by the tap that takes the last card, while that card is still on its way out.
    /// </summary>
    EMPTY = 2,
}

/// <summary>The animated bag: it drops in, waits for the first tap, opens, and then lets one card out per tap.</summary>
/// <remarks>A tap while a move runs reveals the next card at once. A pointing hand shows when the player waits five seconds.</remarks>
public sealed class Lootbag : Widget, IUpdatable
{
    public const float HintSeconds = 5;
    private const float UnzipVolume = 0.5f;

    private readonly LootbagAnimation animation;
    private ILootbagScreen? parent;
    private int cards;
    /// <summary>
    /// Asks ResetTap to take out the first card when the unzip ends, so one tap both opens the bag
    /// and brings a card. ForceTap and Skip withdraw it.
    /// </summary>
    private bool autoTap;
    private float sinceLastTap;
    private bool handShown;
    private Tween? glowSpin;
    private Tween? handSwing;
    private SoundHandle? unzip;

    public Lootbag(LootbagRig rig)
    {
        Rig = rig;
        animation = new LootbagAnimation(OnAnimationEvent);
        Glow = Add(new LootbagGlow { RaycastTarget = false });
        Glow.Anchor = new Vector2(0.5f, 0.5f);
        Glow.SizeDelta = new Vector2(980);
        Glow.AnchoredPosition = new Vector2(0, 40);
        View = Add(new CameraView(rig.Camera) { MatchPixels = true, RaycastTarget = false });
        View.Stretch();
        CardStart = Add(new Widget { Anchor = new Vector2(0.5f, 0.5f), AnchoredPosition = new Vector2(0, 120) });
        HandImage = Add(new Image(DevelopmentArt.Ui("tutorial/hand")) { SizeDelta = new Vector2(150), PreserveAspect = true, RaycastTarget = false });
        HandImage.Anchor = new Vector2(0.5f, 0.5f);
        HandImage.Pivot = new Vector2(0.2f, 0.9f);
        HandImage.AnchoredPosition = new Vector2(110, -120);
        HandImage.Alpha = 0;
    }

    public LootbagRig Rig { get; }

    public LootbagGlow Glow { get; }

    public CameraView View { get; }

    public Image HandImage { get; }

    /// <summary>Where the cards start their flight: the bag's mouth.</summary>
    public Widget CardStart { get; }

    public LootbagState State { get; private set; }

    public bool CanTap { get; private set; }

    public int Taps { get; private set; }

    public LootbagAnimation Animation => animation;

    public bool HandVisible => handShown;

    /// <summary>Readies the bag for one opening and drops it in.</summary>
    public void Init(ILootbagScreen screen, LootbagItem item, int cardCount)
    {
        parent = screen;
        Taps = 0;
        CanTap = false;
        autoTap = false;
        State = LootbagState.CLOSED;
        cards = cardCount;
        sinceLastTap = 0;
        Visible = false;
        animation.Reset();
        Rig.Show(item.rarity);
        Glow.Colour = LootbagModel.Colours(item.rarity).Body;
        Effects(false, true);
        Hand(false, true);
        Visible = true;
        // Comes after Reset, which would put the bag back to hidden.
        SetTrigger("drop");
    }

    /// <summary>
    /// With three cards, the first tap unzips and ResetTap takes card 0 when the unzip ends 0.6
    /// seconds later. The next two taps take cards 1 and 2, the last of them setting State to
    /// EMPTY, and further taps are ignored.
    /// </summary>
    public void Tap()
    {
        if (State == LootbagState.EMPTY)
            return;
        if (!CanTap)
        {
            // A move is still running. During the drop this does nothing, because ForceTap needs
            // an OPEN bag.
            ForceTap();
            return;
        }

        SetTrigger("tap");
        CanTap = false;
        if (State == LootbagState.CLOSED)
        {
            parent?.ShowTapToOpen(false);
            State = LootbagState.OPEN;
            autoTap = true;
            DevelopmentGame.PlaySound(SoundType.Button);
            Effects(false, false);
            return;
        }

        if (Taps >= cards)
            return;
        RevealNext();
    }

    /// <summary>A tap while a move runs: the next card comes out at once, and the unzip is cut short.</summary>
    public void ForceTap()
    {
        if (State != LootbagState.OPEN || Taps >= cards)
            return;
        CancelUnzipSound();
        DevelopmentGame.PlaySound(SoundType.Button);
        SetTrigger("forceTap");
        CanTap = false;
        // Without this, the ResetTap at the end of the forced reveal would tap again and take a
        // card the player did not ask for.
        autoTap = false;
        RevealNext();
    }

    /// <summary>Every card counts as out at once.</summary>
    public void Skip()
    {
        CanTap = false;
        autoTap = false;
        State = LootbagState.EMPTY;
        Taps = cards;
        sinceLastTap = 0;
        Hand(false, false);
        // Neither call fires an event, so no ShowCard or ResetTap follows; the state and count set
        // above keep Tap and the hint quiet.
        animation.Reset();
        SetTrigger("skip");
    }

    public void OnUpdate()
    {
        var delta = Stage.Time.RealDelta;
        animation.Advance(delta);
        Rig.Pose(animation.Current, animation.Progress, animation.Time);
        // Counts only in an opened bag with cards left. Passing five seconds ends the counting, so
        // the hand is started once per wait, until RevealNext sets the count back to zero.
        if (sinceLastTap < HintSeconds && State == LootbagState.OPEN && Taps < cards)
        {
            sinceLastTap += delta;
            if (sinceLastTap >= HintSeconds)
                Hand(true, false);
        }
    }

    protected override void OnDestroyed()
    {
        glowSpin?.Stop();
        handSwing?.Stop();
        CancelUnzipSound();
        base.OnDestroyed();
    }

    private void RevealNext()
    {
        Taps++;
        // The reveal has already begun; the trigger sent here only chooses whether it comes to
        // rest open or empty.
        if (Taps >= cards)
        {
            State = LootbagState.EMPTY;
            SetTrigger("empty");
        }
        else
        {
            SetTrigger("idle");
        }

        sinceLastTap = 0;
        Hand(false, false);
    }

    private void SetTrigger(string trigger) => animation.SetTrigger(trigger);

    private void OnAnimationEvent(LootbagEvent bagEvent)
    {
        switch (bagEvent)
        {
            case LootbagEvent.ResetTap:
                ResetTap();
                break;
            case LootbagEvent.ShowCard:
                Rig.Burst();
                // Taps was raised when the card was asked for, so the card's zero-based index is
                // one less.
                parent?.ShowCard(Taps - 1);
                break;
            case LootbagEvent.PlayDropSound:
                DevelopmentGame.PlaySound(SoundType.BagDrop);
                parent?.Landed();
                break;
            case LootbagEvent.PlayUnzipSound:
                PlayUnzipSound();
                break;
        }
    }

    private void ResetTap()
    {
        // Must be true before the automatic Tap below, which would otherwise turn into a ForceTap,
        // with a button sound and a quicker card.
        CanTap = true;
        if (State == LootbagState.CLOSED)
        {
            parent?.ShowTapToOpen(true);
            Effects(true, false);
        }

        if (autoTap)
        {
            autoTap = false;
            Tap();
        }
    }

    private void PlayUnzipSound()
    {
        if (AudioManager.Self is not { } audio || !audio.IsSoundAllowed() || Synth.Make("zip") is not { } clip)
            return;
        unzip = Stage.Audio.Play(clip, UnzipVolume);
    }

    private void CancelUnzipSound()
    {
        if (unzip is { } playing && Stage.Audio.IsPlaying(playing))
            Stage.Audio.Stop(playing);
        unzip = null;
    }

    /// <summary>The glow behind the bag turns slowly while the bag waits to be opened; the sparks swirl round it.</summary>
    private void Effects(bool on, bool instant)
    {
        Rig.Effects(on, instant);
        glowSpin?.Stop();
        Glow.StopTweens();
        if (on)
        {
            Glow.Rotation = 0;
            Glow.FadeTo(1, 0.2f).With(Ease.OutSine);
            // A full turn in five seconds, 72 degrees a second, ends at the angle where it began,
            // so the repeat shows no jump.
            glowSpin = Glow.RotateTo(-360, 5).With(Ease.Linear).Repeat();
        }
        else if (instant)
        {
            Glow.Alpha = 0;
        }
        else
        {
            // Dims to about a third instead of going dark: the opened bag keeps a still glow,
            // while the instant way used by Init clears it.
            Glow.FadeTo(0.35f, 0.2f).With(Ease.OutSine);
        }
    }

    private void Hand(bool on, bool instant)
    {
        handSwing?.Stop();
        handShown = on;
        if (on)
        {
            HandImage.Rotation = -15;
            HandImage.FadeTo(1, 0.2f).With(Ease.OutSine);
            handSwing = HandImage.RotateTo(-40, 0.7f).With(Ease.InOutSine).Swing();
        }
        else if (instant)
        {
            HandImage.Alpha = 0;
        }
        else
        {
            HandImage.FadeTo(0, 0.2f).With(Ease.OutSine);
        }
    }
}

/// <summary>What the bag calls on the screen that shows it.</summary>
public interface ILootbagScreen
{
    void ShowTapToOpen(bool show);

    /// <summary>The bag has come down where it rests.</summary>
    void Landed();

    /// <summary>
    /// The index counts from zero. The call comes 0.1 seconds into a normal reveal and 0.02 seconds
    /// into a forced one.
    /// </summary>
    void ShowCard(int index);
}
