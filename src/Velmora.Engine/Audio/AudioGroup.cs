namespace Velmora.Engine.Audio;

/// <summary>The sounds whose volume the player sets together.</summary>
public enum AudioGroup
{
    Effects,
    Music,
}
