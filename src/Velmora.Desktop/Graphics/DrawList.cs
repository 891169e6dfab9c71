/*
 * Keeps renderers and their float keys in two parallel arrays: Add appends to both, Sort orders
 * both by ascending key, and Clear empties the list but keeps its capacity.
 */
using Velmora.Engine.Graphics;

namespace Velmora.Desktop.Graphics;

/// <summary>Renderers with a sort key, in arrays that only grow, sorted without allocating.</summary>
internal sealed class DrawList
{
    private Renderer[] items = new Renderer[64];
    private float[] keys = new float[64];

    public int Count { get; private set; }

    public ReadOnlySpan<Renderer> Items => items.AsSpan(0, Count);

    public void Clear()
    {
        // Stale references would otherwise keep removed renderers alive.
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    public void Add(Renderer renderer, float key)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, Count * 2);
            Array.Resize(ref keys, Count * 2);
        }

        (items[Count], keys[Count]) = (renderer, key);
        Count++;
    }

    public void Sort() => Array.Sort(keys, items, 0, Count);
}
