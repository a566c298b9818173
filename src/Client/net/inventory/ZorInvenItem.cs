namespace Zor.Lobby;

/// <summary>One held row. A null <see cref="Raw"/> means removed; screens may keep the item and read it again.</summary>
public sealed class ZorInvenItem<T>(T? raw)
    where T : class
{
    public T? Raw { get; set; } = raw;
}
