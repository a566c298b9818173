using Zor.Ingame.Core;
using Zor.OptionStat;

namespace Zor;

/// <summary>
/// A character of a battle: the hero (team 700), a monster (800) or a neutral object such as a lucky box (600).
/// Pooled: every spawn starts it afresh (see <see cref="ZorCharSystemFactory"/>), so nothing of an earlier life
/// leaks into the next.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class ZorChar : PoolableObject, IStatHero, IStatChar
{
    public bool IsLive { get; set; }

    public int TeamID { get; set; } = -1;

    public string? protoId { get; set; }

    public ZorCharModelController? Model { get; set; }

    /// <summary>Made with the character and kept across reuse; cleared at every spawn.</summary>
    public ZorCharMobData Mobdata { get; } = new();

    public CharTagSet? TagSet { get; set; }

    /// <summary>The manager that spawned it; stands in for the game root's manager set.</summary>
    public ZorCharManager? Manager { get; set; }

    /// <summary>The game root's manager set when the character was made; none in a battle without a game root.</summary>
    public ZorManagerSet? ManagerSet { get; set; }

    public override void OnActivate() { }

    public override void OnInActivate() { }

    public override void Reset()
    {
        IsLive = false;
        SetUid(-1);
        TeamID = -1;
        protoId = null;
        Model = null;
    }

    /// <summary>Monster skill damage: the body attack times a percent, truncated toward zero.</summary>
    public int GetMobAtt(int skillDamPercent) => (int)(Mobdata.mobAtt * (double)skillDamPercent / 100.0);

    public bool IsMyChar => this.isMyChar();

    int IStatHero.GetCurHpRate() => this.GetCurHpRate();

    void IStatHero.SetPickupScale(float scale) => Model.OrNull()?.ItemChecker.OrNull()?.SetScale(scale);

    void IStatHero.SetAutoHeal(int tick, int rcvPercent) => this.EnableAutoHeal(tick, rcvPercent);

    void IStatHero.ShowArmor(bool show) => Model.OrNull()?.ShowArmor(show);

    public override string ToString() => "ZorChar " + uID.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
#pragma warning restore IDE1006
