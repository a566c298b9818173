namespace Zor.Manager;

/// <summary>The items that must all be in before the lobby opens.</summary>
public enum ServiceReadyType
{
    AccountInfo = 0,
}
