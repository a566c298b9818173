using Lib.Common.Log;
using Lib.Zor.EnumType;
using MessagePack;

namespace Lib.Zor.Protocol.Http;

/// <summary>Head of every lobby response: the result code and the server's text for it.</summary>
[MessagePackObject]
public class BaseResponse
{
    // Taken once: a sink set later reaches only classes first used after it.
    private static readonly ILogger SharedLog = Logger.Instance;

    private string? errorText;

    public BaseResponse()
    {
    }

    [SerializationConstructor]
    public BaseResponse(ErrorCode errorCode, string? errorText)
    {
        ErrorCode = errorCode;
        this.errorText = errorText;
    }

    [Key(0)]
    public ErrorCode ErrorCode { get; set; }

    /// <summary>The stored text, or the code's member name when none was given; so a written response never has nil here.</summary>
    [Key(1)]
    public string? ErrorText
    {
        get => errorText ?? ErrorCode.ToString();
        set => errorText = value;
    }

    public void SetResult(ErrorCode errorCode, string? errorText)
    {
        ErrorCode = errorCode;
        this.errorText = errorText;
    }

    public void Log() => SharedLog.Info(string.Format("[HttpResponse]{0}:{1}", ErrorCode, ErrorText));
}
