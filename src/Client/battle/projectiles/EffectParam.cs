namespace Zor;

/// <summary>The spawn parameter of a projectile: a cast and the effect pack to make of it.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class EffectParam
{
    /// <summary>Every creator sets -1; nothing reads it.</summary>
    public int puID = -1;
    public SkillUseParam skillParam = new();

    /// <summary>The pack's id in the effect table.</summary>
    public int effPackID;
    public bool needSync;

    public EffectParam() { }

    public EffectParam(int effPackId, SkillUseParam skillParam)
    {
        effPackID = effPackId;
        this.skillParam = skillParam;
    }
}
#pragma warning restore IDE1006
