using Velmora.Lab.Figure;
using Velmora.Lab.Shots;

namespace Velmora.Lab.Subjects;

/// <summary>The lit, skinned, animated test figure on its patch of court.</summary>
public sealed class FigureSubject : IShotSubject
{
    public string Name => nameof(FigureScene);

    public SubjectKind Kind => SubjectKind.Other;

    public async Task<ShotFrame> Build(ShotContext context)
    {
        await context.Stage.Scenes.Load(FigureScene.Create);
        return new ShotFrame(null, context.World);
    }
}
