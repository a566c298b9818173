using System.Buffers;

namespace Diorama;

/// <summary>
/// Copies of a list to walk while the callbacks it reaches change it, from a shared pool, so that a walk made every
/// frame or at every toggle of a pooled object allocates nothing. Give each copy back when the walk is done.
/// </summary>
internal static class Snapshots
{
    public static (T[] Copy, int Count) Take<T>(List<T> list)
    {
        var copy = ArrayPool<T>.Shared.Rent(Math.Max(list.Count, 1));
        list.CopyTo(copy);
        return (copy, list.Count);
    }

    public static void Give<T>(T[] copy, int count)
    {
        Array.Clear(copy, 0, count);
        ArrayPool<T>.Shared.Return(copy);
    }
}
