namespace Diorama;

/// <summary>
/// Runs the physics step: falls, world shapes, uniform grids, pair tests, pushes, then the callbacks.
/// Shapes that didn't change since the last step aren't tested against each other again, so resting
/// colliders cost little. Nothing is allocated per step once the arrays have grown to the scene.
/// The broad phase, the solver and the tracked pairs with their callbacks each have a file of their own.
/// </summary>
public sealed partial class PhysicsSystem : EngineSystem
{
    /// <summary>Passes over the step's solid contacts; more passes part a dense crowd more fully.</summary>
    const int SolverPasses = 3;

    ColliderShape[] shapes = new ColliderShape[256];
    int shapeHigh;
    int liveShapes;
    readonly Stack<int> freeSlots = new();
    int lastRegistration;
    int step;
    bool recheckAll;
    readonly uint[] layerMasks = new uint[32];
    float cellSize = 1f;

    // The registered bodies in the order they came; one that leaves leaves a gap, closed up at the next step, so
    // that a crowd leaving at once costs no search.
    readonly List<Body?> bodies = [];
    int bodyGaps;
    int[] moving = new int[256];
    int movingCount;
    Body[] pushed = new Body[64];
    int pushedCount;

    // Solid pairs found this step: between two pushable bodies, and against something that doesn't give.
    (int A, int B)[] contacts = new (int, int)[256];
    int contactCount;
    (int A, int B)[] firmContacts = new (int, int)[64];
    int firmContactCount;

    PhysicsPair[] pairs = new PhysicsPair[256];
    int pairCount;
    readonly PairTable pairIndex = new();

    // For each slot, the indices of its pairs: made when several colliders leave between two steps (a crowd
    // dying at once), so that each finds its pairs without a walk over all of them, and kept up to date until
    // the pairs are reordered.
    List<int>[] slotPairs = [];
    bool slotPairsValid;
    int dropsWithoutMap;

    PhysicsEvent[] events = new PhysicsEvent[256];
    int eventCount;
    bool dispatching;

    public PhysicsSystem() => Array.Fill(layerMasks, uint.MaxValue);

    public override int Order => -100;

    /// <summary>Colliders taking part now.</summary>
    public int ColliderCount => liveShapes;

    /// <summary>Overlapping or touching pairs now tracked.</summary>
    public int PairCount => pairCount;

