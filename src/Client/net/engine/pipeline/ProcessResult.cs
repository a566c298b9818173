namespace Lib.Common.Engine.Http.Pipeline;

public enum MessageProcessResultType
{
    Success = 0,
    Error = 1,
    Exception = 2,
}

/// <summary>What the bound handler made of an answer, handed to the post-process steps.</summary>
public sealed class ProcessResult
{
    public MessageProcessResultType ResultType { get; set; }

    /// <summary>Left empty by the process stage.</summary>
    public string ErrorMessage { get; set; } = "";
}
