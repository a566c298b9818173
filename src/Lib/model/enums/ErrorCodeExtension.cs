/*
 * Counts only SUCCESS as success; any other code is a failure.
 */
namespace Lib.Zor.EnumType;

public static class ErrorCodeExtension
{
    public static bool IsSuccess(this ErrorCode errorCode) => errorCode == ErrorCode.SUCCESS;
}
