namespace Velmora.Game.Shell.Audio;

/// <summary>The interface's sounds.</summary>
public enum SoundType
{
    Button = 0,
    Claim = 1,
    Bubble = 2,
    Category = 3,
    Scroller = 4,
    BagDrop = 5,
    BagUnzip = 6,
}

/// <summary>The music tracks.</summary>
public enum MusicType
{
    MenuTrack = 0,
}
