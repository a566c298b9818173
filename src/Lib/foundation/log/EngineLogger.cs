/*
 * Forwards each ILogger call straight to Diorama.Log, which has fewer levels: Trace, Debug and
 * Info merge into its Info, a Fatal text becomes an Error, and a Fatal exception is passed on as
 * the exception object.
 */
namespace Lib.Common.Log;

/// <summary>Writes every level to the engine log, with the message unchanged.</summary>
public class EngineLogger : ILogger
{
    public void Trace(string message) => Diorama.Log.Info(message);

    public void Debug(string message) => Diorama.Log.Info(message);

    public void Info(string message) => Diorama.Log.Info(message);

    public void Warning(string message) => Diorama.Log.Warning(message);

    public void Error(string message) => Diorama.Log.Error(message);

    public void Fatal(string message) => Diorama.Log.Error(message);

    public void Fatal(Exception exception) => Diorama.Log.Exception(exception);
}
