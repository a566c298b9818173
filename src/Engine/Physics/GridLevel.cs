namespace Diorama;

/// <summary>
/// One level of the broad phase: a dense grid, row by row, over the centres of the shapes no wider than
/// its cells, each filed once under the cell of its centre. Rebuilt every step by a counting sort.
/// </summary>
internal sealed class GridLevel
{
    /// <summary>Past this many cells the level's cells grow, so a scattered scene can't need a huge grid.</summary>
    const int MaxCells = 1 << 18;

    int[] cellStart = new int[1025];
    Entry[] entries = new Entry[64];
    int[] pendingSlot = new int[64];
    int[] pendingCell = new int[64];
    float minX, minZ, maxX, maxZ;
    float perCell;
    int originX, originZ, width, depth, filed;

    /// <summary>The widest shape this level takes, in world units.</summary>
    public float Width { get; private set; }

    /// <summary>Side of a cell; at least <see cref="Width"/>.</summary>
    public float Cell { get; private set; }

    public int Count { get; private set; }

    public void Begin(float width)
    {
        Width = Cell = width;
        Count = 0;
        minX = minZ = float.MaxValue;
        maxX = maxZ = float.MinValue;
    }

    public void Note(float x, float z)
    {
        Count++;
        minX = MathF.Min(minX, x);
        maxX = MathF.Max(maxX, x);
        minZ = MathF.Min(minZ, z);
        maxZ = MathF.Max(maxZ, z);
    }

    public void Layout()
    {
        if (Count == 0)
            return;
        while ((maxX - minX) / Cell * ((maxZ - minZ) / Cell) > MaxCells)
            Cell *= 2f;
        perCell = 1f / Cell;
        originX = (int)MathF.Floor(minX * perCell);
        originZ = (int)MathF.Floor(minZ * perCell);
        width = (int)MathF.Floor(maxX * perCell) - originX + 1;
        depth = (int)MathF.Floor(maxZ * perCell) - originZ + 1;
        var cells = width * depth;
        if (cellStart.Length < cells + 1)
            cellStart = new int[Math.Max(cells + 1, cellStart.Length * 2)];
        Array.Clear(cellStart, 0, cells + 1);
        if (entries.Length < Count)
        {
            var size = Math.Max(Count, entries.Length * 2);
            entries = new Entry[size];
            pendingSlot = new int[size];
            pendingCell = new int[size];
        }
        filed = 0;
    }

    public void File(int slot, float x, float z)
    {
        var cell = Index(CellX(x), CellZ(z));
        pendingSlot[filed] = slot;
        pendingCell[filed] = cell;
        filed++;
        cellStart[cell + 1]++;
    }

    public void Finish(ColliderShape[] shapes, int step)
    {
        if (Count == 0)
            return;
        var cells = width * depth;
        for (var c = 0; c < cells; c++)
            cellStart[c + 1] += cellStart[c];
        // Fill from the back so that each cell keeps ascending slot order.
        for (var e = filed - 1; e >= 0; e--)
        {
            var at = --cellStart[pendingCell[e] + 1];
            var slot = pendingSlot[e];
            ref var shape = ref shapes[slot];
            entries[at] = new Entry
            {
                Slot = slot,
                Moved = shape.MovedStep == step,
                MinX = shape.MinX,
                MinZ = shape.MinZ,
                MaxX = shape.MaxX,
                MaxZ = shape.MaxZ,
            };
        }
        // Each cell's start now sits one place up; shift it down so cell c spans [start[c], start[c + 1]).
        for (var c = 0; c < cells; c++)
            cellStart[c] = cellStart[c + 1];
        cellStart[cells] = filed;
    }

    /// <summary>
    /// Calls <paramref name="visitor"/> for each shape of this level whose bounds meet <paramref name="shape"/>'s.
    /// Its centre lies within half a cell of those bounds, since no shape here is wider than a cell.
    /// </summary>
    public void Visit<TVisitor>(in ColliderShape shape, int slot, ref TVisitor visitor) where TVisitor : struct, IGridVisitor
    {
        if (Count == 0)
            return;
        var reach = Width * 0.5f;
        float minX = shape.MinX, maxX = shape.MaxX, minZ = shape.MinZ, maxZ = shape.MaxZ;
        var left = Math.Max(CellX(minX - reach), 0);
        var right = Math.Min(CellX(maxX + reach), width - 1);
        var bottom = Math.Max(CellZ(minZ - reach), 0);
        var top = Math.Min(CellZ(maxZ + reach), depth - 1);
        // Locals, so that the visitor's calls don't make the loop read the fields again.
        var starts = cellStart;
        var filedEntries = entries;
        for (var z = bottom; z <= top; z++)
        {
            // The cells of a row lie next to each other, so one run covers them.
            var row = z * width;
            var end = starts[row + right + 1];
            for (var k = starts[row + left]; k < end; k++)
            {
                ref var other = ref filedEntries[k];
                // One branch for the lot: most candidates fail, and unpredictably.
                if ((minX <= other.MaxX) & (other.MinX <= maxX) & (minZ <= other.MaxZ) & (other.MinZ <= maxZ) &
                    (other.Slot > slot | !other.Moved & other.Slot != slot))
                    visitor.Visit(slot, other.Slot);
            }
        }
    }

    int CellX(float x) => Math.Clamp((int)MathF.Floor(x * perCell) - originX, -1, width);

    int CellZ(float z) => Math.Clamp((int)MathF.Floor(z * perCell) - originZ, -1, depth);

    int Index(int x, int z) => Math.Clamp(z, 0, depth - 1) * width + Math.Clamp(x, 0, width - 1);

    /// <summary>A shape filed here, with what the pair search reads, so that a row is read in order.</summary>
    struct Entry
    {
        public int Slot;
        public bool Moved;
        public float MinX, MinZ, MaxX, MaxZ;
    }
}

/// <summary>Told of each candidate pair a grid level finds; a struct, so the call is direct.</summary>
internal interface IGridVisitor
{
    void Visit(int a, int b);
}
