/*
 * Keeps one FireComp per skill id in a container and the same records in a list that fixes the
 * firing sequence. AddSkill checks skill and level, fills the record and casts at once;
 * SubSystemUpdate then counts the records down and casts again as each runs out. Both cast through
 * fire, which passes the model's node to the battle links.
 */
using Zor.Ingame;
using Zor.Ingame.Core;

namespace Zor;

/// <summary>Fires the hero's chosen skills on their cool-downs.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorCharSystemAutoFire : ZorCharManager.SubSystem
{
    public readonly SubContainer<int, FireComp> subConatiner = new();
    public bool _AutoFire = true;
    public int exclusiveSkillId;

    // The records in the order their skills were first added; a casting skill may add another meanwhile.
    readonly List<FireComp> order = [];

    ZorCharManager Manager => (ZorCharManager)MyManager;

    public void AddSkill(ZorChar obj, int skillId, int skillLevel)
    {
        var data = ClientStaticData.SkillDatas[skillId];
        if (data is null)
        {
            Debug.LogError("cannot found SkillData " + skillId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        var levels = data.Levels ?? [];
        if (skillLevel > levels.Length || skillLevel < 1)
        {
            Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "cannot found SkillLevel(SkillId :{0},SkillLevel :{1}", skillId, skillLevel));
            return;
        }
        // Asked before ShadowSpawn, so a skill added again is refreshed without a second entry in
        // the list.
        var known = subConatiner.Components.ContainsKey(skillId);
        var record = subConatiner.ShadowSpawn(skillId);
        if (!known)
            order.Add(record);
        record.chr = obj;
        record.skillId = skillId;
        record.skillLevel = skillLevel;
        // Levels count from 1, so level 3 reads levels[2]; this first wait is the table's time,
        // unscaled by the in-game stat.
        record.originDelay = record.curDelay = levels[skillLevel - 1].SkillCoolTime;
        fire(obj, skillId, skillLevel);
        Manager.Links.OnSkillAdded(skillId);
    }

    public void ResetSkills()
    {
        // Both are cleared together because AddSkill goes by the container to decide whether the
        // list needs the record.
        subConatiner.Clear();
        order.Clear();
    }

    public IReadOnlyList<FireComp> Skills => order;

    public override void SubSystemUpdate(float delta)
    {
        if (!_AutoFire)
            return;
        var links = Manager.Links;
        for (var i = 0; i < order.Count; i++)
        {
            var record = order[i];
            if (record.chr is not { isAvailable: true, IsLive: true, TeamID: ZorConst.Local_TeamPlayer } chr)
                continue;
            record.curDelay -= delta;
            var exclusive = record.skillId == exclusiveSkillId;
            if (exclusive)
                links.UpdateExclusiveCooltime(record.curDelay, null);
            if (record.curDelay < 0f)
            {
                // The overshoot is dropped: 0.01 left and a delta of 0.03 give -0.02, then the
                // full cool-down, so this loop fires a record at most once per update.
                record.curDelay = links.IngameStat?.GetCooltime(record.originDelay, record.skillId) ?? record.originDelay;
                fire(chr, record.skillId, record.skillLevel);
                if (exclusive)
                    links.UpdateExclusiveCooltime(record.curDelay, record.curDelay);
            }
        }
    }

    void fire(ZorChar chr, int skillId, int skillLevel)
    {
        // The callers have already restarted the cool-down, so a missing model costs the shot.
        if (chr.Model is not { } model || !model)
            return;
        Manager.Links.UseSkill(chr, skillId, skillLevel, model.Node);
    }
}
#pragma warning restore IDE1006
