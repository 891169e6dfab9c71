/*
 * Edits ranges as rows of paired sliders, built in the order of Defaults. The constructor builds
 * the rows and then calls Load, which fills them from the preferences or from Defaults. Hiding the
 * panel copies the ranges into the user's tuning, the stamina consumption into the match, and the
 * rows into the preferences. A row's index ties together its default, its slider, its stored keys
 * and its tuning fields, so moving a row means changing OnHidden as well and breaks what devices
 * have already stored.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine.Storage;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Match.Flow;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Match.Tuning;

/// <summary>The design ranges of the user's shots: the serve's landing circle, the rally shot's heights, the pace that shrinks
/// the circle, the swipe lengths that count, and the stamina range. Its sliders are kept on the device between matches.</summary>
public sealed class DesignRanges : TuningPanel
{
    public const string SavedKey = "slidersSaved";

    /// <summary>Each row's range and its ends until the tester has saved others.</summary>
    public static readonly (string Key, float Min, float Max, float Low, float High)[] Defaults =
    [
        ("TuningServeCircle", 0.5f, 15, 1, 6),
        ("TuningShotHeight", 0.1f, 6, 0.7f, 3),
        ("TuningSwipePace", 0.1f, 6, 0.5f, 3),
        ("TuningSpare", 0.1f, 10, 1, 5),
        ("TuningSwipeLength", 0.01f, 2, 0.04f, 1),
        ("TuningStaminaRange", 0.2f, 1.5f, 0.04f, 1),
    ];

    /// <summary>
    /// Key picks from these by index, so Key(0, 2) gives "sliders[0].minSlider.value". The order
    /// must match the values array in Save and the indexes in Load.
    /// </summary>
    private static readonly string[] Endings =
        [".minSlider.minValue", ".minSlider.maxValue", ".minSlider.value", ".maxSlider.minValue", ".maxSlider.maxValue", ".maxSlider.value"];

    private readonly Preferences preferences;

    public DesignRanges(GameController match, Preferences preferences)
        : base(match, "TuningDesign", holdsMatch: true, height: 800)
    {
        this.preferences = preferences;
        sliders = [.. Defaults.Select(row => Rows.Add(new MinMaxSlider(UiText.Get(row.Key), row.Min, row.Max)))];
        staminaConsumptionTxt = Rows.Add(new Label(string.Empty, TuningLook.Text) { SizeDelta = new Vector2(0, 36) });
        staminaConsumptionSlider = Rows.Add(new Slider(0, 2, 0.8f) { SizeDelta = new Vector2(0, 56) });
        AddButtons((UiText.Get("TuningDone"), Hide));
        // Needs the preferences field and the sliders, so it runs after both are set.
        Load();
    }

    public IReadOnlyList<MinMaxSlider> sliders { get; }

    public Slider staminaConsumptionSlider { get; }

    public Label staminaConsumptionTxt { get; }

    /// <summary>The preference key of one of a row's six stored values.</summary>
    public static string Key(int row, int value) => "sliders[" + row.ToString(CultureInfo.InvariantCulture) + "]" + Endings[value];

    public override void OnUpdate()
    {
        base.OnUpdate();
        // Writes the rounded value back to the slider, so 0.84 becomes 0.8 and the match later
        // gets the number the label shows.
        staminaConsumptionSlider.Value = MinMaxSlider.OneDecimal(staminaConsumptionSlider.Value);
        staminaConsumptionTxt.Text = "Stamina consumption " + staminaConsumptionSlider.Value.ToString("0.0", CultureInfo.InvariantCulture);
    }

    protected override void OnHidden()
    {
        if (User is { } user)
        {
            var (circle, height, pace, length, stamina) = (sliders[0], sliders[1], sliders[2], sliders[4], sliders[5]);
            // Replaces only the fields named here; the perfect-swipe windows that SwipeRanges
            // edits in the same tuning are carried over.
            user.tuning = user.tuning with
            {
                minReturnRadius = circle.Low,
                maxReturnRadius = circle.High,
                minSwipeHeight = height.Low,
                maxSwipeHeight = height.High,
                minBoostValue = pace.Low,
                maxBoostValue = pace.High,
                swipeMinLength = length.Low,
                swipeMaxLength = length.High,
                staminaMin = stamina.Low,
                staminaMax = stamina.High,
            };
        }

        Match.staminaConsumption = staminaConsumptionSlider.Value;
        Save();
    }

    /// <summary>The saved sliders, or the defaults when none were saved on this device.</summary>
    private void Load()
    {
        var saved = preferences.GetInt(SavedKey) == 1;
        for (var i = 0; i < sliders.Count; i++)
        {
            var (_, min, max, low, high) = Defaults[i];
            // The range comes from the low slider's entries, 0 and 1, and the ends from 2 and 5.
            // An entry that is missing falls back to the row's default.
            if (saved)
                (min, max, low, high) = (Read(i, 0, min), Read(i, 1, max), Read(i, 2, low), Read(i, 5, high));
            sliders[i].SetValues(min, max, low, high);
        }
    }

    private float Read(int row, int value, float fallback) => preferences.GetFloat(Key(row, value), fallback);

    private void Save()
    {
        for (var i = 0; i < sliders.Count; i++)
        {
            var slider = sliders[i];
            // Both sliders of a row share one range, so its limits are stored twice, at 0 and 1
            // and again at 3 and 4.
            float[] values = [slider.minValue, slider.maxValue, slider.Low, slider.minValue, slider.maxValue, slider.High];
            for (var value = 0; value < values.Length; value++)
                preferences.SetFloat(Key(i, value), values[value]);
        }

        // Load reads the stored rows only when this is 1, so it is set after all of them are
        // written.
        preferences.SetInt(SavedKey, 1);
    }
}
