namespace Zor.UI;

/// <summary>How a message box ended; it outlives the box for whoever waits on it.</summary>
public sealed class MessageBoxResult
{
    /// <summary>The box has been closed.</summary>
    public bool Valid { get; internal set; }

    public bool IsOk { get; internal set; }
}

public enum MessageBoxButtons
{
    OK = 0,
    OKCancel = 1,
}
