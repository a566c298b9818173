namespace Diorama;

/// <summary>
/// Runs the physics step: falls, world shapes, uniform grids, pair tests, pushes, then the callbacks.
/// Shapes that didn't change since the last step aren't tested against each other again, so resting
/// colliders cost little. Nothing is allocated per step once the arrays have grown to the scene.
/// </summary>
public sealed class PhysicsSystem : EngineSystem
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

    // The broad phase: grids of cells doubling in size from level to level, one set for the shapes that
    // move and one for those that have settled, which is rebuilt only when that set changes.
    const int LevelCount = 6;
    const int SettleSteps = 16;
    const int SettleBatch = 32;
    readonly GridLevel[] levels = [new(), new(), new(), new(), new(), new()];
    readonly GridLevel[] settledLevels = [new(), new(), new(), new(), new(), new()];
    bool settledChanged = true;
    int settledCount;
    int settling;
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
            body.registered = false;
        Array.Clear(shapes);
        Array.Clear(events);
        shapeHigh = liveShapes = pairCount = eventCount = 0;
        pairIndex.Clear();
        slotPairsValid = false;
        freeSlots.Clear();
        settledChanged = true;
        bodies.Clear();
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

    // ---- The step -------------------------------------------------------------------------------

    void Fall(float deltaTime)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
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

    /// <summary>Rebuilds the shapes that changed and lists them as moving.</summary>
    void Refresh()
    {
        if (moving.Length < shapeHigh)
            moving = new int[shapes.Length];
        movingCount = 0;
        settling = 0;
        for (var s = 0; s < shapeHigh; s++)
        {
            ref var shape = ref shapes[s];
            if (shape.Collider is null)
                continue;
            if (shape.Fresh || recheckAll || IsStale(shape))
            {
                Rebuild(ref shape);
                Classify(ref shape);
                shape.Fresh = false;
                shape.MovedStep = step;
                moving[movingCount++] = s;
                if (shape.Settled)
                {
                    shape.Settled = false;
                    settledChanged = true;
                }
            }
            else if (!shape.Settled && !shape.Wide && step - shape.MovedStep >= SettleSteps)
            {
                settling++;
            }
        }
    }

    static bool IsStale(in ColliderShape shape)
    {
        var node = shape.Node!;
        return node.Version != shape.NodeVersion || (node.Layer & 31) != shape.Layer;
    }

    internal void Reshape(Collider collider) => shapes[collider.slot].Fresh = true;

    static void Rebuild(ref ColliderShape shape)
    {
        var collider = shape.Collider!;
        var node = shape.Node!;
        shape.NodeVersion = node.Version;
        shape.Layer = node.Layer & 31;
        shape.Trigger = collider.IsTrigger;
        collider.FillShape(ref shape, node.LocalToWorld);
        shape.UpdateBounds(shape.Trigger ? 0f : Physics.ContactOffset * 0.5f);
    }

    /// <summary>The finest grid level whose cells are at least as wide as the shape; none for the widest shapes.</summary>
    void Classify(ref ColliderShape shape)
    {
        var extent = MathF.Max(shape.MaxX - shape.MinX, shape.MaxZ - shape.MinZ);
        shape.Wide = !(extent <= cellSize * (1 << (LevelCount - 1))) || !float.IsFinite(shape.MinX + shape.MaxX + shape.MinZ + shape.MaxZ);
        var level = 0;
        while (!shape.Wide && cellSize * (1 << level) < extent)
            level++;
        shape.Level = level;
    }

    /// <summary>
    /// Files each shape in the finest grid level whose cells are at least as wide as it; shapes wider than
    /// the coarsest level are kept aside and tested on their own. Shapes that stayed put for a while go to
    /// the settled grids, rebuilt only when one of them moves or goes, or when enough others have settled.
    /// </summary>
    void BuildGrid()
    {
        bigCount = 0;
        for (var s = 0; s < shapeHigh; s++)
        {
            ref var shape = ref shapes[s];
            if (shape.Collider is not null && shape.Wide)
            {
                if (bigCount == bigShapes.Length)
                    Array.Resize(ref bigShapes, bigCount * 2);
                bigShapes[bigCount++] = s;
            }
        }
        if (settledChanged || settling >= Math.Max(SettleBatch, settledCount / 8))
        {
            settledChanged = false;
            settledCount = 0;
            for (var s = 0; s < shapeHigh; s++)
            {
                ref var shape = ref shapes[s];
                if (shape.Collider is null)
                    continue;
                shape.Settled = !shape.Wide && (shape.Settled || step - shape.MovedStep >= SettleSteps);
                if (shape.Settled)
                    settledCount++;
            }
            Fill(settledLevels, settled: true);
        }
        Fill(levels, settled: false);
    }

    void Fill(GridLevel[] grid, bool settled)
    {
        for (var level = 0; level < grid.Length; level++)
            grid[level].Begin(cellSize * (1 << level));
        for (var s = 0; s < shapeHigh; s++)
        {
            ref var shape = ref shapes[s];
            if (shape.Collider is not null && !shape.Wide && shape.Settled == settled)
                grid[shape.Level].Note((shape.MinX + shape.MaxX) * 0.5f, (shape.MinZ + shape.MaxZ) * 0.5f);
        }
        foreach (var level in grid)
            level.Layout();
        for (var s = 0; s < shapeHigh; s++)
        {
            ref var shape = ref shapes[s];
            if (shape.Collider is not null && !shape.Wide && shape.Settled == settled)
                grid[shape.Level].File(s, (shape.MinX + shape.MaxX) * 0.5f, (shape.MinZ + shape.MaxZ) * 0.5f);
        }
        foreach (var level in grid)
            level.Finish(shapes, step);
    }

    /// <summary>
    /// Tests each shape that moved against the shapes of every level near it; two that moved are tested once,
    /// by the one in the lower slot. Pairs of shapes that stayed put carry over.
    /// </summary>
    void FindPairs()
    {
        var visitor = new PairVisitor(this);
        for (var m = 0; m < movingCount; m++)
        {
            var a = moving[m];
            ref var shape = ref shapes[a];
            if (shape.Wide)
                continue;
            foreach (var level in levels)
                level.Visit(shape, a, ref visitor);
            foreach (var level in settledLevels)
                level.Visit(shape, a, ref visitor);
        }

        for (var i = 0; i < bigCount; i++)
        {
            var a = bigShapes[i];
            if (shapes[a].MovedStep == step)
            {
                for (var b = 0; b < shapeHigh; b++)
                {
                    // Another wide shape that moved does this pair itself when it comes first.
                    if (b != a && shapes[b].Collider is not null && !(b < a && IsWideMover(b)) && BoundsMeet(a, b))
                        Consider(a, b);
                }
            }
            else
            {
                for (var m = 0; m < movingCount; m++)
                {
                    var b = moving[m];
                    if (!shapes[b].Wide && BoundsMeet(a, b))
                        Consider(a, b);
                }
            }
        }
    }

    readonly struct PairVisitor(PhysicsSystem system) : IGridVisitor
    {
        public void Visit(int a, int b) => system.Consider(a, b);
    }

    bool IsWideMover(int slot) => shapes[slot].MovedStep == step && shapes[slot].Wide;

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
        if (ReferenceEquals(p.Node, q.Node))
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
        ref var p = ref shapes[a];
        ref var q = ref shapes[b];
        float px = p.X, pz = p.Z, qx = q.X, qz = q.Z;
        if (p.Body is { } bodyA && bodyA.pushStep == step)
        {
            px += bodyA.pushX;
            pz += bodyA.pushZ;
        }
        if (q.Body is { } bodyB && bodyB.pushStep == step)
        {
            qx += bodyB.pushX;
            qz += bodyB.pushZ;
        }
        if (p.Kind == ShapeKind.Circle && q.Kind == ShapeKind.Circle)
        {
            // The crowd's case, worked out here rather than through the general test.
            var dx = qx - px;
            var dz = qz - pz;
            var reach = p.HalfX + q.HalfX;
            var squared = dx * dx + dz * dz;
            if (squared >= reach * reach)
                return;
            var distance = MathF.Sqrt(squared);
            if (distance > 1e-6f)
                Push(p.Body, q.Body, reach - distance, dx / distance, dz / distance);
            else
                Push(p.Body, q.Body, reach, 1f, 0f);
            return;
        }
        // Test where the pushes so far put them, then put the shapes back exactly as they were.
        float keepPx = p.X, keepPz = p.Z, keepQx = q.X, keepQz = q.Z;
        p.X = px;
        p.Z = pz;
        q.X = qx;
        q.Z = qz;
        var overlapping = ShapeOverlap.Test(p, q, 0f, out var depth, out var nx, out var nz) && depth > 0f;
        p.X = keepPx;
        p.Z = keepPz;
        q.X = keepQx;
        q.Z = keepQz;
        if (overlapping)
            Push(p.Body, q.Body, depth, nx, nz);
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
        pairIndex.Set(key, pairCount);
        if (slotPairsValid)
        {
            if (Math.Max(a, b) < slotPairs.Length)
            {
                slotPairs[a].Add(pairCount);
                slotPairs[b].Add(pairCount);
            }
            else
            {
                slotPairsValid = false;
            }
        }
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
        if (slotPairsValid)
        {
            Relist(pair.SlotA, index, -1);
            Relist(pair.SlotB, index, -1);
        }
        var last = --pairCount;
        if (index != last)
        {
            pairs[index] = pairs[last];
            pairIndex.Set(pairs[index].Key, index);
            if (slotPairsValid)
            {
                Relist(pairs[index].SlotA, last, index);
                Relist(pairs[index].SlotB, last, index);
            }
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

    /// <summary>
    /// Puts the pairs found this step in the order of their colliders' creation, so that enter callbacks
    /// don't depend on where the colliders sit in the grid. Few pairs are new in a step.
    /// </summary>
    void OrderNewPairs(int from)
    {
        if (pairCount - from < 2)
            return;
        slotPairsValid = false;
        for (var i = from + 1; i < pairCount; i++)
        {
            var pair = pairs[i];
            var j = i - 1;
            while (j >= from && pairs[j].Key > pair.Key)
            {
                pairs[j + 1] = pairs[j];
                j--;
            }
            pairs[j + 1] = pair;
        }
        for (var i = from; i < pairCount; i++)
            pairIndex.Set(pairs[i].Key, i);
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
        ref var a = ref shapes[pair.SlotA];
        ref var b = ref shapes[pair.SlotB];
        // An event nobody would act on is not made: a crowd pressing together costs no delivery.
        if (kind == PhysicsEventKind.Stay
                ? !a.Collider!.HearsStay(pair.Trigger) && !b.Collider!.HearsStay(pair.Trigger)
                : a.Collider!.Listeners().Length == 0 && b.Collider!.Listeners().Length == 0)
            return;
        if (eventCount == events.Length)
            Array.Resize(ref events, events.Length * 2);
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
        var listeners = self.Listeners();
        for (var i = 0; i < listeners.Length; i++)
        {
            var script = listeners[i];
            if (!script.live || script.destroyed)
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
