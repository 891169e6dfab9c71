namespace Velmora.Engine.Audio;

/// <summary>One sound started by the mixer, to change or stop it later. The default handle stands for no sound.</summary>
public readonly record struct SoundHandle(long Id)
{
    public bool IsNone => Id == 0;
}
