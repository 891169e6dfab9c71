using System.Globalization;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Localization;
using Velmora.Game.Shell.Time;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.UI.Common;

/// <summary>A countdown: an optional prefix, a clock, and the time left by its largest units.</summary>
/// <remarks>Only a label created with a prefix follows a change of language; one given its prefix later does not.</remarks>
public sealed class TimerLabel : Label
{
    private readonly bool followsLanguage;

    /// <param name="prefixLabel">The key of the words before the time; blank for none.</param>
    /// <param name="animateClock">Each rendering shows the next of the five clock faces.</param>
    public TimerLabel(string prefixLabel = "", bool animateClock = false, bool fontBold = false, TextFormat? format = null)
        : base(string.Empty, format)
    {
        PrefixLabel = prefixLabel;
        AnimateClock = animateClock;
        FontBold = fontBold;
        followsLanguage = !string.IsNullOrWhiteSpace(prefixLabel);
        Sprites = UiSprites.Clock;
    }

    public string PrefixLabel { get; private set; }

    public bool AnimateClock { get; }

    public bool FontBold { get; }

    public TimeSpan Duration { get; private set; }

    /// <summary>The clock face the next rendering shows, 0 to 4.</summary>
    public int ClockIndex { get; private set; } = 1;

    public void SetDuration(TimeSpan duration)
    {
        Duration = duration;
        SetLabel();
    }

    public void SetDuration(int seconds) => SetDuration(TimeSpan.FromSeconds(seconds));

    /// <summary>Keeps the key for the next rendering.</summary>
    public void SetPrefix(string key) => PrefixLabel = key;

    public void SetActive(bool active) => Active = active;

    public void SetLabel()
    {
        var prefix = string.IsNullOrWhiteSpace(PrefixLabel) ? string.Empty : UiText.Get(PrefixLabel) + " ";
        var clock = ClockIndex.ToString(CultureInfo.InvariantCulture);
        var duration = Helper.GetTimerFormat(Duration);
        Text = FontBold
            ? $"<font=\"GilroyBold SDF\">{prefix}<sprite index={clock} tint>{duration}"
            : $"{prefix}<font=\"GilroyBold SDF\"><sprite index={clock} tint>{duration}";
        if (AnimateClock)
            ClockIndex = (ClockIndex + 1) % 5;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (followsLanguage)
            Listen(LocalizationController.LanguageChanged, _ => SetLabel());
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SetLabel();
    }
}
