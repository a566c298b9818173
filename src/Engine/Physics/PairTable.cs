namespace Diorama;

/// <summary>
/// Pair keys to their index in the pair list: open addressing with linear probing, and deletion that
/// shifts later entries back so no tombstones pile up. Grows by doubling and never shrinks.
/// </summary>
internal sealed class PairTable
{
    // Key 0 marks a free slot; registrations start at 1, so no pair has it.
    ulong[] keys = new ulong[1024];
    int[] values = new int[1024];
    int mask = 1023;
    int count;

    public int Count => count;

    static int Home(ulong key, int mask) => (int)(key * 0x9E3779B97F4A7C15UL >> 40) & mask;

    public bool TryGetValue(ulong key, out int value)
    {
        for (var i = Home(key, mask); ; i = (i + 1) & mask)
        {
            var found = keys[i];
            if (found == key)
            {
                value = values[i];
                return true;
            }
            if (found == 0)
            {
                value = -1;
                return false;
            }
        }
    }

    /// <summary>Adds the key or changes its value.</summary>
    public void Set(ulong key, int value)
    {
        if ((count + 1) * 2 > keys.Length)
            Grow();
        for (var i = Home(key, mask); ; i = (i + 1) & mask)
        {
            if (keys[i] == key)
            {
                values[i] = value;
                return;
            }
            if (keys[i] == 0)
            {
                keys[i] = key;
                values[i] = value;
                count++;
                return;
            }
        }
    }

    public void Remove(ulong key)
    {
        var i = Home(key, mask);
        while (keys[i] != key)
        {
            if (keys[i] == 0)
                return;
            i = (i + 1) & mask;
        }
        // Pull back each later entry of the run that would no longer be found past the gap.
        var gap = i;
        for (var j = (i + 1) & mask; keys[j] != 0; j = (j + 1) & mask)
        {
            var home = Home(keys[j], mask);
            var movable = gap <= j ? home <= gap || home > j : home <= gap && home > j;
            if (movable)
            {
                keys[gap] = keys[j];
                values[gap] = values[j];
                gap = j;
            }
        }
        keys[gap] = 0;
        count--;
    }

    public void Clear()
    {
        Array.Clear(keys);
        count = 0;
    }

    void Grow()
    {
        var oldKeys = keys;
        var oldValues = values;
        keys = new ulong[oldKeys.Length * 2];
        values = new int[oldKeys.Length * 2];
        mask = keys.Length - 1;
        count = 0;
        for (var i = 0; i < oldKeys.Length; i++)
        {
            if (oldKeys[i] != 0)
                Set(oldKeys[i], oldValues[i]);
        }
    }
}
