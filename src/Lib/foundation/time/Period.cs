namespace Lib.Common.Model;

/// <summary>A validity window, both ends inside, that can be overridden and put back.</summary>
public struct Period
{
    /// <summary>An open end: the greatest date-time cut to whole milliseconds.</summary>
    public static readonly DateTime OpenEnd = new(DateTime.MaxValue.Ticks - DateTime.MaxValue.Ticks % TimeSpan.TicksPerMillisecond);

    public DateTime Start { get; set; }

    public DateTime End { get; set; }

    public DateTime Start_Origin { get; set; }

    public DateTime End_Origin { get; set; }

    public void Init()
    {
        if (End == DateTime.MinValue)
            End = OpenEnd;
        Start_Origin = Start;
        End_Origin = End;
    }

    public void Override(DateTime start, DateTime end)
    {
        Start = start;
        End = end == DateTime.MinValue ? OpenEnd : end;
    }

    public void Reset()
    {
        Start = Start_Origin;
        End = End_Origin;
    }

    public readonly bool IsEmpty() => Start == DateTime.MinValue && End == OpenEnd;

    public readonly bool InPeriod(DateTime dateTime) => Start <= dateTime && dateTime <= End;
}
