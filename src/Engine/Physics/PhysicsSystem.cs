namespace Diorama;

/// <summary>
/// Runs the physics step: falls, world shapes, a uniform grid, pair tests, pushes, then the callbacks.
/// Shapes that didn't change since the last step aren't tested against each other again, so resting
/// colliders cost little. Nothing is allocated per step once the arrays have grown to the scene.
/// </summary>
public sealed class PhysicsSystem : EngineSystem
{
    const int BigShapeCells = 64;

    /// <summary>Passes over the step's solid contacts; more passes part a dense crowd more fully.</summary>
    const int SolverPasses = 4;

    ColliderShape[] shapes = new ColliderShape[256];
    int shapeHigh;
    int liveShapes;
    readonly Stack<int> freeSlots = new();
    int lastRegistration;
    int step;
    bool recheckAll;
    readonly uint[] layerMasks = new uint[32];
    float cellSize = 2f;

    readonly List<Body> bodies = [];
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
    readonly Dictionary<ulong, int> pairIndex = [];

    PhysicsEvent[] events = new PhysicsEvent[256];
    int eventCount;
    bool dispatching;

    // The grid: a hash of cells to buckets, filled by a counting sort each step.
    int[] bucketStart = new int[1025];
    int[] bucketItems = new int[256];
    int[] entryBucket = new int[256];
    int[] entrySlot = new int[256];
    int bucketMask = 1023;
    int[] bigShapes = new int[16];
    int bigCount;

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
            body.registered = false;
        Array.Clear(shapes);
        Array.Clear(events);
        shapeHigh = liveShapes = pairCount = eventCount = 0;
        pairIndex.Clear();
        bodies.Clear();
    }

    void Step(float deltaTime)
    {
        step++;
        Fall(deltaTime);
        Refresh();
        BuildGrid();
        FindPairs();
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
        if (shapes[slot].Pairs > 0)
        {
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
        shapes[slot] = default;
        freeSlots.Push(slot);
        liveShapes--;
        collider.slot = -1;
        collider.registration = 0;
    }

    internal void Register(Body body)
    {
        if (body.registered)
            return;
        body.registered = true;
        body.pushStep = 0;
        bodies.Add(body);
        Relink(body.Node, null);
    }

    internal void Unregister(Body body)
    {
        if (!body.registered)
            return;
        body.registered = false;
        bodies.Remove(body);
        Relink(body.Node, body);
    }

    internal Body? BodyOf(Collider collider) => collider.slot >= 0 ? shapes[collider.slot].Body : null;

    void Relink(Node bodyNode, Body? leaving)
    {
        for (var s = 0; s < shapeHigh; s++)
        {
            if (shapes[s].Collider is { } collider && collider.node.IsChildOf(bodyNode))
                shapes[s].Body = BodyFor(collider, leaving);
        }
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

    // ---- The step -------------------------------------------------------------------------------

    void Fall(float deltaTime)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.Gravity <= 0f)
                continue;
            var node = body.Node;
            var position = node.Position;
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

    /// <summary>Rebuilds the shapes that changed and lists them as moving.</summary>
    void Refresh()
    {
        if (moving.Length < shapeHigh)
            moving = new int[shapes.Length];
        movingCount = 0;
        for (var s = 0; s < shapeHigh; s++)
        {
            ref var shape = ref shapes[s];
            if (shape.Collider is null)
                continue;
            if (shape.Fresh || recheckAll || IsStale(shape))
            {
                Rebuild(ref shape);
                shape.Fresh = false;
                shape.MovedStep = step;
                moving[movingCount++] = s;
            }
        }
    }

    static bool IsStale(in ColliderShape shape) =>
        shape.Collider!.node.Version != shape.NodeVersion || shape.Collider.shapeVersion != shape.ShapeVersion;

    static void Rebuild(ref ColliderShape shape)
    {
        var collider = shape.Collider!;
        var node = collider.node;
        shape.NodeVersion = node.Version;
        shape.ShapeVersion = collider.shapeVersion;
        shape.Layer = node.Layer & 31;
        shape.Trigger = collider.IsTrigger;
        collider.FillShape(ref shape, node.LocalToWorld);
        shape.UpdateBounds(shape.Trigger ? 0f : Physics.ContactOffset * 0.5f);
    }

    int Cell(float coordinate) => (int)MathF.Floor(coordinate / cellSize);

    static int Hash(int x, int z) => x * 73856093 ^ z * 19349663;

    void BuildGrid()
    {
        var buckets = 1024;
        while (buckets < liveShapes * 2)
            buckets *= 2;
        if (bucketStart.Length < buckets + 1)
            bucketStart = new int[buckets + 1];
        bucketMask = buckets - 1;
        Array.Clear(bucketStart, 0, buckets + 1);

        var entries = 0;
        bigCount = 0;
        for (var s = 0; s < shapeHigh; s++)
        {
            ref var shape = ref shapes[s];
            if (shape.Collider is null)
                continue;
            int x0 = Cell(shape.MinX), x1 = Cell(shape.MaxX), z0 = Cell(shape.MinZ), z1 = Cell(shape.MaxZ);
            if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > BigShapeCells)
            {
                if (bigCount == bigShapes.Length)
                    Array.Resize(ref bigShapes, bigCount * 2);
                bigShapes[bigCount++] = s;
                continue;
            }
            var first = entries;
            for (var x = x0; x <= x1; x++)
            {
                for (var z = z0; z <= z1; z++)
                {
                    var bucket = Hash(x, z) & bucketMask;
                    if (IsListed(bucket, first, entries))
                        continue;
                    if (entries == entryBucket.Length)
                    {
                        Array.Resize(ref entryBucket, entries * 2);
                        Array.Resize(ref entrySlot, entries * 2);
                    }
                    entryBucket[entries] = bucket;
                    entrySlot[entries] = s;
                    entries++;
                    bucketStart[bucket + 1]++;
                }
            }
        }
        for (var b = 0; b < buckets; b++)
            bucketStart[b + 1] += bucketStart[b];
        if (bucketItems.Length < entries)
            bucketItems = new int[entryBucket.Length];
        // Fill from the back so that each bucket keeps ascending slot order.
        for (var e = entries - 1; e >= 0; e--)
        {
            var bucket = entryBucket[e];
            var at = --bucketStart[bucket + 1];
            bucketItems[at] = entrySlot[e];
        }
        // Each bucket's start now sits one place up; shift it down so bucket b spans [start[b], start[b + 1]).
        for (var b = 0; b < buckets; b++)
            bucketStart[b] = bucketStart[b + 1];
        bucketStart[buckets] = entries;
    }

    bool IsListed(int bucket, int from, int to)
    {
        for (var e = from; e < to; e++)
        {
            if (entryBucket[e] == bucket)
                return true;
        }
        return false;
    }

    void FindPairs()
    {
        for (var m = 0; m < movingCount; m++)
        {
            var a = moving[m];
            ref var shape = ref shapes[a];
            int x0 = Cell(shape.MinX), x1 = Cell(shape.MaxX), z0 = Cell(shape.MinZ), z1 = Cell(shape.MaxZ);
            if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > BigShapeCells)
            {
                for (var b = 0; b < shapeHigh; b++)
                {
                    if (b != a && shapes[b].Collider is not null && !HandledByOther(a, b) && BoundsMeet(a, b))
                        Consider(a, b);
                }
                continue;
            }
            for (var x = x0; x <= x1; x++)
            {
                for (var z = z0; z <= z1; z++)
                {
                    var bucket = Hash(x, z) & bucketMask;
                    var end = BucketEnd(bucket);
                    for (var k = bucketStart[bucket]; k < end; k++)
                    {
                        var b = bucketItems[k];
                        if (b == a || HandledByOther(a, b) || !BoundsMeet(a, b))
                            continue;
                        // Test each pair once: in the cell that holds the corner of where their bounds meet.
                        ref var other = ref shapes[b];
                        if (Cell(MathF.Max(shape.MinX, other.MinX)) != x || Cell(MathF.Max(shape.MinZ, other.MinZ)) != z)
                            continue;
                        Consider(a, b);
                    }
                }
            }
            for (var i = 0; i < bigCount; i++)
            {
                var b = bigShapes[i];
                if (!HandledByOther(a, b) && BoundsMeet(a, b))
                    Consider(a, b);
            }
        }
    }

    int BucketEnd(int bucket) => bucketStart[bucket + 1];

    /// <summary>Two moving shapes are tested by the one in the lower slot.</summary>
    bool HandledByOther(int a, int b) => b < a && shapes[b].MovedStep == step;

    bool BoundsMeet(int a, int b)
    {
        ref var p = ref shapes[a];
        ref var q = ref shapes[b];
        return p.MinX <= q.MaxX && q.MinX <= p.MaxX && p.MinZ <= q.MaxZ && q.MinZ <= p.MaxZ;
    }

    void Consider(int a, int b)
    {
        ref var p = ref shapes[a];
        ref var q = ref shapes[b];
        if (p.Body is not null && ReferenceEquals(p.Body, q.Body))
            return;
        if (ReferenceEquals(p.Collider!.node, q.Collider!.node))
            return;
        var trigger = p.Trigger || q.Trigger;
        if (!trigger && p.Body is null && q.Body is null)
            return;
        if ((layerMasks[p.Layer] & 1u << q.Layer) == 0)
            return;
        if (!ShapeOverlap.Test(p, q, trigger ? 0f : Physics.ContactOffset, out var depth, out var nx, out var nz))
            return;
        if (trigger && depth <= 0f)
            return;
        Track(a, b, trigger);
        if (trigger)
            return;
        var giving = p.Body is { Pushable: true };
        var otherGiving = q.Body is { Pushable: true };
        if (giving && otherGiving)
            Add(ref contacts, ref contactCount, a, b);
        else if (giving || otherGiving)
            Add(ref firmContacts, ref firmContactCount, a, b);
    }

    static void Add(ref (int, int)[] list, ref int count, int a, int b)
    {
        if (count == list.Length)
            Array.Resize(ref list, count * 2);
        list[count++] = (a, b);
    }

    /// <summary>
    /// Parts the solids found touching, one pair after another so that each sees the pushes before it;
    /// pairs against what doesn't give come last in every pass, so nothing is left inside a wall or the hero.
    /// </summary>
    void Solve()
    {
        for (var pass = 0; pass < SolverPasses; pass++)
        {
            for (var i = 0; i < contactCount; i++)
                Part(contacts[i].A, contacts[i].B);
            for (var i = 0; i < firmContactCount; i++)
                Part(firmContacts[i].A, firmContacts[i].B);
        }
        contactCount = firmContactCount = 0;
    }

    void Part(int a, int b)
    {
        var p = shapes[a];
        var q = shapes[b];
        Displace(ref p);
        Displace(ref q);
        if (ShapeOverlap.Test(p, q, 0f, out var depth, out var nx, out var nz) && depth > 0f)
            Push(p.Body, q.Body, depth, nx, nz);
    }

    void Displace(ref ColliderShape shape)
    {
        if (shape.Body is { } body && body.pushStep == step)
        {
            shape.X += body.pushX;
            shape.Z += body.pushZ;
        }
    }

    static ulong KeyOf(int registrationA, int registrationB) =>
        registrationA < registrationB
            ? (ulong)(uint)registrationA << 32 | (uint)registrationB
            : (ulong)(uint)registrationB << 32 | (uint)registrationA;

    void Track(int a, int b, bool trigger)
    {
        ref var p = ref shapes[a];
        ref var q = ref shapes[b];
        var key = KeyOf(p.Registration, q.Registration);
        if (pairIndex.TryGetValue(key, out var index))
        {
            pairs[index].SeenStep = step;
            return;
        }
        if (pairCount == pairs.Length)
            Array.Resize(ref pairs, pairs.Length * 2);
        // Keep the older collider first, so callbacks come in the order the colliders came to be.
        var older = p.Registration < q.Registration;
        pairs[pairCount] = new PhysicsPair
        {
            SlotA = older ? a : b,
            SlotB = older ? b : a,
            Key = key,
            SeenStep = step,
            Trigger = trigger,
        };
        pairIndex.Add(key, pairCount);
        pairCount++;
        p.Pairs++;
        q.Pairs++;
    }

    void RemovePairAt(int index)
    {
        ref var pair = ref pairs[index];
        pairIndex.Remove(pair.Key);
        shapes[pair.SlotA].Pairs--;
        shapes[pair.SlotB].Pairs--;
        var last = --pairCount;
        if (index != last)
        {
            pairs[index] = pairs[last];
            pairIndex[pairs[index].Key] = index;
        }
        pairs[last] = default;
    }

    void Push(Body? a, Body? b, float depth, float nx, float nz)
    {
        var weightA = a is not null && a.Pushable ? 1f / a.Mass : 0f;
        var weightB = b is not null && b.Pushable ? 1f / b.Mass : 0f;
        var total = weightA + weightB;
        if (total <= 0f)
            return;
        if (weightA > 0f)
        {
            var share = depth * weightA / total;
            AddPush(a!, -nx * share, -nz * share);
        }
        if (weightB > 0f)
        {
            var share = depth * weightB / total;
            AddPush(b!, nx * share, nz * share);
        }
    }

    void AddPush(Body body, float x, float z)
    {
        if (body.pushStep != step)
        {
            body.pushStep = step;
            body.pushX = body.pushZ = 0f;
            if (pushedCount == pushed.Length)
                Array.Resize(ref pushed, pushed.Length * 2);
            pushed[pushedCount++] = body;
        }
        body.pushX += x;
        body.pushZ += z;
    }

    void ApplyPushes()
    {
        for (var i = 0; i < pushedCount; i++)
        {
            var body = pushed[i];
            pushed[i] = null!;
            if (body.destroyed || !body.registered)
                continue;
            var node = body.Node;
            var position = node.Position;
            node.Position = new Vector3(position.X + body.pushX, position.Y, position.Z + body.pushZ);
        }
        pushedCount = 0;
    }

    /// <summary>Carries unchanged pairs over, drops parted ones, and queues enter, stay and exit.</summary>
    void Sweep()
    {
        for (var i = 0; i < pairCount;)
        {
            ref var pair = ref pairs[i];
            if (pair.SeenStep != step)
            {
                if (shapes[pair.SlotA].MovedStep != step && shapes[pair.SlotB].MovedStep != step)
                {
                    pair.SeenStep = step;
                }
                else
                {
                    if (pair.Entered)
                        Queue(pair, PhysicsEventKind.Exit);
                    RemovePairAt(i);
                    continue;
                }
            }
            Queue(pair, pair.Entered ? PhysicsEventKind.Stay : PhysicsEventKind.Enter);
            pair.Entered = true;
            i++;
        }
    }

    // ---- Callbacks ------------------------------------------------------------------------------

    void Queue(in PhysicsPair pair, PhysicsEventKind kind)
    {
        if (eventCount == events.Length)
            Array.Resize(ref events, events.Length * 2);
        ref var a = ref shapes[pair.SlotA];
        ref var b = ref shapes[pair.SlotB];
        events[eventCount++] = new PhysicsEvent
        {
            A = a.Collider!,
            B = b.Collider!,
            RegistrationA = a.Registration,
            RegistrationB = b.Registration,
            Kind = kind,
            Trigger = pair.Trigger,
        };
    }

    void Dispatch()
    {
        if (dispatching)
            return;
        dispatching = true;
        try
        {
            // Callbacks may queue more (exits of what they deactivate); those are delivered in this same pass.
            for (var i = 0; i < eventCount; i++)
            {
                var e = events[i];
                Deliver(e.A, e.RegistrationA, e.B, e.Kind, e.Trigger);
                Deliver(e.B, e.RegistrationB, e.A, e.Kind, e.Trigger);
            }
        }
        finally
        {
            Array.Clear(events, 0, eventCount);
            eventCount = 0;
            dispatching = false;
        }
    }

    /// <summary>Only a collider still in the life the event was made for hears it.</summary>
    static void Deliver(Collider self, int registration, Collider other, PhysicsEventKind kind, bool trigger)
    {
        if (self.registration != registration)
            return;
        var components = self.node.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Script { live: true } script)
                continue;
            try
            {
                if (trigger)
                {
                    if (script is ITriggerListener listener)
                    {
                        switch (kind)
                        {
                            case PhysicsEventKind.Enter: listener.OnTriggerEnter(other); break;
                            case PhysicsEventKind.Stay: listener.OnTriggerStay(other); break;
                            default: listener.OnTriggerExit(other); break;
                        }
                    }
                }
                else if (script is IContactListener listener)
                {
                    switch (kind)
                    {
                        case PhysicsEventKind.Enter: listener.OnContactEnter(other); break;
                        case PhysicsEventKind.Stay: listener.OnContactStay(other); break;
                        default: listener.OnContactExit(other); break;
                    }
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{script.GetType().Name}.{(trigger ? "OnTrigger" : "OnContact")}{kind} on '{script.Name}': {exception.Message}");
            }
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
