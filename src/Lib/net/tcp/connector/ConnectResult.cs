namespace Lib.Zor.Tcp;

public enum ConnectResult
{
    Undefined = 0,
    Success = 1,
    Fail = 2,
}
