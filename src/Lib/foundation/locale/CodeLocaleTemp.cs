/*
 * Holds Korean constants that bypass the locale table, so they read the same whatever language is
 * current.
 */
namespace Lib.Zor.Locale;

/// <summary>Fixed texts for places that have no locale key.</summary>
public class CodeLocaleTemp
{
    public const string UI_Ok = "오케";
    public const string UI_WARNING = "경고";
    public const string UI_COMBINE_SPECIAL_EQUIPMENT_WARING_TXT = "S등급 장비를 합성하려고 합니다. 계속 진행하시겠어요?";
    public const string UI_REWARD_TEXT_MATERIAL_RETURN = ">>>>> 재료 반환 <<<<<";
    public const string UI_REWARD_TEXT_COMBINE = ">>>>> 합성 완료 <<<<<";
    public const string UI_REWARD_TEXT_COMBINEALL = ">>>>> 일괄합성 완료 <<<<<";
    public const string UI_REWARD_TEXT_GET_REWARD = ">>>>> 보상 받기 <<<<<";
    /// <summary>
    /// The blank at the end, as in UI_HOUR, is part of the text and keeps a piece joined after it
    /// apart.
    /// </summary>
    public const string UI_EXPEDITION_ELAPSEDTIME = "순찰시간: ";
    public const string UI_HOUR = "시간 ";
    public const string UI_MINUTE = "분";
    public const string UI_SECOND = "초";
}
