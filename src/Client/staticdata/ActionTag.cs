namespace Zor.Ingame;

/// <summary>An action tag record: an effect and a move; no client table holds it.</summary>
public class ActionTag : IntegerKeyData
{
#pragma warning disable IDE1006 // The file's member names.
    public TagEffect effect = new();
    public TagMove move = new();
#pragma warning restore IDE1006
}

public class TagEffect
{
#pragma warning disable IDE1006
    public int effID;
#pragma warning restore IDE1006
}

public class TagMove
{
#pragma warning disable IDE1006
    public Vec3 move;
#pragma warning restore IDE1006
}
