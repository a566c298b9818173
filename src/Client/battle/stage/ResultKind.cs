namespace Zor;

/// <summary>How a stage ended; shared with the result screen.</summary>
public enum ResultKind
{
    WIN = 0,

    /// <summary>The hero fell and was not revived.</summary>
    LOOSE = 1,

    /// <summary>The clock of a timed stage ran out.</summary>
    TIMEOVER = 2,

    /// <summary>Any end of a practice run.</summary>
    PRACTICE = 3,
}
