/*
 * Turns each removed character into kill counts, drops and, when the wave's goal is met, the next
 * wave. OnCharRemove is the entry: a lucky box rolls the table it was given in SpawnLuckyBox,
 * while a monster goes to MonsterKilled, which counts it, finds the drop rule for its grade and
 * wave, and rolls each table through DropItem. Box keys gathered there and the total counts are
 * later reported by the stage's end, which also sets stageEnd and so stops the counting here.
 */
using System.Globalization;
using Lib.Common.Utility;
using Lib.Zor.EnumType.Reward;
using Zor.Ingame;
using Zor.Ingame.Core;
using Tables = Lib.Zor.StaticInfo.StaticInfo;

namespace Zor;

/// <summary>The stage's kills: lucky boxes, kill counts and wave ends, and the drop-table rolls of what falls.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public partial class ZorSpawnManager
{
    // Weight tables by drop-table id, built once: a kill rolls without allocating.
    [NotCopied] readonly Dictionary<string, List<KeyValuePair<Lib.Zor.Model.StaticData.DropItemTableInfo, double>>> weightTables = new(StringComparer.Ordinal);

    public void SpawnLuckyBox()
    {
        if (curSpawnData is not { } data || string.IsNullOrEmpty(data.lucky_box_droptable_id) || !Chars)
            return;
        if (Chars!.AddObject(LuckyBoxKey) is not { } box)
            return;
        // Without a position controller the box stands at the world's origin.
        var pos = positionController.OrNull()?.GetNewPos(Chars!.MyChar(), data.lucky_box_spawn_rad) ?? Vector3.Zero;
        box.SetPos(pos, isUpdateTransform: true);
        // The box carries its table id with it; OnCharRemove reads it when the box is gone and
        // makes the drop.
        box.Mobdata.dropTableId = data.lucky_box_droptable_id;
        box.SetMaxHp(1);
        box.SetHp(1);
        Debug.FilterLog("LuckyBox Object", string.Format(CultureInfo.InvariantCulture, "object id prLuckyRandomBox. Pos : {0}. SpawnRad : {1}", pos, data.lucky_box_spawn_rad));
    }

    public void OnCharAdd(ZorChar chr, string key) { }

    public void OnCharRemove(ZorChar? chr)
    {
        // Stands before the checks below, so the expected experience drop is taken back even for a
        // monster removed after the stage's end, which counts for nothing else.
        if (chr is { TeamID: ZorConst.Local_TeamMob, Mobdata.rewardExp: not 0 and var exp })
            Drops.OrNull()?.ExpectDrops(DropItemType.Exp, exp, -1);
        // EndofStage sets stageEnd before it kills all monsters, so that sweep gives no kills, no
        // drops and no next wave.
        if (chr is null || curWave is not { } wave || stageEnd || !Enable)
            return;
        switch (chr.TeamID)
        {
            case ZorConst.Local_TeamObject:
                Debug.FilterLog("LuckyBox Object", string.Format(CultureInfo.InvariantCulture, "object id tableId : {0}, Pos : {1}", chr.Mobdata.dropTableId, chr.GetPos()));
                if (!string.IsNullOrEmpty(chr.Mobdata.dropTableId))
                    DropItem(chr.Mobdata.dropTableId, 1, chr, randomPos: false);
                break;
            case ZorConst.Local_TeamMob:
                MonsterKilled(chr, wave);
                break;
        }
    }

    void MonsterKilled(ZorChar chr, Wave wave)
    {
        // The total counts go into the stage's result; the killCount fields are what the wave's
        // goals are measured against below.
        totalKillCount++;
        switch (chr.Mobdata.mobGrade)
        {
            case ZorCharMobData.GradeNormal:
                links.SetKillCountNormal(++killCountNormal);
                break;
            case ZorCharMobData.GradeElite:
                killCountElite++;
                totalEliteKillCount++;
                links.SetKillCountElite(killCountElite);
                break;
            case ZorCharMobData.GradeBoss:
                // A boss left over from an earlier wave takes its gauge with it and does not end this wave.
                if ((wave.mob ?? []).Any(static m => m.mob_grade == ZorCharMobData.GradeBoss))
                {
                    killCountBoss++;
                }
                else
                {
                    lastBoss = null;
                    links.ShowBossGauge(false, null);
                }
                totalBossKillCount++;
                break;
        }
        if (Drops && chr.Mobdata.rewardExp != 0)
            Drops!.AddDroptem(DropItemType.Exp, chr.Mobdata.rewardExp, null, chr.GetPos());
        if (DropRule(chr.Mobdata.mobGrade, wave.wave_no)?.tableinfos is { } tables)
        {
            foreach (var table in tables)
            {
                if (table.table_id is { } id)
                    DropItem(id, table.count, chr, randomPos: true);
            }
        }
        // A boss goal replaces the other two. Otherwise both must be met: with goals of 30 normal
        // and 2 elite, 29 and 2 go on, 30 and 2 end the wave. A goal of 0 is met from the start.
        var ended = wave.end_boss_kill_count > 0
            ? killCountBoss >= wave.end_boss_kill_count
            : killCountNormal >= wave.end_kill_count && killCountElite >= wave.end_elite_kill_count;
        // Comes last, so the drops above are still rolled by the rule of the wave the monster fell
        // in.
        if (ended)
            nextWave();
    }

    /// <summary>
    /// A rule that names the wave wins wherever it stands in the list; otherwise the grade's first
    /// rule is used. With a general rule first and one for wave 5 second, wave 5 gets the second
    /// and wave 3 the first. Null means no table drops.
    /// </summary>
    DropItemInfo? DropRule(int grade, int waveNo)
    {
        if (curSpawnData?.DropItemInfos is not { } rules)
            return null;
        DropItemInfo? anyWave = null;
        foreach (var rule in rules)
        {
            if (rule.mob_grade != grade)
                continue;
            if (rule.wavenums is { } nums && nums.Contains(waveNo))
                return rule;
            anyWave ??= rule;
        }
        return anyWave;
    }

    /// <summary>Makes the pools of every item the stage's drop tables can give, while the run loads.</summary>
    void PrepareTableDrops(SpawnData data)
    {
        if (data.DropItemInfos is not { } rules || !Drops)
            return;
        foreach (var rule in rules)
        {
            foreach (var table in rule.tableinfos ?? [])
            {
                if (table.table_id is { } id && Tables.Instance.DropItemTableInfoDic?.GetValueOrDefault(id) is { } records)
                {
                    foreach (var record in records)
                        Drops!.PrepareDrops(record.DropItemType);
                }
            }
        }
    }

    /// <summary>
    /// Rolls the table count times, each roll independent, so the same item can fall repeatedly. An
    /// unknown or empty table drops nothing, which also keeps the weighted choice from an empty
    /// list.
    /// </summary>
    public void DropItem(string table_id, int count, ZorChar chr, bool randomPos)
    {
        if (Tables.Instance.DropItemTableInfoDic?.GetValueOrDefault(table_id) is not { Count: > 0 } records || !Drops)
            return;
        if (!weightTables.TryGetValue(table_id, out var weights))
        {
            weights = records.Select(static r => new KeyValuePair<Lib.Zor.Model.StaticData.DropItemTableInfo, double>(r, r.Probability)).ToList();
            weightTables.Add(table_id, weights);
        }
        for (var i = 0; i < count; i++)
        {
            var pick = WeightedChoice.Choose<Lib.Zor.Model.StaticData.DropItemTableInfo>(weights, Rand.Value);
            switch (pick.DropItemType)
            {
                case DropItemType.Magnet or DropItemType.Bomb or DropItemType.ArtifectRandomBox:
                    Drops!.AddDroptem(pick.DropItemType, ZorDroptem.FixedValue, null, DropPos(chr, randomPos));
                    break;
                case DropItemType.Meat or DropItemType.SkillRandomBox or DropItemType.Gold:
                    // The table's value must be a whole number, as int.Parse throws on other text;
                    // a missing value counts as 0.
                    Drops!.AddDroptem(pick.DropItemType, int.Parse(pick.Value ?? "0", CultureInfo.InvariantCulture), null, DropPos(chr, randomPos));
                    break;
                case DropItemType.EquipmentBox or DropItemType.MaterialBox:
                    // One roll gives n boxes of the same key, by the boss bonus or, for any other
                    // character, the elite one. A bonus of 0 still gives one box.
                    var n = Math.Max(1, chr.Mobdata.IsBoss ? BossDropBonusMaterial : EliteDropBonusMaterial);
                    Debug.FilterLog("TempLog", "scroll drop :" + n.ToString(CultureInfo.InvariantCulture) + " ");
                    for (var k = 0; k < n; k++)
                    {
                        Drops!.AddDroptem(pick.DropItemType, 0, pick.Value, DropPos(chr, randomPos));
                        Drops!.StartAutoGet();
                        // Noted as the box falls, not when it is picked up, so a box still on the
                        // ground at the stage's end is reported too.
                        randomBoxKeys.Add(pick.Value ?? "");
                    }
                    break;
            }
        }
    }

    Vector3 DropPos(ZorChar chr, bool randomPos) => randomPos ? GetRandomPos(chr, 2) : chr.GetPos();

    /// <summary>A point <paramref name="dist"/> from the character in a whole-degree direction, at its height.</summary>
    public static Vector3 GetRandomPos(ZorChar chr, int dist)
    {
        // Degrees are turned into radians for the sine and cosine: 90 degrees with a distance of 2
        // moves the point by 2 along Z and leaves X practically unchanged.
        var angle = Rand.Range(0, 360) * (MathF.PI / 180f);
        var pos = chr.GetPos();
        return new Vector3(pos.X + MathF.Cos(angle) * dist, pos.Y, pos.Z + MathF.Sin(angle) * dist);
    }

    public void DropBasicExpItem(int waveNo)
    {
        // waveNo is an index into the wave array here, so 0 is the first wave; an index outside it
        // drops nothing.
        if (curSpawnData?.wave is not { } waves || waveNo < 0 || waveNo >= waves.Length || !Drops)
            return;
        var wave = waves[waveNo];
        if (wave.startDropExpCount < 1 || Chars.OrNull()?.MyChar() is not { } hero)
            return;
        // The items lie on a circle of radius 4 around the hero, each at its own random angle.
        for (var i = 0; i < wave.startDropExpCount; i++)
            Drops!.AddDroptem(DropItemType.Exp, wave.startDropExpAmount, null, GetRandomPos(hero, 4));
    }
}
#pragma warning restore IDE1006
