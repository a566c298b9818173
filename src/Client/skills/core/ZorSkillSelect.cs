/*
 * Keeps the hero's taken skills as id-to-level maps, along with the pools later draws come from.
 * Init fills the pools and gives the worn weapon's exclusive skill; LoadData lays a saved choice
 * over them. GetRandomSkillIds and GetRandomArtifacts then offer ids, and SelectSkill takes one.
 * Assistant and artifact choices go through UpdateIngameStat, which hands their options to the
 * stat manager and refreshes it. The refresh callback arms normal-side skills still waiting in
 * pendingArm. Stored levels count from 1 and level rows from 0, so row [level - 1] is the current
 * level and row [level] the next one.
 */
using System.Globalization;
using Lib.Zor.Model.StaticData;
using Lib.Zor.StaticInfo;
using Zor.EnumType;
using Zor.OptionStat;

namespace Zor.Ingame;

/// <summary>
/// The skills the hero took in this run and the draws a level-up, an artifact box or a random skill box offer.
/// Normal-side skills fire on the auto-fire; assistants and the artifact carry the options of the in-game stat.
/// A skill is armed on the auto-fire (which fires it at once) only once the in-game stat has been computed for
/// the run, so the first casts already have the run's attack and bonuses.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorSkillSelect : Script
{
    public const int MaxNormalSkills = 6;
    public const int MaxAssistantSkills = 6;
    /// <summary>
    /// An upper bound: a draw returns fewer when the pool runs out first.
    /// </summary>
    public const int OfferCount = 3;

    /// <summary>The assistants whose choice refreshes the never-expiring packs' attack, speed and range.</summary>
    public const int AttPowerAssistant = 80005;
    public const int SpeedAssistant = 80004;
    public const int RangeAssistant = 80003;

    /// <summary>
    /// Ids still open to a draw. An id leaves when its skill reaches its last level, or when it is
    /// new and drawn while its side is full; ids that were only offered come back when the draw
    /// ends.
    /// </summary>
    public readonly List<int> randomSelectSkillIds = [];
    public readonly List<int> randomSelectArtifacts = [];
    /// <summary>
    /// 0 means none. The chosen artifact stays out of randomSelectArtifacts until another one
    /// replaces it.
    /// </summary>
    public int selectArtifact;

    Dictionary<int, int> normal = [];
    Dictionary<int, int> assistant = [];

    // Normal-side skills waiting for the run's first stat before they are armed, in the order they were taken.
    readonly List<int> pendingArm = [];
    /// <summary>
    /// False from Init or LoadData until the next OnIngameStatRefreshed; with a stat manager
    /// present, skills taken meanwhile queue in pendingArm.
    /// </summary>
    bool statReady;
    /// <summary>
    /// The stat manager that holds our callback, remembered so the callback can be taken off it
    /// even after SkillMgr points to another one.
    /// </summary>
    ZorStatManager? hookedStat;
    /// <summary>
    /// Scratch list shared by both draws: ids pulled from the pool that must return to it. It holds
    /// nothing between draws.
    /// </summary>
    readonly List<int> aside = [];

    public Dictionary<int, int> selectNormalSkillIds => normal;

    public Dictionary<int, int> selectAssistantSkillIds => assistant;

    /// <summary>The skill manager this choice belongs to: its characters, projectiles and stats.</summary>
    public ZorSkillManager? SkillMgr { get; set; }

    ZorStatManager? StatMgr => SkillMgr.OrNull()?.StatMgr.OrNull();

    ZorChar? Hero => SkillMgr.OrNull()?.CharMgr.OrNull()?.MyChar();

    public void Init()
    {
        // Both pools and both maps start empty, so a second run inherits neither levels nor pool
        // entries from the first.
        randomSelectSkillIds.Clear();
        normal = [];
        assistant = [];
        randomSelectArtifacts.Clear();
        selectArtifact = 0;
        pendingArm.Clear();
        statReady = false;
        HookStat();
        foreach (var data in ClientStaticData.SkillDatas.GetList())
        {
            if (data.SkillType is SkillType.Assistant or SkillType.Normal)
                AddToPool(data.Id);
        }
        if (UI.LobbyViews.InvenModel.OrNull()?.GetWeaponItem()?.Raw?.Key is { } weaponKey
            && ClientStaticData.WeaponSkillDatas[weaponKey] is { } weapon)
        {
            foreach (var id in weapon.WeaponSkillIds ?? [])
                AddToPool(id);
            // The exclusive skill is both put in the pool and taken at level 1: being owned does
            // not stop it from being offered again for its next levels.
            AddToPool(weapon.ExclusiveSkillId);
            SelectNormalSkill(weapon.ExclusiveSkillId);
        }
        var stageLevel = Math.Max(1, MyInfo.Instance.SelectedStageLevel);
        // A stage with its own artifact list offers only that list; without one, or with an empty
        // one, every artifact in the skill table goes into the pool.
        if (StaticInfo.Instance.StageInfos.TryGet(stageLevel, out var stage) && stage.ArtifactSkills is { Count: > 0 } artifacts)
        {
            randomSelectArtifacts.AddRange(artifacts);
        }
        else
        {
            foreach (var data in ClientStaticData.SkillDatas.GetList())
            {
                if (data.SkillType != SkillType.Artifact)
                    continue;
                randomSelectArtifacts.Add(data.Id);
                Debug.Log(string.Format(CultureInfo.InvariantCulture, "Add randomArtifacts. Id : {0}", data.Id));
            }
        }
    }

    void AddToPool(int id)
    {
        randomSelectSkillIds.Add(id);
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "Add randomSelectSkillId. Id : {0}", id));
    }

    void HookStat()
    {
        var stat = StatMgr;
        // Registering only when the manager has changed keeps the callback from being added twice,
        // as both Init and each arming pass through here.
        if (ReferenceEquals(stat, hookedStat))
            return;
        hookedStat.OrNull()?.RemoveOnRefreshIngame(OnIngameStatRefreshed);
        hookedStat = stat;
        stat.OrNull()?.AddOnRefreshIngame(OnIngameStatRefreshed);
    }

    void OnIngameStatRefreshed()
    {
        statReady = true;
        if (pendingArm.Count == 0)
            return;
        // The queue is copied and emptied before arming, so a skill queued or a refresh raised
        // while arming neither disturbs this loop nor arms the same ids again.
        var ids = pendingArm.ToArray();
        pendingArm.Clear();
        foreach (var id in ids)
        {
            // The level is read now, not when the id was queued: a skill taken at level 1 and
            // raised to 2 while waiting is armed once, at level 2.
            if (normal.TryGetValue(id, out var level))
                Arm(id, level);
        }
    }

    protected override void OnDestroy() => hookedStat.OrNull()?.RemoveOnRefreshIngame(OnIngameStatRefreshed);

    /// <summary>Arms now when the run's stat is there (or the battle has no stat at all), else at its first refresh.</summary>
    void ArmWhenReady(int id)
    {
        HookStat();
        // Without a stat manager no refresh would ever come, so waiting would leave the skill
        // unarmed.
        if (statReady || StatMgr == null)
        {
            var level = normal[id];
            Arm(id, level);
        }
        else if (!pendingArm.Contains(id))
        {
            pendingArm.Add(id);
        }
    }

    void Arm(int id, int level)
    {
        if (Hero is not { } hero || SkillMgr.OrNull()?.CharMgr.OrNull() is not { } chars)
            return;
        // The projectile manager drops the skill's id before the new level is added, so the order
        // of these two calls matters when a skill levels up.
        SkillMgr!.ProjMgr.OrNull()?.RemoveSkill(id);
        chars.AddSkill(hero, id, level);
    }

    static int LevelCount(SkillData data) => data.Levels?.Length ?? 0;

    public Dictionary<int, int> GetRandomSkillIds()
    {
        var result = new Dictionary<int, int>();
        aside.Clear();
        var pool = randomSelectSkillIds;
        // Each pass takes one entry out of the pool, so the loop ends even if nothing can be
        // offered. Entries not put in aside are gone from later draws too.
        while (result.Count < OfferCount && pool.Count > 0)
        {
            var index = Rand.Range(0, pool.Count);
            var id = pool[index];
            pool.RemoveAt(index);
            // The pool may hold an id twice, for instance a weapon skill that the type filter in
            // Init also added; the second copy is kept but not offered again.
            if (result.ContainsKey(id))
            {
                aside.Add(id);
                continue;
            }
            if (ClientStaticData.SkillDatas[id] is not { } data)
            {
                Debug.LogError(string.Format(CultureInfo.InvariantCulture, "{0} skill is not found.", id));
                aside.Add(id);
                continue;
            }
            if (data.SkillType == SkillType.Assistant)
            {
                // An assistant already owned can be offered even when all slots are taken, since
                // raising it needs no new slot. The offered number is the level owned now, 0 for a
                // new skill.
                if (assistant.TryGetValue(id, out var owned))
                    Offer(result, id, owned);
                else if (assistant.Count >= MaxAssistantSkills)
                    LogFull(id);
                else
                    Offer(result, id, 0);
                continue;
            }
            if (normal.TryGetValue(id, out var level))
            {
                if (level >= LevelCount(data))
                {
                    Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Id:{0} lv:{1} cnt:{2}", id, level, LevelCount(data)));
                    continue;
                }
                // Row [level] is the next level: at level 2 of 5, index 2 holds level 3. If that
                // row requires an assistant the hero lacks, the id goes back to the pool unoffered
                // and may be drawn once the assistant is owned.
                if (data.Levels![level].AcceptCondition is { } condition && !assistant.ContainsKey(condition.SkillId))
                    aside.Add(id);
                else
                    Offer(result, id, level);
                continue;
            }
            if (normal.Count >= MaxNormalSkills)
                LogFull(id);
            else
                Offer(result, id, 0);
        }
        // Returned only after the loop, so an id put aside cannot be drawn again within the same
        // offer.
        pool.AddRange(aside);
        aside.Clear();
        return result;
    }

    void Offer(Dictionary<int, int> result, int id, int level)
    {
        result[id] = level;
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "GetRandomSkillId Id:{0}, level:{1}", id, level));
        aside.Add(id);
    }

    static void LogFull(int id) =>
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "selectAssistantSkillIds already Max. so delete skillId{0}", id));

    public List<int> GetRandomArtifacts()
    {
        var result = new List<int>();
        aside.Clear();
        var pool = randomSelectArtifacts;
        while (result.Count < OfferCount && pool.Count > 0)
        {
            var index = Rand.Range(0, pool.Count);
            var id = pool[index];
            pool.RemoveAt(index);
            // Put aside before the checks, so unlike a skill draw, an artifact draw leaves the
            // pool's contents as they were, apart from their order.
            aside.Add(id);
            if (result.Contains(id))
                continue;
            if (ClientStaticData.SkillDatas[id] is null)
            {
                Debug.LogError(string.Format(CultureInfo.InvariantCulture, "{0} skill is not found.", id));
                continue;
            }
            result.Add(id);
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "RandomArtifect Id:{0}", id));
        }
        pool.AddRange(aside);
        aside.Clear();
        return result;
    }

    public void SelectSkill(int skillId)
    {
        if (ClientStaticData.SkillDatas[skillId] is not { } data)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "{0} skill is not found.", skillId));
            return;
        }
        int level;
        switch (data.SkillType)
        {
            case SkillType.Assistant:
                level = SelectAssistantSkill(skillId);
                Debug.Log(string.Format(CultureInfo.InvariantCulture, "SelectAssistantSkill Id : {0},Lv : {1}", skillId, level));
                break;
            case SkillType.Artifact:
                SelectArtifact(skillId);
                Debug.Log(string.Format(CultureInfo.InvariantCulture, "Select Artifact Skill Id : {0}", skillId));
                // Returns early because an artifact has no level to raise, and SelectArtifact
                // keeps its own pool.
                return;
            default:
                level = SelectNormalSkill(skillId);
                Debug.Log(string.Format(CultureInfo.InvariantCulture, "SelectNormalSkill Id : {0},Lv : {1}", skillId, level));
                break;
        }
        // At its last level the skill has nothing more to offer, so it leaves the pool here;
        // GetRandomSkillIds does not check an assistant's level itself.
        if (level >= LevelCount(data))
            randomSelectSkillIds.Remove(skillId);
    }

    public int SelectNormalSkill(int skillId)
    {
        var count = ClientStaticData.SkillDatas[skillId] is { } data ? LevelCount(data) : 0;
        int level;
        if (normal.TryGetValue(skillId, out var owned))
            level = owned < count ? owned + 1 : owned;
        else
            level = 1;
        normal[skillId] = level;
        ArmWhenReady(skillId);
        return level;
    }

    public int SelectAssistantSkill(int skillId)
    {
        var count = ClientStaticData.SkillDatas[skillId] is { } data ? LevelCount(data) : 0;
        if (assistant.TryGetValue(skillId, out var owned) && owned >= count)
            return owned;
        var level = assistant.TryGetValue(skillId, out owned) ? owned + 1 : 1;
        assistant[skillId] = level;
        // The map must hold the new level first, because the refresh gathers options from it; the
        // never-expiring packs are updated last, after the stat has been refreshed.
        UpdateIngameStat();
        var projectiles = (SkillMgr.OrNull()?.ProjMgr).OrNull();
        if (projectiles != null)
        {
            switch (skillId)
            {
                case AttPowerAssistant: projectiles.UpdateEternityProjAttPower(); break;
                case SpeedAssistant: projectiles.UpdateEternityProjSpeed(); break;
                case RangeAssistant: projectiles.UpdateEternityProjRange(); break;
            }
        }
        return level;
    }

    public void SelectArtifact(int skillId)
    {
        if (ClientStaticData.SkillDatas[skillId] is null)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "{0} Artifact is not found.", skillId));
            return;
        }
        if (selectArtifact == skillId)
            return;
        // The replaced artifact returns to the pool before the new one leaves it, so exactly the
        // artifact in use is missing from later draws.
        if (selectArtifact != 0)
            randomSelectArtifacts.Add(selectArtifact);
        randomSelectArtifacts.Remove(skillId);
        selectArtifact = skillId;
        UpdateIngameStat();
        if ((SkillMgr.OrNull()?.ProjMgr).OrNull() is { } projectiles)
        {
            projectiles.UpdateEternityProjRange();
            projectiles.UpdateEternityProjSpeed();
            projectiles.UpdateEternityProjAttPower();
        }
    }

    public List<OptInfo> GetSkillOptionInfos()
    {
        var options = new List<OptInfo>();
        foreach (var (id, level) in assistant)
        {
            // Only the current level's row counts, not the sum of the lower ones: level 3 reads
            // index 2 alone. A level outside the table's rows adds nothing.
            if (ClientStaticData.SkillDatas[id] is not { Levels: { } levels } || levels.Length < level || level < 1)
                continue;
            AddOptions(options, levels[level - 1]);
        }
        // An artifact is held without a level, so its first row supplies its options.
        if (selectArtifact > 0 && ClientStaticData.SkillDatas[selectArtifact] is { Levels: { Length: > 0 } artifactLevels })
            AddOptions(options, artifactLevels[0]);
        return options;
    }

    static void AddOptions(List<OptInfo> options, LevelData level)
    {
        foreach (var option in level.OptionInfo ?? [])
        {
            if (option is { opt.Length: > 0 })
                options.Add(option);
        }
    }

    public void UpdateIngameStat()
    {
        if (StatMgr is not { } stat)
            return;
        // The options go in before the refresh, which is the step that computes the stat from
        // them.
        stat.UpdateSkillOptionInfos(GetSkillOptionInfos());
        stat.RefreshIngameStat();
    }

    (int Id, int Level, LevelData? Next)[] Candidates()
    {
        var list = new List<(int, int, LevelData?)>();
        foreach (var map in new[] { normal, assistant })
        {
            foreach (var (id, level) in map)
            {
                if (ClientStaticData.SkillDatas[id] is { } data && level < LevelCount(data))
                    list.Add((id, level, data.Levels![level]));
            }
        }
        return [.. list];
    }

    public List<(int SkillId, int Level)> AcquireRandomSkills(int count) => Acquire(count, take: true);

    public List<(int SkillId, int Level)> FakeAcquireRandomSkills(int count) => Acquire(count, take: false);

    /// <summary>
    /// Raises skills the hero already owns, one level per pass, and never adds a new one. With take
    /// false nothing is selected: only the local list moves on, so the result is one possible
    /// outcome and a later real call may differ.
    /// </summary>
    List<(int SkillId, int Level)> Acquire(int count, bool take)
    {
        var result = new List<(int, int)>();
        var candidates = new List<(int Id, int Level)>(Candidates().Select(c => (c.Id, c.Level)));
        while (candidates.Count > 0)
        {
            var pick = -1;
            if (take)
            {
                // A real acquisition prefers a skill whose next level carries a condition,
                // searching from the end of the list; the pick is random only when there is none.
                for (var i = candidates.Count - 1; i >= 0 && pick < 0; i--)
                {
                    if (NextRow(candidates[i])?.AcceptCondition is not null)
                        pick = i;
                }
            }
            if (pick < 0)
                pick = Rand.Range(0, candidates.Count);
            var (id, level) = candidates[pick];
            var condition = NextRow(candidates[pick])?.AcceptCondition;
            if (condition is null || candidates.Any(c => c.Id == condition.SkillId))
            {
                if (take)
                {
                    SelectSkill(id);
                    Debug.Log(string.Format(CultureInfo.InvariantCulture, "AcquireRandomSkill Id:{0}, level:{1}", id, level + 1));
                }
                result.Add((id, level + 1));
                var levels = ClientStaticData.SkillDatas[id] is { } data ? LevelCount(data) : 0;
                // The local level follows each pick, so one skill can rise several times: from 2
                // of 4 it yields 3, then 4, and then leaves the list.
                if (level + 1 >= levels)
                    candidates.RemoveAt(pick);
                else
                    candidates[pick] = (id, level + 1);
            }
            else
            {
                // Dropped for this call only; the skill keeps its level and its place in the pool.
                // Removing it also guarantees that the loop ends.
                candidates.RemoveAt(pick);
            }
            if (result.Count >= count)
                break;
        }
        return result;
    }

    static LevelData? NextRow((int Id, int Level) candidate) =>
        ClientStaticData.SkillDatas[candidate.Id] is { Levels: { } levels } && candidate.Level < levels.Length ? levels[candidate.Level] : null;

    /// <summary>
    /// Restores a saved run. The skills are armed after the in-game stat has taken their options, so the first
    /// casts, and never-expiring packs above all, start with the run's bonuses.
    /// </summary>
    public void LoadData(Dictionary<int, int> normalSkills, Dictionary<int, int> assSkills, int artifact)
    {
        // The given dictionaries are kept, not copied, so later choices write into them. The pools
        // are only trimmed below, which is why Init has to fill them beforehand.
        normal = normalSkills;
        assistant = assSkills;
        foreach (var map in new[] { normal, assistant })
        {
            foreach (var (id, level) in map)
            {
                if (ClientStaticData.SkillDatas[id] is { } data && level >= LevelCount(data))
                    randomSelectSkillIds.Remove(id);
            }
        }
        selectArtifact = artifact;
        randomSelectArtifacts.Remove(artifact);
        pendingArm.Clear();
        statReady = false;
        HookStat();
        // Queued before UpdateIngameStat, since the refresh it triggers is what empties the queue.
        foreach (var id in normal.Keys)
            pendingArm.Add(id);
        UpdateIngameStat();
        // With no stat manager the update above does nothing, so the callback is run by hand to
        // arm the restored skills.
        if (StatMgr == null)
            OnIngameStatRefreshed();
    }
}
#pragma warning restore IDE1006
