namespace Velmora.Engine.Animation;

/// <summary>A number that the owner of an animator writes and its transitions and blend trees read.</summary>
public readonly record struct FloatParameter(int Index, string Name);

/// <summary>A whole number that the owner of an animator writes and its transitions read.</summary>
public readonly record struct IntParameter(int Index, string Name);

/// <summary>A switch that the owner of an animator writes and its transitions read.</summary>
public readonly record struct BoolParameter(int Index, string Name);

/// <summary>A switch that stays set until a transition that tests it is taken, or it is reset.</summary>
public readonly record struct TriggerParameter(int Index, string Name);
