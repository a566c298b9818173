namespace Lib.Common.Model;

/// <summary>The server's clock as the client knows it: UTC, and the offset of the server's local time.</summary>
public class ServerTime(DateTime utc, TimeSpan offset)
{
    public DateTime Utc { get; set; } = utc;

    public TimeSpan Offset { get; set; } = offset;

    public DateTime Local => Utc + Offset;
}
