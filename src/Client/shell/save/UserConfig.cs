/*
 * Passes each switch straight to PrefsManager under its own PrefsKey entry and keeps no copy in
 * this class. The key text alone ties a player to the stored choice: changing it would make the
 * setting read true again, even for someone who had turned it off.
 */
using Lib.Common.Engine;

namespace Zor;

/// <summary>The player's five on/off settings; each reads true until it is written.</summary>
public static class UserConfig
{
    public static bool BgmOn
    {
        get => PrefsManager.Get(PrefsKey.BgmOn, true);
        set => PrefsManager.Set(PrefsKey.BgmOn, value);
    }

    public static bool EffectSoundOn
    {
        get => PrefsManager.Get(PrefsKey.EffectSoundOn, true);
        set => PrefsManager.Set(PrefsKey.EffectSoundOn, value);
    }

    public static bool VibrationOn
    {
        get => PrefsManager.Get(PrefsKey.VibrationOn, true);
        set => PrefsManager.Set(PrefsKey.VibrationOn, value);
    }

    public static bool JoystickOn
    {
        get => PrefsManager.Get(PrefsKey.JoystickOn, true);
        set => PrefsManager.Set(PrefsKey.JoystickOn, value);
    }

    public static bool PushGame
    {
        get => PrefsManager.Get(PrefsKey.PushGame, true);
        set => PrefsManager.Set(PrefsKey.PushGame, value);
    }
}
