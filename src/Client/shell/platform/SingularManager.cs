/*
 * Reports game milestones to the publisher platform as named events and remembers each name sent,
 * so that it does not go out again. The On methods and the enum overload all end in
 * SendEvent(string), which checks _records, sends through VantorManager and saves the records.
 * Init must run before the first event, because it loads the names sent in earlier runs.
 */
using Lib.Common.Engine;
using Lib.Common.Utility;
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Stage;
using Lib.Zor.StaticInfo;
using Zor.Vantor;

namespace Zor;

/// <summary>One-shot attribution events, each sent at most once per installation.</summary>
public class SingularManager : Singleton<SingularManager>
{
    /// <summary>
    /// The member names are themselves the event names and the saved keys, so renaming one changes
    /// what is sent and lets it go out again.
    /// </summary>
    public enum SingularType
    {
        Undefined = -1,
        Vantor_Agree = 0,
        Vantor_Login = 1,
        Chapter_Stage_Enter = 2,
        Infinite_Wave_Enter = 3,
        Chapter_Stage_End_Success = 4,
        Chapter_Stage_End_Fail = 5,
        Character_LevelUp = 6,
        Nickname_Complete = 7,
    }

    Dictionary<string, bool> _records = [];

    public void Init() => _records = PrefsManager.Get(PrefsKey.Singular, _records) ?? [];

    public void SendEvent(SingularType type)
    {
        if (type != SingularType.Undefined)
            SendEvent(type.ToString());
    }

    public void SendEvent(string eventName)
    {
        if (string.IsNullOrEmpty(eventName) || _records.ContainsKey(eventName))
            return;
        _records[eventName] = true;
        VantorManager.Instance.SendEvent(eventName);
        PrefsManager.Set(PrefsKey.Singular, _records);
    }

    public void OnStageStart(int stageLv)
    {
        // An unknown stage, or one of another type, sends nothing.
        if (!StaticInfo.Instance.StageInfos.TryGet(stageLv, out var stage))
            return;
        if (stage.StageType == StageType.Chapter)
            SendEvent(SingularType.Chapter_Stage_Enter);
        else if (stage.StageType == StageType.InfiniteWave)
            SendEvent(SingularType.Infinite_Wave_Enter);
    }

    public void OnStageEnd(int stageLv, bool clear)
    {
        if (StaticInfo.Instance.StageInfos.TryGet(stageLv, out var stage) && stage.StageType == StageType.Chapter)
            SendEvent(clear ? SingularType.Chapter_Stage_End_Success : SingularType.Chapter_Stage_End_Fail);
    }

    /// <summary>
    /// The type is part of the name, so each tutorial is recorded separately.
    /// </summary>
    public void OnTutorialComplete(TutorialType tutorialType) => SendEvent(string.Format("TutorialComplete_{0}", tutorialType));

    public void OnCharacterLevelUp() => SendEvent(SingularType.Character_LevelUp);

    public void OnSetNicknameResult() => SendEvent(SingularType.Nickname_Complete);
}
