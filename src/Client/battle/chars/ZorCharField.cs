namespace Zor;

/// <summary>
/// A grid of cells, each free or held by one character, row by row: hands a character a random free cell. Nothing
/// in the battle places its characters on it.
/// </summary>
#pragma warning disable IDE1006, CS8981 // The names the battle code knows.
public sealed class ZorCharField
{
    public sealed class celldata
    {
        /// <summary>Column and row.</summary>
        public (int X, int Y) pos;

        /// <summary>The character's uid, or -1 while the cell is free.</summary>
        public int charID = -1;

        public bool IsFree => charID == -1;
    }

    public int width;
    public int height;
    public int total;
    public readonly List<celldata> fieldDatas = [];

    public void resetField(int aWidth, int aHeight)
    {
        fieldDatas.Clear();
        width = aWidth;
        height = aHeight;
        total = aWidth * aHeight;
        for (var row = 0; row < aHeight; row++)
        {
            for (var column = 0; column < aWidth; column++)
                fieldDatas.Add(new celldata { pos = (column, row) });
        }
    }

    public bool isAbleAddChar() => fieldDatas.Exists(static cell => cell.IsFree);

    public int CharCountOnField() => fieldDatas.Count(static cell => !cell.IsFree);

    public void SetCharuID(int x, int y, int charID) => Get(x, y).charID = charID;

    public celldata Get(int x, int y) => fieldDatas[x + y * width];

    /// <summary>
    /// A free cell drawn uniformly, now held by the character; (-1, -1) on a full field, which is left as it was.
    /// Callers ask <see cref="isAbleAddChar"/> first.
    /// </summary>
    public (int X, int Y) NewPosition(int chrID)
    {
        var free = fieldDatas.Where(static cell => cell.IsFree).ToList();
        if (free.Count == 0)
            return (-1, -1);
        var cell = free[Rand.Range(0, free.Count)];
        cell.charID = chrID;
        return cell.pos;
    }
}
#pragma warning restore IDE1006, CS8981
