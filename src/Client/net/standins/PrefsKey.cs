namespace Zor;

// Stand-in for the shell's settings key names, to be replaced by them: the per-account keys.
public static class PrefsKey
{
    public static class User
    {
        public const string AccountId = "User:AccountId";
        public const string StageLv = "User:StageLv";
        public const string StageWave = "User:StageWave";
        public const string UnlockStageLv = "User:UnlockStageLv";
        public const string EventLogInDate = "User:EventLogInDate";

        public static IReadOnlyList<string> Keys { get; } = [AccountId, StageLv, StageWave, UnlockStageLv, EventLogInDate];
    }
}
