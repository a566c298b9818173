namespace Diorama;

/// <summary>
/// The live renderers in the order they became active. A renderer that leaves only empties its slot, so that a
/// crowd leaving at once costs no more than its size; the holes close at the next <see cref="Compact"/>, which
/// keeps the order. Beside them, the renderers that are awake: those whose node changed since they last came to
/// rest, which are all that the steps and the frame's settling need to visit.
/// </summary>
internal sealed class RendererRegistry
{
    /// <summary>
    /// A renderer with the sphere it was last settled in, if a mesh gives it one, and the mesh version the sphere
    /// was taken from: the drawing culls by it without visiting the renderer. A radius of infinity leaves culling
    /// to the renderer's own drawing.
    /// </summary>
    struct Slot
    {
        public Renderer? Renderer;
        public Vector4 Sphere;
        public Mesh? Mesh;
        public int MeshVersion;
    }

    // A struct around each reference, so that storing one needs no check of the array's element type.
    struct Entry
    {
        public Renderer Renderer;
    }

    static readonly Vector4 Unculled = new(0, 0, 0, float.PositiveInfinity);

    Slot[] slots = new Slot[256];
    int holes;
    // Every slot before this one is filled.
    int firstHole = int.MaxValue;
    // In the order they woke; some may have left since.
    Entry[] awake = new Entry[256];

    /// <summary>Slots in use, holes included.</summary>
    public int Count { get; private set; }

    public int AwakeCount { get; private set; }

    public Renderer? this[int index] => slots[index].Renderer;

    public Renderer Awake(int index) => awake[index].Renderer;

    public void Add(Renderer renderer)
    {
        if (Count == slots.Length)
            Array.Resize(ref slots, slots.Length * 2);
        renderer.registryIndex = Count;
        slots[Count++] = new Slot { Renderer = renderer, Sphere = Unculled };
    }

    public void Remove(Renderer renderer)
    {
        var index = renderer.registryIndex;
        if (index < 0 || index >= Count || !ReferenceEquals(slots[index].Renderer, renderer))
            return;
        slots[index] = default;
        renderer.registryIndex = -1;
        holes++;
        firstHole = Math.Min(firstHole, index);
    }

    public void Compact()
    {
        if (holes == 0)
            return;
        var kept = firstHole;
        for (var i = firstHole; i < Count; i++)
        {
            if (slots[i].Renderer is not { } renderer)
                continue;
            renderer.registryIndex = kept;
            slots[kept++] = slots[i];
        }
        Array.Clear(slots, kept, Count - kept);
        Count = kept;
        holes = 0;
        firstHole = int.MaxValue;
    }

    public void Clear()
    {
        for (var i = 0; i < Count; i++)
        {
            if (slots[i].Renderer is { } renderer)
                renderer.registryIndex = -1;
        }
        Array.Clear(slots, 0, Count);
        Count = 0;
        holes = 0;
        firstHole = int.MaxValue;
        for (var i = 0; i < AwakeCount; i++)
            awake[i].Renderer.awake = false;
        Array.Clear(awake, 0, AwakeCount);
        AwakeCount = 0;
    }

    /// <summary>Sets the sphere a renderer is culled by, from a mesh drawn with <paramref name="world"/>; null for none.</summary>
    public void SetSphere(Renderer renderer, Mesh? mesh, in Matrix4x4 world)
    {
        var index = renderer.registryIndex;
        if (index < 0 || index >= Count || !ReferenceEquals(slots[index].Renderer, renderer))
            return;
        ref var slot = ref slots[index];
        if (mesh is null)
        {
            slot.Sphere = Unculled;
            slot.Mesh = null;
            return;
        }
        var (center, radius) = MeshBounds.World(mesh, world);
        slot.Sphere = new Vector4(center, radius);
        slot.Mesh = mesh;
        slot.MeshVersion = mesh.Version;
    }

    /// <summary>The slot's renderer, unless it surely draws nothing in <paramref name="frustum"/>.</summary>
    public Renderer? Showing(int index, in Frustum frustum)
    {
        ref var slot = ref slots[index];
        var sphere = slot.Sphere;
        // A mesh changed in place since is left to the renderer's drawing, which culls it by its new shape.
        if (float.IsPositiveInfinity(sphere.W) || slot.Mesh is not { } mesh || mesh.Version != slot.MeshVersion ||
            frustum.Intersects(new Vector3(sphere.X, sphere.Y, sphere.Z), sphere.W))
            return slot.Renderer;
        return null;
    }

    public void Wake(Renderer renderer)
    {
        if (AwakeCount == awake.Length)
            Array.Resize(ref awake, awake.Length * 2);
        awake[AwakeCount++].Renderer = renderer;
    }

    /// <summary>
    /// Lets those of the first <paramref name="visited"/> awake renderers fall asleep that are at rest or gone, and
    /// keeps the rest and every one that woke after them, in order.
    /// </summary>
    public void Rest(int visited)
    {
        var kept = 0;
        for (var i = 0; i < AwakeCount; i++)
        {
            var renderer = awake[i].Renderer;
            var stays = renderer.registered && (i >= visited || renderer.AdvancesEachFrame || !renderer.resting);
            if (stays)
                awake[kept++].Renderer = renderer;
            else
                renderer.awake = false;
        }
        Array.Clear(awake, kept, AwakeCount - kept);
        AwakeCount = kept;
    }
}
