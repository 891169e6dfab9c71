using Velmora.Lab.Avatar;
using Velmora.Lab.Career;
using Velmora.Lab.Courts;
using Velmora.Lab.Development;
using Velmora.Lab.Figure;
using Velmora.Lab.Gallery;
using Velmora.Lab.MatchFrame;
using Velmora.Lab.Rally;
using Velmora.Lab.Services;
using Velmora.Lab.Shop;
using Velmora.Lab.Training;
using Velmora.Lab.UI;

namespace Velmora.Lab.Shots;

/// <summary>Every subject the lab knows, in the order of the contact sheet. New screens add themselves here.</summary>
public static class ShotSubjects
{
    public static IReadOnlyList<IShotSubject> All { get; } =
    [
        new SceneSubject(nameof(GalleryScene), SubjectKind.Menu, GalleryScene.Create),
        new SceneSubject(nameof(FigureScene), SubjectKind.Other, FigureScene.Create),
        .. ServiceShots.All,

        // The career: calendar, tour lobby, season end and trophies.
        .. CareerSubject.All,

        new AthleteStudySubject(),
        new LineupSubject(fromBehind: false),
        new LineupSubject(fromBehind: true),
        new FacesSubject(),
        new SkinsSubject(),
        new PortraitsSubject(),
        new PortraitsSubject(redressing: true),
        new ItemPicturesSubject(),
        .. StripsSubject.All(),
        .. FrameSubject.All,
        .. TutorialSubject.All,
        .. PartsSubjects.All,
        .. CourtScene.Subjects(),
        .. MatchShots.All,

        // Rallies stopped as a racket meets the ball.
        .. ContactShots.All,

        // The testers' tuning panels over a match.
        .. TuningShots.All,

        // The match's frame: HUD, dialogs and the loading screen.
        .. MatchFrameSubject.All,

        // The target sessions: a coach's training, the bullseye and the first-start lesson.
        .. TrainingShots.All,

        .. ShopSubjects.All,
        .. DevelopmentShots.All,
    ];
}
