using System.Runtime.CompilerServices;

namespace Velmora.Engine;

/// <summary>Backs a static member with one value per running game, so that a second game in the process starts clean.</summary>
/// <example><code>
/// private static readonly GameLocal&lt;bool&gt; modalActive = new(false);
/// public static ref bool ModalActive => ref modalActive.Value;
/// </code></example>
public sealed class GameLocal<T>(Func<T> create)
{
    public GameLocal(T initial)
        : this(() => initial)
    {
    }

    public ref T Value
    {
        get
        {
            var locals = Stage.Current.Locals;
            if (!locals.TryGetValue(this, out var box))
                locals[this] = box = new StrongBox<T>(create());
            return ref ((StrongBox<T>)box).Value!;
        }
    }
}
