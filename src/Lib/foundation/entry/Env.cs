/*
 * Names the server environments; EntrySelectInfoExt rejects a selected environment whose name
 * doesn't parse as one.
 */
namespace Lib.Common.EnumType;

public enum Env
{
    DEV = 0,
    LOCAL = 1,
    DEMO = 2,
    QA = 3,
    ALPHA = 4,
    LIVE = 5,
}
