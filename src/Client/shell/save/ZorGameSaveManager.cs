using Lib.Common.Engine;
using Zor.Manager;

namespace Zor;

/// <summary>Saving and resuming an interrupted run; a saved run exists while "Save" is true.</summary>
public class ZorGameSaveManager : Script
{
    /// <summary>The battle's side of the records; none until the battle is built in.</summary>
    public static IRunSaveBattle? Battle { get; set; }

    /// <summary>Resumes since the last <see cref="Clear"/>, in memory only.</summary>
    public int loadCount;

    /// <summary>A stored flag without a readable stage record counts as no saved run.</summary>
    public bool IsSaved => PrefsManager.Get(PrefsKey.Save, false) && ReadStage() is not null;

    public SavedStage? ReadStage()
    {
        try
        {
            return Battle?.ReadStage();
        }
        catch (Exception exception) when (exception is FormatException or InvalidCastException or System.Runtime.Serialization.SerializationException)
        {
            Debug.LogWarning("The saved run can't be read and is dropped: " + exception.Message);
            return null;
        }
    }

    public void Save()
    {
        if (Battle is null || loadCount > (ZorClientConfig.Data?.LoadCnt ?? 0))
            return;
        PrefsManager.Set(PrefsKey.Save, true);
        Battle.WriteRecords();
    }

    public void Load()
    {
        loadCount++;
        if (ReadStage() is not { } stage)
        {
            Clear();
            return;
        }
        if (stage.WorldJackpot is { } jackpot && stage.Stage is 2000 or 2001)
            Battle!.KeepJackpot(stage.Stage, jackpot);
        GameManager.Instance.OrNull()?.LoadIngame(stage.Stage, stage.Practice, stage.Wave);
        PrefsManager.Set(PrefsKey.Save, false);
    }

    public void ContinueGame() => Battle?.ContinueGame();

    public void Clear()
    {
        loadCount = 0;
        PrefsManager.Set(PrefsKey.Save, false);
    }
}
