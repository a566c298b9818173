using Zor.Ingame;

namespace Zor;

/// <summary>
/// Ties the battle's managers in the manager set to each other: each piece holds its neighbours and its links.
/// Running it again (the loader's start, each run's start) only sets the same references anew.
/// </summary>
public static class BattleWiring
{
    public static void Connect(ZorManagerSet? set)
    {
        if (set.OrNull() == null)
            return;
        // The links look members up at each call, so a member found later by a refresh of the set is used too.
        Func<ZorManagerSet?> reach = () => set;
        var chars = set!.CharMgr.OrNull();
        var projectiles = set.ProjMgr.OrNull();
        var drops = set.DroptemMgr.OrNull();
        var spawn = set.SpawnMgr.OrNull();
        var logic = set.IngameLogic.OrNull();
        var skills = set.SkillMgr.OrNull();
        var stats = set.StatMgr.OrNull();
        var loader = set.IngameLoader.OrNull();
        var battle = new BattleLinks(reach);
        var run = new RunLinks(reach);

        if (chars != null)
            chars.Links = logic != null && spawn != null ? new RunBattleLinks(logic, spawn, null, battle) : battle;
        if (projectiles != null)
        {
            projectiles.CharMgr = chars;
            projectiles.Links = battle;
        }
        if (drops != null)
        {
            drops.Logic = logic;
            drops.Chars = chars;
        }
        if (spawn != null)
        {
            spawn.Chars = chars;
            spawn.Drops = drops;
            spawn.Logic = logic;
            spawn.Links = run;
            // The start wave the player chose on the endless wave's popup, ranked and practice apart.
            spawn.SavedInfinityWave = static (isPractice, stageLv) =>
                MyInfo.IsInstantiated && MyInfo.Instance.GetInfinityWaveNos(isPractice, stageLv) is var wave and > 0 ? wave : null;
        }
        if (logic != null)
        {
            logic.Chars = chars;
            logic.Stats = stats;
            logic.Spawn = spawn;
            logic.Drops = drops;
            logic.Loader = loader;
            logic.Links = run;
        }
        if (stats != null && logic != null)
            stats.Run = logic;
        if (skills != null)
        {
            skills.CharMgr = chars;
            skills.ProjMgr = projectiles;
            skills.StatMgr = stats;
            skills.IngameLogic = logic;
            if (skills._Factory == null)
                skills._Factory = skills.GetComponent<ZorSkillFactory>();
            if (skills.Select == null)
                skills.Select = skills.GetComponent<ZorSkillSelect>();
            if (skills._Dps == null)
                skills._Dps = skills.GetComponent<ZorSKillDPS>();
            if (skills._Dps != null)
            {
                skills._Dps.Spawn = spawn;
                skills._Dps.Select = skills.Select;
            }
        }
        if (loader != null)
        {
            loader.Chars = chars;
            loader.Drops = drops;
            loader.Spawn = spawn;
            loader.Stats = stats;
            loader.ClearProjectiles = projectiles == null ? null : projectiles.ClearAll;
            loader.Links = run;
        }
    }
}
