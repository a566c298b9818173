/*
 * Names the entries of the device settings store as string constants, so that code reading and
 * writing one setting shares one spelling. General keys sit at the top level, while the nested
 * User and Editor groups prefix theirs with the group name. Each group also lists its own keys in
 * Keys, which KeysOf fills by reflection, so a new public constant joins the list with no further
 * edit.
 */
using System.Reflection;

namespace Zor;

/// <summary>Every key the client uses in the device settings store.</summary>
public static class PrefsKey
{
    public const string Singular = "Singular";
    public const string ServerZone = "ServerZone";
    public const string EffectSoundOn = "EffectSoundOn";
    public const string BgmOn = "BgmOn";
    public const string VibrationOn = "VibrationOn";
    public const string JoystickOn = "JoystickOn";
    public const string PushGame = "PushGame";
    /// <summary>
    /// ZorGameSaveManager sets this flag before the battle writes its records; Load and Clear only
    /// turn it off and leave the records stored, so they count only while it is true.
    /// </summary>
    public const string Save = "Save";
    public const string SaveStage = "SaveStage";
    public const string SaveIngame = "SaveIngame";
    public const string SaveNormalSkills = "SaveNormalSkills";
    public const string SaveAssSkills = "SaveAssSkills";
    public const string SaveArtifact = "SaveArtifact";
    public const string SaveRevivalInfo = "SaveRevivalInfo";
    public const string World2000 = "World2000";
    public const string World2001 = "World2001";

    /// <summary>Per-account entries, deleted when another account signs in on this device.</summary>
    public static class User
    {
        public const string AccountId = "User:AccountId";
        public const string StageLv = "User:StageLv";
        public const string StageWave = "User:StageWave";
        public const string UnlockStageLv = "User:UnlockStageLv";
        public const string EventLogInDate = "User:EventLogInDate";

        /// <summary>
        /// KeysOf takes public literal fields, so this property's private backing field stays out
        /// and the list runs from "User:AccountId" to "User:EventLogInDate". A constant added here
        /// must be a string, or the cast there throws.
        /// </summary>
        public static IReadOnlyList<string> Keys { get; } = KeysOf(typeof(User));
    }

    public static class Editor
    {
        public const string SkipLogo = "Editor:SkipLogo";
        public const string Inited = "Editor:Inited";
        public const string Version = "Editor:Version";
        public const string DeviceId = "Editor:DeviceId";
        public const string EntryInfoUrl = "Editor:EntryInfoUrl";
        public const string UseRemoteBundle = "Editor:UseRemoteBundle";
        public const string UseCustomEntryInfo = "Editor:UseCustomEntryInfo";
        public const string CustomEntryInfo = "Editor:CustomEntryInfo";
        public const string SelectedEnv = "Editor:SelectedEnv";

        /// <summary>The chosen language, a 32-bit value of the system-language numbers.</summary>
        public const string Language = "Editor:Language";
        public const string Watermark = "Editor:Watermark";
        public const string EntryPoint = "Editor:EntryPoint";

        public static IReadOnlyList<string> Keys { get; } = KeysOf(typeof(Editor));
    }

    // Declaration order: reflection returns fields in it.
    static string[] KeysOf(Type set) =>
        [.. set.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!)];
}
