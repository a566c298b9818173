using System.Globalization;
using Lib.Zor.EnumType;
using Lib.Zor.Protocol.Http;

namespace Zor.Service.Controller;

/// <summary>
/// The rule the lobby answers share: one "Net" line with the answer, and a refused answer logged as an error
/// with its code and left unapplied.
/// </summary>
public static class AnswerRule
{
    /// <param name="blankFirst">Some handlers start their line with one blank.</param>
    public static void WriteNet(BaseResponse response, bool blankFirst) =>
        Debug.FilterLog("Net", (blankFirst ? " " : "") + response);

    /// <summary>True when the answer was refused; the refusal is then logged.</summary>
    public static bool Refused(BaseResponse response)
    {
        if (response.ErrorCode == ErrorCode.SUCCESS)
            return false;
        LogRefusal(response);
        return true;
    }

    public static void LogRefusal(BaseResponse response) =>
        Debug.LogError(string.Format(CultureInfo.InvariantCulture, "{0} {1}", response.ErrorCode, response));

    /// <summary>Writes the "Net" line, then answers whether the answer may be applied.</summary>
    public static bool Accept(BaseResponse response, bool blankFirst)
    {
        WriteNet(response, blankFirst);
        return !Refused(response);
    }
}