    internal float CellSize
    {
        get => cellSize;
        set
        {
            if (!(value > 0.01f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A grid cell must be larger than 0.01.");
            cellSize = value;
            recheckAll = true;
        }
    }

    internal bool LayersCollide(int a, int b) => (layerMasks[a & 31] & 1u << (b & 31)) != 0;

    internal void SetLayersCollide(int a, int b, bool collide)
    {
        if (collide)
        {
            layerMasks[a & 31] |= 1u << (b & 31);
            layerMasks[b & 31] |= 1u << (a & 31);
        }
        else
        {
            layerMasks[a & 31] &= ~(1u << (b & 31));
            layerMasks[b & 31] &= ~(1u << (a & 31));
        }
        recheckAll = true;
    }

    public override void FixedStep() => Step(Time.FixedDeltaTime);

    public override void Shutdown()
    {
        for (var s = 0; s < shapeHigh; s++)
        {
            if (shapes[s].Collider is { } collider)
            {
                collider.slot = -1;
                collider.registration = 0;
            }
        }
        foreach (var body in bodies)
        {
            if (body is not null)
            {
                body.registered = false;
                body.listed = -1;
            }
        }
        Array.Clear(shapes);
        Array.Clear(events);
        shapeHigh = liveShapes = pairCount = eventCount = 0;
        pairIndex.Clear();
        slotPairsValid = false;
        freeSlots.Clear();
        settledChanged = true;
        bodies.Clear();
        bodyGaps = 0;
    }

    void Step(float deltaTime)
    {
        step++;
        slotPairsValid = false;
        dropsWithoutMap = 0;
        Fall(deltaTime);
        Refresh();
        BuildGrid();
        var known = pairCount;
        FindPairs();
        OrderNewPairs(known);
        Sweep();
        Solve();
        ApplyPushes();
        recheckAll = false;
        Dispatch();
    }

    // ---- Registration ---------------------------------------------------------------------------

    internal void Register(Collider collider)
    {
        if (collider.slot >= 0)
            return;
        int slot;
        if (freeSlots.Count > 0)
        {
            slot = freeSlots.Pop();
        }
        else
        {
            if (shapeHigh == shapes.Length)
                Array.Resize(ref shapes, shapes.Length * 2);
            slot = shapeHigh++;
        }
        collider.slot = slot;
        collider.registration = ++lastRegistration;
        shapes[slot] = new ColliderShape
        {
            Collider = collider,
            Node = collider.node,
            Registration = collider.registration,
            Body = BodyFor(collider, null),
            Fresh = true,
        };
        liveShapes++;
    }

    internal void Unregister(Collider collider)
    {
        var slot = collider.slot;
        if (slot < 0)
            return;
        DropPairs(slot);
        if (shapes[slot].Settled)
            settledChanged = true;
        shapes[slot] = default;
        freeSlots.Push(slot);
        liveShapes--;
        collider.slot = -1;
        collider.registration = 0;
    }

    /// <summary>Ends a collider's pairs, telling both sides, and has it tested afresh in the next step.</summary>
    internal void Restart(Collider collider)
    {
        if (collider.slot < 0)
            return;
        DropPairs(collider.slot);
        shapes[collider.slot].Fresh = true;
    }

    void DropPairs(int slot)
    {
        if (shapes[slot].Pairs == 0)
            return;
        if (slotPairsValid || ++dropsWithoutMap > 1)
        {
            DropListedPairs(slot);
            return;
        }
        for (var i = 0; i < pairCount;)
        {
            ref var pair = ref pairs[i];
            if (pair.SlotA == slot || pair.SlotB == slot)
            {
                if (pair.Entered)
                    Queue(pair, PhysicsEventKind.Exit);
                RemovePairAt(i);
                continue;
            }
            i++;
        }
    }

    /// <summary>
    /// Ends a slot's pairs in the order the walk over all pairs would: the lowest index first, and again at the
    /// same index when the last pair, moved into the gap, is one of the slot's too.
    /// </summary>
    void DropListedPairs(int slot)
    {
        if (!slotPairsValid)
            ListSlotPairs();
        var listed = slotPairs[slot];
        while (listed.Count > 0)
        {
            var lowest = listed[0];
            for (var k = 1; k < listed.Count; k++)
                lowest = Math.Min(lowest, listed[k]);
            if (pairs[lowest].Entered)
                Queue(pairs[lowest], PhysicsEventKind.Exit);
            RemovePairAt(lowest);
        }
    }

    void ListSlotPairs()
    {
        if (slotPairs.Length < shapes.Length)
        {
            var grown = new List<int>[shapes.Length];
            Array.Copy(slotPairs, grown, slotPairs.Length);
            for (var s = slotPairs.Length; s < grown.Length; s++)
                grown[s] = [];
            slotPairs = grown;
        }
        for (var s = 0; s < shapeHigh; s++)
            slotPairs[s].Clear();
        for (var i = 0; i < pairCount; i++)
        {
            slotPairs[pairs[i].SlotA].Add(i);
            slotPairs[pairs[i].SlotB].Add(i);
        }
        slotPairsValid = true;
    }

    void Relist(int slot, int from, int to)
    {
        var listed = slotPairs[slot];
        var at = listed.IndexOf(from);
        if (to < 0)
            listed.RemoveAt(at);
        else
            listed[at] = to;
    }

    internal void Register(Body body)
    {
        if (body.registered)
            return;
        body.registered = true;
        body.pushStep = 0;
        body.listed = bodies.Count;
        bodies.Add(body);
        Relink(body.Node, null);
    }

    internal void Unregister(Body body)
    {
        if (!body.registered)
            return;
        body.registered = false;
        bodies[body.listed] = null;
        body.listed = -1;
        bodyGaps++;
        Relink(body.Node, body);
    }

    internal Body? BodyOf(Collider collider) => collider.slot >= 0 ? shapes[collider.slot].Body : null;

    /// <summary>Finds the body again for every registered collider at or below <paramref name="node"/>.</summary>
    void Relink(Node node, Body? leaving)
    {
        var components = node.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { slot: >= 0 } collider)
                shapes[collider.slot].Body = BodyFor(collider, leaving);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Relink(children[i], leaving);
    }

    static Body? BodyFor(Collider collider, Body? leaving)
    {
        for (var node = collider.node; node is not null; node = node.Parent)
        {
            var components = node.components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Body body && !body.destroyed && !ReferenceEquals(body, leaving))
                    return body;
            }
        }
        return null;
    }

    // ---- Falls ----------------------------------------------------------------------------------

    /// <summary>Closes the gaps the bodies that left made, keeping the others in order.</summary>
    void CloseBodyGaps()
    {
        var kept = 0;
        for (var i = 0; i < bodies.Count; i++)
        {
            if (bodies[i] is not { } body)
                continue;
            body.listed = kept;
            bodies[kept++] = body;
        }
        bodies.RemoveRange(kept, bodies.Count - kept);
        bodyGaps = 0;
    }

    void Fall(float deltaTime)
    {
        if (bodyGaps > 0)
            CloseBodyGaps();
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i]!;
            if (body.Gravity <= 0f)
                continue;
            var node = body.Node;
            // A root's own position is its world one, and cheaper to read.
            var position = node.Parent is null ? node.LocalPosition : node.Position;
            if (position.Y <= 0f && body.FallSpeed == 0f)
                continue;
            var speed = body.FallSpeed - body.Gravity * deltaTime;
            var y = position.Y + speed * deltaTime;
            if (y <= 0f)
            {
                y = 0f;
                speed = 0f;
            }
            body.FallSpeed = speed;
            node.Position = new Vector3(position.X, y, position.Z);
        }
    }

    // ---- Queries --------------------------------------------------------------------------------

    internal int OverlapCircle(Vector3 center, float radius, List<Collider> results, int layerMask, bool includeTriggers)
    {
        results.Clear();
        var probe = new ColliderShape
        {
            Kind = ShapeKind.Circle,
            X = center.X,
            Z = center.Z,
            HalfX = radius,
            HalfZ = radius,
            MinY = float.NegativeInfinity,
            MaxY = float.PositiveInfinity,
        };
        probe.UpdateBounds(0f);
        for (var s = 0; s < shapeHigh; s++)
        {
            ref var shape = ref shapes[s];
            if (shape.Collider is not { } collider)
                continue;
            if (IsStale(shape))
            {
                // Keep it counted as moved for the next step's pair tests.
                Rebuild(ref shape);
                shape.Fresh = true;
            }
            if ((layerMask & 1 << shape.Layer) == 0 || shape.Trigger && !includeTriggers)
                continue;
            if (shape.MinX > probe.MaxX || probe.MinX > shape.MaxX || shape.MinZ > probe.MaxZ || probe.MinZ > shape.MaxZ)
                continue;
            if (ShapeOverlap.Test(probe, shape, 0f, out var depth, out _, out _) && depth > 0f)
                results.Add(collider);
        }
        return results.Count;
    }
}
