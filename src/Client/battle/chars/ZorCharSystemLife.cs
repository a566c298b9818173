using Zor.Ingame.Core;

namespace Zor;

/// <summary>
/// Hit points: a character below 0 HP dies (at exactly 0 it lives on), monsters with a death animation play
/// it before removal, and the auto-heal timer runs.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorCharSystemLife : ZorCharManager.SubSystem
{
    /// <summary>The hero's death countdown: it never runs out in a run.</summary>
    public const float HeroTerminateTime = 9999f;

    public readonly SubContainer<ZorChar, CharLifeComp> subConatiner = new();

    ZorCharManager Manager => (ZorCharManager)MyManager;

    public CharLifeComp? GetComp(ZorChar key) => subConatiner.GetComp(key);

    internal CharLifeComp? Find(ZorChar key) => subConatiner.Find(key);

    public override void OnAdd(ZorChar chr, string protoId)
    {
        var record = subConatiner.ShadowSpawn(chr);
        record.key = chr;
        // A new life starts at 0 HP (alive) with no death countdown left from the last one.
        record.curHp = 0;
        record.terminateTime = 0f;
    }

    public override void SubSystemUpdate(float delta)
    {
        var links = Manager.Links;
        foreach (var record in subConatiner.Components.Values)
        {
            if (record.key is not { isAvailable: true } chr)
                continue;
            if (!chr.IsLive)
            {
                record.terminateTime -= delta;
                if (record.terminateTime < 0f)
                    Manager.RemoveItem(chr);
                continue;
            }
            if (record.curHp < 0)
            {
                if (chr.isMyChar())
                {
                    record.terminateTime = HeroTerminateTime;
                    links.PlayerDie(chr);
                }
                else if (chr.Mobdata.deathAniTime > 0f)
                {
                    chr.Model.OrNull()?.PlayAnimation(AniType.Death, null, 1f, false);
                    chr.IsLive = false;
                    record.terminateTime = chr.Mobdata.deathAniTime;
                    if (chr.Mobdata.IsBoss)
                        links.OnBossDying(chr);
                }
                else
                {
                    chr.Die();
                }
            }
            if (record.autoHealingTimer > 0f)
            {
                record.autoHealingTimer -= delta;
                if (record.autoHealingTimer <= 0f)
                {
                    record.autoHealingTimer = record.autoHealTick;
                    links.CharHealPerMax(chr, record.autoHealRcv);
                }
            }
        }
    }
}
#pragma warning restore IDE1006
