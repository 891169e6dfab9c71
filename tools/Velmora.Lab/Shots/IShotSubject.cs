using SkiaSharp;
using Velmora.Desktop.Rendering;
using Velmora.Engine;

namespace Velmora.Lab.Shots;

/// <summary>Something the lab can photograph and time: a screen, a dialog, a court, a gallery.</summary>
public interface IShotSubject
{
    /// <summary>The name of its picture: the class or scene it shows.</summary>
    string Name { get; }

    SubjectKind Kind { get; }

    /// <summary>Starts putting the subject on the running game; the lab steps frames until the task is done.</summary>
    Task<ShotFrame> Build(ShotContext context);
}

/// <summary>Which of the benchmark's figures a subject counts towards.</summary>
public enum SubjectKind
{
    Menu,
    Match,

    /// <summary>Timed, and told on the error stream, but part of no figure.</summary>
    Other,

    /// <summary>Timed and told like <see cref="Other"/>, but it keeps doing work on purpose, so its logic and garbage count towards no figure.</summary>
    Working,

    /// <summary>A study of many views side by side, for looking at: photographed, but not timed, as no screen of the game draws it.</summary>
    Sheet,
}

/// <param name="Language">The index of the language to show, 0 to 6.</param>
/// <param name="World">Draws the stage's 3D world, for subjects that have one.</param>
/// <param name="Photograph">Draws a frame of the game as it stands now and gives back its picture, for a subject made of several moments.</param>
public sealed record ShotContext(Stage Stage, int Language, IWorldPass World, Func<ShotFrame, SKImage>? Photograph = null);
