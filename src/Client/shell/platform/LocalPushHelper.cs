/*
 * Gives each local reminder a stable id and its text codes; a kind without texts gets Undefined
 * for both.
 */
using Lib.Zor.Locale;

namespace Zor;

public static class LocalPushHelper
{
    /// <summary>
    /// Kind number 1 with param 2 gives 10000002; params must stay below 10000000 to keep kinds
    /// apart.
    /// </summary>
    public static int GetPushId(GamePushType type, int param) => param + (int)type * 10000000;

    /// <summary>The title and message codes of a reminder kind.</summary>
    public static (CodeLocale title, CodeLocale message) GetLocale(GamePushType type) => type switch
    {
        GamePushType.NotConnect => (CodeLocale.Service_LocalPush_NotConnect_Title, CodeLocale.Service_LocalPush_NotConnect_Message),
        GamePushType.StaminaFull => (CodeLocale.Service_LocalPush_StaminaFull_Title, CodeLocale.Service_LocalPush_StaminaFull_Message),
        _ => (CodeLocale.Undefined, CodeLocale.Undefined),
    };
}
