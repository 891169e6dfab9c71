namespace Velmora.Game.Match.Shared;

/// <summary>The court zone a shot animation fits; flags, so that an animation may fit several.</summary>
[Flags]
public enum FieldPos
{
    NET = 0,
    MID = 1,
    BASELINE = 2,
    FULL_FIELD = 4,
    REACH = 8,
}
