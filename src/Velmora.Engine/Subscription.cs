namespace Velmora.Engine;

/// <summary>One listener's tie to a <see cref="GameEvent"/>. It ends with its node, or earlier by <see cref="Cancel"/>.</summary>
public sealed class Subscription
{
    private readonly Stage stage;
    private readonly object source;

    internal Subscription(Stage stage, object source, Delegate handler)
    {
        this.stage = stage;
        this.source = source;
        Handler = handler;

        // The array is replaced, never changed, so a raise in progress keeps the listeners it started with.
        stage.Locals[source] = (Subscription[])[.. To(source), this];
    }

    /// <summary>None once cancelled.</summary>
    internal Delegate? Handler { get; private set; }

    public void Cancel()
    {
        if (Handler is null)
            return;

        Handler = null;
        var rest = Array.FindAll(To(source), other => other != this);
        if (rest.Length > 0)
            stage.Locals[source] = rest;
        else
            stage.Locals.Remove(source);
    }

    internal static Subscription[] To(object source) =>
        Stage.CurrentOrNone is { } stage && stage.Locals.TryGetValue(source, out var listeners) ? (Subscription[])listeners : [];
}
