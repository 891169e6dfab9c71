using System.Globalization;
using System.Numerics;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Cache;

namespace Velmora.Game.UI.Badges;

/// <summary>The small red bubble with a number that says something on a tab, button, slot or cell wants the player's attention.</summary>
/// <remarks>
/// It counts one badge group, or one identifier in it, and counts again whenever the group or one below it is refreshed.
/// On the upgrades screen a wardrobe group shows its upgrade counterpart, the next member of the group list.
/// </remarks>
public sealed class ReminderBubble : Widget
{
    public const float Diameter = 48;

    private readonly IBadgeSource source;
    private readonly Panel panel;
    private readonly Label textValue;
    private bool bubbleInitialized;

    /// <param name="dynamic">The part holding the bubble sets its group and identifier; otherwise they stay as given.</param>
    public ReminderBubble(IBadgeSource source, ReminderGroupEnum type, string identifier = "", bool dynamic = false, float updateThrottle = 0.1f)
    {
        this.source = source;
        Type = type;
        ActiveType = type;
        Identifier = identifier;
        Dynamic = dynamic;
        UpdateThrottle = updateThrottle;
        SizeDelta = new Vector2(Diameter);
        RaycastTarget = false;
        panel = Add(new Panel { Fill = Engine.Widgets.Theme.Colors.Badge, Radius = Diameter / 2, BorderColor = Engine.Color.White, BorderWidth = 3 });
        panel.Stretch();
        textValue = panel.Add(new Label(string.Empty, Styles.From(Engine.Widgets.Theme.Text.Small, Engine.Color.White) with
        {
            Align = TextAlign.Center,
            Weight = FontWeight.Bold,
        }));
        textValue.Stretch();
    }

    public ReminderGroupEnum Type { get; private set; }

    /// <summary>The group counted: <see cref="Type"/>, or its upgrade counterpart on the upgrades screen.</summary>
    public ReminderGroupEnum ActiveType { get; private set; }

    public string Identifier { get; private set; }

    public bool Dynamic { get; }

    public float UpdateThrottle { get; }

    /// <summary>The number shown; 0 while hidden.</summary>
    public int OldValue { get; private set; }

    /// <summary>Shown, or on its way to being shown; false from the moment it starts to hide.</summary>
    public bool IsShown { get; private set; }

    /// <summary>The bubble's visual is switched on.</summary>
    public bool PanelOn => panel.Visible;

    public string Digits => textValue.Text;

    public ReminderGroupEnum GetReminderType() => Type;

    /// <summary>Counts another group or identifier; only for a bubble whose holder sets them.</summary>
    public void SetType(ReminderGroupEnum group, string identifier, bool immediate)
    {
        if (!Dynamic)
            return;

        Type = group;
        Identifier = identifier;
        ActiveType = Counterpart(group);
        Recount(immediate);
    }

    public void SetIdentifier(string identifier)
    {
        if (!Dynamic)
            return;

        Identifier = identifier;
        Recount(false);
    }

    public void UpdateValue() => UpdateValue(false);

    public void UpdateValue(bool immediate)
    {
        SetUp();
        var newValue = source.GetReminderGroupValue(ActiveType, Identifier);
        if (immediate)
        {
            OldValue = newValue;
            SetValue(newValue);
            panel.StopTweens();
            panel.Scale = new Vector2(newValue > 0 ? 1 : 0);
            panel.Visible = newValue > 0;

            // Counted as shown, so that a later count of nothing can hide it again.
            IsShown = newValue > 0;
            return;
        }

        if (panel.Visible && IsShown)
        {
            OldValue = newValue;
            SetValue(newValue);
            if (OldValue == 0)
                Hide();
            return;
        }

        // Hiding or hidden: a count now brings it back, even in the middle of the hide animation.
        if (newValue > 0)
        {
            SetValue(newValue);
            OldValue = newValue;
            Show();
        }
    }

    /// <summary>Every count below 2 reads 1: a bubble that shows at all means at least one thing.</summary>
    public void SetValue(int count) => textValue.Text = Math.Max(count, 1).ToString(CultureInfo.InvariantCulture);

    public void Show()
    {
        if (IsShown)
            return;

        IsShown = true;
        panel.StopTweens();
        panel.Visible = true;
        panel.ScaleTo(1.1f, 0.2f).With(Ease.Linear).Then(() => panel.ScaleTo(1, 0.05f).With(Ease.Linear));
    }

    public void Hide()
    {
        if (!IsShown)
            return;

        IsShown = false;
        panel.StopTweens();
        panel.ScaleTo(1.1f, 0.05f).With(Ease.Linear).Then(() => panel.ScaleTo(0, 0.2f).With(Ease.Linear).Then(() =>
        {
            panel.Visible = false;
            panel.Scale = Vector2.Zero;
            OldValue = 0;
        }));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetUp();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ActiveType = Counterpart(Type);
    }

    private void SetUp()
    {
        if (bubbleInitialized)
            return;

        bubbleInitialized = true;
        panel.Scale = Vector2.Zero;
        panel.Visible = false;
        if (!Dynamic)
            Recount(false);
        Listen(CacheController.ReminderGroupRefreshed, OnRefreshed);
    }

    private void OnRefreshed(ReminderGroupEnum group)
    {
        if (ActiveType == group || source.HasReminderGroupRelation(ActiveType, group))
            UpdateValue(false);
    }

    private void Recount(bool immediate)
    {
        if (immediate)
            UpdateValue(true);
        else
            After(UpdateThrottle, UpdateValue);
    }

    private ReminderGroupEnum Counterpart(ReminderGroupEnum group) =>
        source.CurrentScene == SceneEnum.UPGRADES ? group + 1 : group;
}
