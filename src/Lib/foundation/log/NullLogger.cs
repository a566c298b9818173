/*
 * Discards every message through empty methods, so handing an instance to Logger.SetInstance
 * silences the classes that copy the sink after that.
 */
namespace Lib.Common.Log;

public class NullLogger : ILogger
{
    public void Trace(string message) { }

    public void Debug(string message) { }

    public void Info(string message) { }

    public void Warning(string message) { }

    public void Error(string message) { }

    public void Fatal(string message) { }

    public void Fatal(Exception exception) { }
}
