using Velmora.Engine.Widgets;

namespace Velmora.Game.UI.Tutorial;

/// <summary>A week of the career calendar as its onboarding points at it.</summary>
public interface IOnboardingWeekCell
{
    Widget Cell { get; }

    Widget Header { get; }

    Blinker Blinker { get; }

    IReadOnlyList<IOnboardingTourCell> Tours { get; }
}

/// <summary>A tour of a calendar week as its onboarding points at it.</summary>
public interface IOnboardingTourCell
{
    Widget Cell { get; }

    Blinker Blinker { get; }

    Widget JoinButton { get; }

    /// <summary>Gives the cell the onboarding's background colour, or its own again.</summary>
    void SetOnboardingColour(bool on);
}
