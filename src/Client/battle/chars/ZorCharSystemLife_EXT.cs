namespace Zor;

/// <summary>Life operations on a character, through its life record.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public static class ZorCharSystemLife_EXT
{
    static CharLifeComp? Record(ZorChar chr) => chr.Manager.OrNull()?.lifeSystem.Find(chr);

    /// <summary>Marks the character dead and queues its removal.</summary>
    public static void Die(this ZorChar chr)
    {
        chr.IsLive = false;
        chr.Manager.OrNull()?.RemoveItem(chr);
    }

    /// <summary>Takes hit points (truncated toward zero); never kills by itself, the life step does.</summary>
    public static int Damage(this ZorChar chr, float dam)
    {
        if (Record(chr) is not { } record)
            return 0;
        record.curHp -= (int)dam;
        return record.curHp;
    }

    public static int SetHp(this ZorChar chr, int hp)
    {
        if (Record(chr) is { } record)
            record.curHp = hp;
        return hp;
    }

    public static int SetMaxHp(this ZorChar chr, int hp)
    {
        if (Record(chr) is { } record)
        {
            record.maxHp = hp;
            if (record.curHp > hp)
                record.curHp = hp;
        }
        return hp;
    }

    public static int GetMaxHp(this ZorChar chr) => Record(chr)?.maxHp ?? 0;

    public static int CurHp(this ZorChar chr) => Record(chr)?.curHp ?? 0;

    public static int GetCurHpRate(this ZorChar chr) =>
        Record(chr) is { maxHp: not 0 } record ? (int)(record.curHp / (float)record.maxHp * 100f) : 100;

    public static int AddHp(this ZorChar chr, int hp)
    {
        if (Record(chr) is not { } record)
            return 0;
        record.curHp = Math.Min(record.maxHp, record.curHp + hp);
        return record.curHp;
    }

    /// <summary>
    /// Heals <paramref name="val"/> percent of max HP every <paramref name="tick"/> hundredths of a second. A
    /// running countdown keeps going; with no healing (0 or less) the timer stops, so a replaced option heals no more.
    /// </summary>
    public static void EnableAutoHeal(this ZorChar chr, int tick, int val)
    {
        if (Record(chr) is not { } record)
            return;
        record.autoHealRcv = Math.Max(0, val);
        record.autoHealTick = tick * 0.01f;
        if (record.autoHealRcv == 0)
            record.autoHealingTimer = 0f;
        else if (record.autoHealingTimer == 0f)
            record.autoHealingTimer = record.autoHealTick;
    }

    /// <summary>Every live monster in use dies, in pool order: normal ones only, or all.</summary>
    public static void AllkillMonster(this ZorCharManager mgr, bool withBossAndElite)
    {
        var list = mgr.GetRawList();
        for (var i = 0; i < list.Count; i++)
        {
            var chr = list[i];
            if (chr is { isAvailable: true, IsLive: true, TeamID: Ingame.Core.ZorConst.Local_TeamMob }
                && (chr.Mobdata.mobGrade == 0 || withBossAndElite))
                chr.Die();
        }
    }
}
#pragma warning restore IDE1006
