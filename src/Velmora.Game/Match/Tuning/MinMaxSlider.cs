using System.Globalization;
using System.Numerics;
using Velmora.Engine.Scenes;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Game.Match.Tuning;

/// <summary>A pair of sliders for the low and the high end of a tuning range, with their values beside them.</summary>
/// <remarks>The low end never stays above the high one: the next frame drags it down. Both keep one decimal.</remarks>
public sealed class MinMaxSlider : Widget, IUpdatable
{
    public const float SliderWidth = 250;
    public const float TextWidth = 100;

    public MinMaxSlider(string title, float minValue, float maxValue)
    {
        SizeDelta = new Vector2(0, 88);
        var column = Add(new Column { Spacing = 0, StretchAcross = true });
        column.Stretch();
        Title = column.Add(new Label(title, TuningLook.Text) { SizeDelta = new Vector2(0, 32) });
        var row = column.Add(new Row { Spacing = Theme.Space(2), SizeDelta = new Vector2(0, 56) });
        txtMin = ValueText(row);
        minSlider = row.Add(new Slider { SizeDelta = new Vector2(SliderWidth, 56) });
        maxSlider = row.Add(new Slider { SizeDelta = new Vector2(SliderWidth, 56) });
        txtMax = ValueText(row);
        (this.minValue, this.maxValue) = (minValue, maxValue);
        Refresh();
    }

    public Label Title { get; }

    public Slider minSlider { get; }

    public Slider maxSlider { get; }

    public Label txtMin { get; }

    public Label txtMax { get; }

    public float minValue { get; private set; }

    public float maxValue { get; private set; }

    /// <summary>The low end of the range, within <see cref="minValue"/> and <see cref="maxValue"/>.</summary>
    public float Low
    {
        get => ToValue(minSlider);
        set => minSlider.Value = ToShare(value);
    }

    /// <summary>The high end of the range.</summary>
    public float High
    {
        get => ToValue(maxSlider);
        set => maxSlider.Value = ToShare(value);
    }

    /// <summary>A new range for both sliders, and the two ends within it.</summary>
    public void SetValues(float min, float max, float low, float high)
    {
        (minValue, maxValue) = (min, Math.Max(min, max));
        Low = low;
        High = high;
        Refresh();
    }

    public void OnUpdate() => Refresh();

    /// <summary>Keeps the ends in order and to one decimal, and writes them out.</summary>
    public void Refresh()
    {
        if (Low > High)
            Low = High;
        Low = OneDecimal(Low);
        High = OneDecimal(High);
        txtMin.Text = Low.ToString("F2", CultureInfo.InvariantCulture);
        txtMax.Text = High.ToString("F2", CultureInfo.InvariantCulture);
    }

    /// <summary>A value to one decimal, halves going to the even neighbour.</summary>
    public static float OneDecimal(float value) => MathF.Round(value * 10, MidpointRounding.ToEven) * 0.1f;

    /// <summary>A value's text in a box of its own width, so that the tracks line up whatever the digits.</summary>
    private static Label ValueText(Row row)
    {
        var box = row.Add(new Widget { SizeDelta = new Vector2(TextWidth, 56) });
        var label = box.Add(new Label(string.Empty, TuningLook.Value));
        label.Stretch();
        return label;
    }

    private float ToValue(Slider slider) => minValue + (slider.Value * (maxValue - minValue));

    private float ToShare(float value) => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0;
}
