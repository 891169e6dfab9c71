namespace Velmora.Engine.Text;

/// <summary>The weights of the game's one typeface.</summary>
public enum FontWeight
{
    Light,
    Regular,
    Medium,
    SemiBold,
    Bold,
}
