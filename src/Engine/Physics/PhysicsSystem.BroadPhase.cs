namespace Diorama;

/// <summary>The physics step's broad phase: which shapes changed, the grids they are filed in, and the pairs whose bounds meet.</summary>
public sealed partial class PhysicsSystem
{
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
}
