namespace Velmora.Engine.Timing;

/// <summary>The three clocks: scaled, real, and the device's wall clock.</summary>
public sealed class GameTime(TimeProvider wall)
{
    /// <summary>A longer frame slows the game down instead of letting it jump.</summary>
    public const double MaxFrameSeconds = 0.04;

    /// <summary>Keeps a wait of a whole number of frames from lasting one more through rounding.</summary>
    internal const double Tolerance = 1e-5;

    /// <summary>How fast scaled time runs, from the next frame on.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>The scaled seconds of this frame.</summary>
    public float Delta { get; private set; }

    public float RealDelta { get; private set; }

    /// <summary>The scaled seconds since the game began.</summary>
    public double Elapsed { get; private set; }

    public double RealElapsed { get; private set; }

    public long Frame { get; private set; }

    public TimeProvider Wall => wall;

    public float DeltaOn(Clock clock) => clock == Clock.Real ? RealDelta : Delta;

    public double ElapsedOn(Clock clock) => clock == Clock.Real ? RealElapsed : Elapsed;

    internal void Advance(double seconds)
    {
        var real = Math.Clamp(seconds, 0, MaxFrameSeconds);
        Frame++;
        RealDelta = (float)real;
        Delta = (float)(real * Scale);
        RealElapsed += real;
        Elapsed += real * Scale;
    }
}
