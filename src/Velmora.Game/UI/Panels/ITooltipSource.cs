namespace Velmora.Game.UI.Panels;

/// <summary>What the tooltip reads of the player: the condition and its refill, and the stat totals of the equipped items.</summary>
public interface ITooltipSource
{
    int Condition { get; }

    /// <summary>The condition at which refilling stops.</summary>
    int MaxConditionRefill { get; }

    /// <summary>The condition one refill gives.</summary>
    int ConditionRefillValue { get; }

    TimeSpan TimeToNextRefill { get; }

    /// <summary>The colour of overall figures, as a hex text.</summary>
    string OverallColor { get; }

    /// <summary>The stat total of each equipped racket part, by part; then of each piece of clothing.</summary>
    IReadOnlyList<int> RacketTotals { get; }

    IReadOnlyList<int> ApparelTotals { get; }
}
