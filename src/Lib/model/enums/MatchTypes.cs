/*
 * Numbered constants for the kind of a match and its status.
 */
namespace Lib.Zor.EnumType.Match;

public enum MatchType
{
    Single = 0,
    Normal = 1,
}

public enum MatchStatus
{
    None = 0,
    Cancel = 1,
    Matching = 2,
    Matched = 3,
}
