namespace Zor.EntryPoint;

/// <summary>The value of the service-state document; above <see cref="Close"/> the service is open.</summary>
public enum ServiceState
{
    Close = 0,
    TesterOnly = 1,
    Open = 2,
}
