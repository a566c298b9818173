/*
 * Selects the daily, weekly or monthly rule that LocalTimeComparer applies.
 */
namespace Lib.Common.Model;

public enum ComparerType
{
    Daily = 0,
    Weekly = 1,
    Monthly = 2,
}
