using Velmora.Engine.Scenes;

namespace Velmora.Engine.Timing;

/// <summary>Advances the running tweens once a frame, oldest first.</summary>
internal sealed class TweenRunner(Stage stage)
{
    private readonly List<Tween> tweens = [];

    public Tween Start(Tween tween)
    {
        if (tween.Property is not null)
            Stop(tween.Owner, tween.Property);
        tweens.Add(tween);
        return tween;
    }

    /// <summary>Stops a node's tweens of one property, or of all when none is given.</summary>
    public void Stop(Node owner, object? property)
    {
        foreach (var tween in tweens)
        {
            if (tween.Owner == owner && (property is null || tween.Property == property))
                tween.Stop();
        }
    }

    public void Run()
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
            stage.Guard(tweens[i], static tween => tween.Advance(tween.Owner.Stage.Time));

        // Whoever awaited an ended tween resumes here, and may start new ones.
        for (var i = 0; i < tweens.Count;)
        {
            var tween = tweens[i];
            if (tween.IsRunning)
            {
                i++;
                continue;
            }

            tweens.RemoveAt(i);
            tween.Abandon();
        }
    }
}
