namespace Lib.Common.Log;

/// <summary>The shared library's log sink. Nothing is filtered: every call reaches the sink.</summary>
public interface ILogger
{
    void Trace(string message);

    void Debug(string message);

    void Info(string message);

    void Warning(string message);

    void Error(string message);

    void Fatal(string message);

    void Fatal(Exception exception);
}
