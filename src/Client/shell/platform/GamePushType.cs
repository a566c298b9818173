namespace Zor;

public enum GamePushType
{
    Undefined = 0,
    NotConnect = 10,
    StaminaFull = 20,
}
