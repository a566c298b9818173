namespace Zor;

/// <summary>The saved stage as the continue offer reads it.</summary>
public readonly record struct SavedStage(int Stage, int Wave, bool Practice, int? WorldDayOfYear, int? WorldJackpot);

/// <summary>
/// What the saved run needs of the battle: writing its records, reading the stage back and restoring a resumed
/// run. The battle installs it in <see cref="ZorGameSaveManager.Battle"/>; without one no run is ever saved.
/// </summary>
public interface IRunSaveBattle
{
    /// <summary>Writes the stage, run, revival, skill and world records under their keys.</summary>
    void WriteRecords();

    /// <summary>The stored stage record, or none when it is missing or can't be decoded.</summary>
    SavedStage? ReadStage();

    /// <summary>Hands a kept jackpot to the special world of the stage.</summary>
    void KeepJackpot(int stage, int jackpot);

    /// <summary>Restores experience, level, HP, revivals, skills, gold and timer from the stored records.</summary>
    void ContinueGame();
}
