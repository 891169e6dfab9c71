namespace Velmora.Engine.Widgets;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollMovement
{
    /// <summary>Pulls back like rubber after a drag or glide past an end.</summary>
    Elastic,

    /// <summary>Stops dead at the ends.</summary>
    Clamped,

    /// <summary>Has no ends.</summary>
    Unrestricted,
}
