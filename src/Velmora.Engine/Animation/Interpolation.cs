namespace Velmora.Engine.Animation;

/// <summary>How a curve moves from one key to the next.</summary>
public enum Interpolation
{
    /// <summary>Holds the key's value until the next key.</summary>
    Step,

    Linear,

    /// <summary>Along the key's <see cref="Timing.Ease"/>.</summary>
    Eased,

    /// <summary>A cubic through the neighbouring keys, so that motion flows through a key without a kink.</summary>
    Smooth,
}
