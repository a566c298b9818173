namespace Lib.Common.Model;

// Stand-in for the foundation's server clock, to be replaced by it.
public class ServerTime(DateTime utc, TimeSpan offset)
{
    public DateTime Utc { get; set; } = utc;

    public TimeSpan Offset { get; set; } = offset;

    public DateTime Local => Utc + Offset;
}
