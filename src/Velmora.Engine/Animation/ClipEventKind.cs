namespace Velmora.Engine.Animation;

/// <summary>What a clip event means, such as the moment a racket meets the ball; the owner of an animator tells the kinds apart.</summary>
public sealed class ClipEventKind(string name)
{
    public string Name { get; } = name;

    public override string ToString() => Name;
}
