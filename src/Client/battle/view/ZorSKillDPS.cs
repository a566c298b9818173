using System.Globalization;
using Zor.Ingame;

namespace Zor;

/// <summary>
/// The run's damage meter: for each skill, the hits, critical hits and damage it dealt since it was added, and
/// its damage per second over the stage clock.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class ZorSKillDPS : Script
{
    [NotCopied] public readonly Dictionary<int, DPSInfo> skillDpsInfos = [];

    /// <summary>The stage clock; it runs down on timed stages and up on endless ones.</summary>
    [field: NotCopied] public ZorSpawnManager? Spawn { get; set; }

    /// <summary>The run's chosen skills, whose normal skills the meter starts with.</summary>
    [field: NotCopied] public ZorSkillSelect? Select { get; set; }

    float CurTime => Spawn.OrNull()?.curTime ?? 0f;

    public void Init()
    {
        skillDpsInfos.Clear();
        if (Select.OrNull()?.selectNormalSkillIds is { } normal)
        {
            foreach (var id in normal.Keys)
                AddSkill(id);
        }
    }

    public void AddSkill(int skillId)
    {
        if (!skillDpsInfos.ContainsKey(skillId))
            skillDpsInfos[skillId] = new DPSInfo { startTime = CurTime };
    }

    public void addSkillDamage(int skillId, int damage, bool isCritical)
    {
        if (!skillDpsInfos.TryGetValue(skillId, out var info))
        {
            Debug.FilterLog("DPS", string.Format(CultureInfo.InvariantCulture, "not found skill. skillId : {0}, damage : {1}, isCritical : {2}", skillId, damage, isCritical));
            return;
        }
        info.totalDamage += damage;
        info.totalCount++;
        if (isCritical)
            info.criticalCount++;
    }

    public void UpdateDps()
    {
        foreach (var id in skillDpsInfos.Keys)
            UpdateDps(id);
    }

    public void UpdateDps(int skillId)
    {
        if (skillDpsInfos.TryGetValue(skillId, out var info))
            info.UpdateDps(CurTime);
    }
}

/// <summary>One skill's share of the meter.</summary>
public sealed class DPSInfo
{
    public int totalCount;
    public int criticalCount;
    public int totalDamage;
    public float startTime;
    public float dps;

    /// <summary>No time elapsed yet reads as no damage per second rather than an infinite one.</summary>
    public void UpdateDps(float curTime)
    {
        var elapsed = MathF.Abs(curTime - startTime);
        dps = elapsed > 0f ? totalDamage / elapsed : 0f;
    }
}
#pragma warning restore IDE1006
