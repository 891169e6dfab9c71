namespace Velmora.Engine.Widgets.Controls;

/// <summary>Toggles of which at most one is on; turning one on turns the others off.</summary>
public sealed class ToggleGroup
{
    private readonly List<Toggle> members = [];

    /// <summary>Whether a player may turn off the toggle that is on, leaving none on.</summary>
    public bool AllowSwitchOff { get; init; }

    public IReadOnlyList<Toggle> Members => members;

    /// <summary>The toggle that is on, if any.</summary>
    public Toggle? Selected => members.Find(static toggle => toggle.IsOn);

    internal void Join(Toggle toggle)
    {
        members.Add(toggle);
        if (toggle.IsOn)
            TurnedOn(toggle);
    }

    internal void Leave(Toggle toggle) => members.Remove(toggle);

    internal bool MayTurnOff(Toggle toggle) => AllowSwitchOff || members.Count < 2;

    internal void TurnedOn(Toggle toggle)
    {
        foreach (var other in members.ToArray())
        {
            if (other != toggle)
                other.IsOn = false;
        }
    }
}
