namespace Lib.Common.Log;

// Stand-in for the foundation's logging sink, to be replaced by it.
internal interface ILogger
{
    void Trace(string message);

    void Debug(string message);

    void Info(string message);

    void Warning(string message);

    void Error(string message);

    void Fatal(string message);

    void Fatal(Exception exception);
}
