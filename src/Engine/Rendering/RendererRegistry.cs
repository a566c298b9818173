namespace Diorama;

/// <summary>
/// The live renderers in the order they became active. A renderer that leaves only empties its slot, so that a
/// crowd leaving at once costs no more than its size; the holes close at the next <see cref="Compact"/>, which
/// keeps the order.
/// </summary>
internal sealed class RendererRegistry
{
    Renderer?[] slots = new Renderer?[256];
    int holes;

    /// <summary>Slots in use, holes included.</summary>
    public int Count { get; private set; }

    public Renderer? this[int index] => slots[index];

    public void Add(Renderer renderer)
    {
        if (Count == slots.Length)
            Array.Resize(ref slots, slots.Length * 2);
        renderer.registryIndex = Count;
        slots[Count++] = renderer;
    }

    public void Remove(Renderer renderer)
    {
        var index = renderer.registryIndex;
        if (index < 0 || index >= Count || !ReferenceEquals(slots[index], renderer))
            return;
        slots[index] = null;
        renderer.registryIndex = -1;
        holes++;
    }

    public void Compact()
    {
        if (holes == 0)
            return;
        var kept = 0;
        for (var i = 0; i < Count; i++)
        {
            if (slots[i] is not { } renderer)
                continue;
            renderer.registryIndex = kept;
            slots[kept++] = renderer;
        }
        Array.Clear(slots, kept, Count - kept);
        Count = kept;
        holes = 0;
    }

    public void Clear()
    {
        for (var i = 0; i < Count; i++)
        {
            if (slots[i] is { } renderer)
                renderer.registryIndex = -1;
        }
        Array.Clear(slots, 0, Count);
        Count = 0;
        holes = 0;
    }
}
