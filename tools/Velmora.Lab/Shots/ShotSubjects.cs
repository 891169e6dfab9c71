using Velmora.Lab.Avatar;
using Velmora.Lab.Subjects;

namespace Velmora.Lab.Shots;

/// <summary>Every subject the lab knows, in the order of the contact sheet. New screens add themselves here.</summary>
public static class ShotSubjects
{
    public static IReadOnlyList<IShotSubject> All { get; } =
    [
        new GallerySubject(),
        new PlaceholderSubject(),
        new AthleteStudySubject(),
        new LineupSubject(fromBehind: false),
        new LineupSubject(fromBehind: true),
        new FacesSubject(),
        new PortraitsSubject(),
        new ItemPicturesSubject(),
        .. StripsSubject.All(),
        .. StripsPosedSubject.All(),
    ];
}
