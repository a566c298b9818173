using System.Text.Json;
using Lib.Common.Engine;

namespace Zor;

/// <summary>
/// The battle's records of a saved run, each stored as JSON text under its key: the stage driver's, the run
/// logic's, the revivals left and the chosen skills. Reached through the manager set at each call. The text goes to the store as it
/// is: the settings' value encoding doesn't read strings back.
/// </summary>
public sealed class RunSaveRecords(Func<ZorManagerSet?> set) : IRunSaveBattle
{
    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public void WriteRecords()
    {
        var members = set().OrNull();
        if (members == null)
            return;
        if (members.SpawnMgr.OrNull() is { } spawn)
        {
            var stage = spawn.GetSaveData();
            if (stage.curStage is 2000 or 2001)
                WriteDailyStage(stage, members.WorldMgr.OrNull());
            Write(PrefsKey.SaveStage, stage);
        }
        if (members.IngameLogic.OrNull() is { } logic)
            Write(PrefsKey.SaveIngame, logic.GetSaveData());
        var revival = members.IngameUI.OrNull()?._Revival.OrNull();
        if (revival != null)
            Write(PrefsKey.SaveRevivalInfo, revival.GetSaveData());
        var select = members.SkillMgr.OrNull()?.Select.OrNull();
        if (select != null)
        {
            Write(PrefsKey.SaveNormalSkills, select.selectNormalSkillIds);
            Write(PrefsKey.SaveAssSkills, select.selectAssistantSkillIds);
            Write(PrefsKey.SaveArtifact, select.selectArtifact);
        }
        PrefsManager.Save();
    }

    /// <summary>
    /// A daily stage is resumed from its first wave, with a fresh clock and no gold, keeping only its jackpot, so a
    /// continued run can't collect the same gold twice.
    /// </summary>
    static void WriteDailyStage(ZorSpawnManager.SaveData stage, ZorWorldController? world)
    {
        stage.curWave = 0;
        stage.gainGold = 0;
        stage.curTime = 0;
        if (stage.curStage == 2000)
        {
            var gold = world == null ? null : world.GetComponent<Ingame.ZorWorld2000>();
            if (gold != null)
                Write(PrefsKey.World2000, gold.GetSaveData());
            else
                Debug.LogError("Save Error: 2000 world not found");
            return;
        }
        var scroll = world == null ? null : world.GetComponent<Ingame.ZorWorld2001>();
        if (scroll != null)
            Write(PrefsKey.World2001, scroll.GetSaveData());
        else
            Debug.LogError("Save Error: 2001 world not found");
    }

    public SavedStage? ReadStage()
    {
        if (Read<ZorSpawnManager.SaveData>(PrefsKey.SaveStage) is not { } stage)
            return null;
        var world = stage.curStage switch
        {
            2000 => Read<Ingame.SpecialStage.SaveData>(PrefsKey.World2000),
            2001 => Read<Ingame.SpecialStage.SaveData>(PrefsKey.World2001),
            _ => null,
        };
        return new SavedStage(stage.curStage, stage.curWave, stage.practice, world?.dayOfYear, world?.jackPot);
    }

    /// <summary>The daily stage's world starts with the kept jackpot instead of drawing again.</summary>
    public void KeepJackpot(int stage, int jackpot)
    {
        if (stage == 2000)
            Ingame.ZorWorld2000.preserveJackpot = jackpot;
        else if (stage == 2001)
            Ingame.ZorWorld2001.preserveJackpot = jackpot;
    }

    public void ContinueGame()
    {
        var members = set().OrNull();
        if (members == null)
            return;
        if (Read<ZorIngameLogic.SaveData>(PrefsKey.SaveIngame) is { } run)
            members.IngameLogic.OrNull()?.LoadData(run);
        if (Read<UI.UIIngameRevival.SaveData>(PrefsKey.SaveRevivalInfo) is { } revivals)
            members.IngameUI.OrNull()?._Revival.OrNull()?.LoadData(revivals);
        members.SkillMgr.OrNull()?.Select.OrNull()?.LoadData(
            Read<Dictionary<int, int>>(PrefsKey.SaveNormalSkills) ?? [],
            Read<Dictionary<int, int>>(PrefsKey.SaveAssSkills) ?? [],
            Read<int>(PrefsKey.SaveArtifact));
        if (Read<ZorSpawnManager.SaveData>(PrefsKey.SaveStage) is { } stage && members.SpawnMgr.OrNull() is { } spawn)
        {
            spawn.AddGainGold(stage.gainGold - spawn.GainGold);
            spawn.curTime = stage.curTime;
            // The HUD showed the wave's gold before the picked-up gold came back.
            members.IngameOverray.OrNull()?.UpdateGold();
        }
    }

    static void Write<T>(string key, T value) => PrefsManager.Storage.SetString(key, JsonSerializer.Serialize(value, Json));

    /// <summary>The stored record, or the type's default when none is stored; a record that isn't readable is a format fault.</summary>
    static T? Read<T>(string key)
    {
        if (PrefsManager.Storage.GetString(key) is not { Length: > 0 } text)
            return default;
        try
        {
            return JsonSerializer.Deserialize<T>(text, Json);
        }
        catch (JsonException exception)
        {
            throw new FormatException("The saved record " + key + " can't be read.", exception);
        }
    }
}
