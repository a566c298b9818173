namespace Lib.Zor.Tcp;

/// <summary>Spare byte arrays in 20 size classes of 2, 4, 8 ... 1048576 bytes; the lists have no bound.</summary>
public sealed class UnsafeBufferPool
{
    const int ClassCount = 20;

    readonly Lock gate = new();
    readonly List<byte[]>[] spare = [.. Enumerable.Range(0, ClassCount).Select(static _ => new List<byte[]>())];

    public static int GetBufferSize(int index) => index <= 0 ? 2 : 1 << (index + 1);

    /// <exception cref="ArgumentOutOfRangeException">The length passes 1048576 bytes.</exception>
    public static int GetBufferListIndex(int length)
    {
        for (var i = 0; i < ClassCount; i++)
        {
            if (GetBufferSize(i) >= length)
                return i;
        }
        throw new ArgumentOutOfRangeException(nameof(length), $"BufferSize not allowable: {length}");
    }

    /// <summary>A pooled copy of the slice, starting at offset 0.</summary>
    public ArraySegment<byte> MakeManagedBuffer(ArraySegment<byte> slice)
    {
        var index = GetBufferListIndex(slice.Count);
        byte[]? array = null;
        lock (gate)
        {
            var list = spare[index];
            if (list.Count > 0)
            {
                array = list[^1];
                list.RemoveAt(list.Count - 1);
            }
        }
        array ??= new byte[GetBufferSize(index)];
        slice.AsSpan().CopyTo(array);
        return new ArraySegment<byte>(array, 0, slice.Count);
    }

    public void ReturnBuffer(ArraySegment<byte> slice)
    {
        var index = GetBufferListIndex(slice.Count);
        lock (gate)
            spare[index].Add(slice.Array!);
    }
}
