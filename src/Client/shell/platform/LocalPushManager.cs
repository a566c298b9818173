/*
 * Clears and reschedules the player's local reminders each time the app is paused or quits, so
 * that their delays count from the moment the player leaves. The constructor hooks both events and
 * leads them to LocalPushActive, which runs PushNotConnect and PushEnergyFull; these work out a
 * delay in seconds and pass it through Schedule to VantorManager. The PushGame setting is checked
 * in LocalPushActive and CheckPushEnable, not in the two Push methods, so a direct caller must
 * check it.
 */
using Lib.Common.Locale;
using Lib.Common.Utility;
using Lib.Zor.Model.Helper;
using Zor.Manager;
using Zor.Vantor;

namespace Zor;

/// <summary>Schedules the come-back and energy-full reminders whenever the app goes to the background or quits.</summary>
public class LocalPushManager : Singleton<LocalPushManager>
{
    public static readonly int[] NotConnectDays = [2, 5];

    /// <summary>Seconds to restore one energy.</summary>
    public const int EnergySeconds = 1200;

    public const int BaseMaxEnergy = 30;

    public LocalPushManager()
    {
        var relay = EngineEventManager.Instance;
        relay.ApplicationPauseEvent += pause =>
        {
            // A pause of false is the return to the foreground. The handlers are not unhooked, so
            // the instance check keeps a replaced manager from scheduling.
            if (!pause || !ReferenceEquals(Instance, this))
                return;
            Debug.Log("[" + nameof(LocalPushManager) + "] ApplicationPause");
            LocalPushActive();
        };
        relay.ApplicationQuitEvent += () =>
        {
            if (!ReferenceEquals(Instance, this))
                return;
            Debug.Log("[" + nameof(LocalPushManager) + "] ApplicationQuit");
            LocalPushActive();
        };
    }

    public void Init() => VantorManager.Instance.CancelAllLocalPush();

    public void CheckPushEnable()
    {
        if (!UserConfig.PushGame)
            VantorManager.Instance.CancelAllLocalPush();
    }

    public void LocalPushActive()
    {
        if (!UserConfig.PushGame)
            return;
        // Clearing first also removes an old energy reminder when PushEnergyFull then returns
        // without scheduling.
        VantorManager.Instance.CancelAllLocalPush();
        PushNotConnect(false);
        PushEnergyFull(false);
    }

    public void PushNotConnect(bool cancel)
    {
        foreach (var days in NotConnectDays)
        {
            var id = LocalPushHelper.GetPushId(GamePushType.NotConnect, days);
            if (cancel)
            {
                VantorManager.Instance.CancelLocalPush(id);
                continue;
            }
            var now = Now();
            var delay = (int)(ComeBackTarget(now, days) - now).TotalSeconds;
            Schedule(id, GamePushType.NotConnect, delay);
        }
    }

    /// <summary>18:00 on the day <paramref name="days"/> ahead, or the day after when that day's hour is 19 or later.</summary>
    public static DateTime ComeBackTarget(DateTime now, int days)
    {
        // With days 2, Monday 10:00 gives Wednesday 18:00, while Monday 20:00 lands on Wednesday
        // 20:00 and moves to Thursday 18:00.
        var t = now.AddDays(days);
        var date = t.Hour >= 19 ? t.Date.AddDays(1) : t.Date;
        return date.AddHours(18);
    }

    public void PushEnergyFull(bool cancel)
    {
        var id = LocalPushHelper.GetPushId(GamePushType.StaminaFull, 0);
        if (cancel)
        {
            VantorManager.Instance.CancelLocalPush(id);
            return;
        }
        var info = MyInfo.Instance;
        // While the energy is not known, nothing is scheduled or cancelled.
        if (info.Energy is not { } energy)
            return;
        var maximum = BaseMaxEnergy + MonthlyFeeHelper.GetAddMaxEnergy([.. info.MonthlyFees.Values], GameManager.Instance.OrNull()?.ServerTime.Utc ?? DateTime.UtcNow);
        if (energy.Value < maximum)
            Schedule(id, GamePushType.StaminaFull, EnergyDelay(energy.Value, maximum));
        else
            VantorManager.Instance.CancelLocalPush(id);
    }

    /// <summary>
    /// Energy 10 of 30 gives 20 * 1200 + 1 = 24001 seconds; the extra second puts the reminder just
    /// after the last unit.
    /// </summary>
    public static int EnergyDelay(int value, int maximum) => (maximum - value) * EnergySeconds + 1;

    static void Schedule(int id, GamePushType type, int delay)
    {
        var (title, message) = LocalPushHelper.GetLocale(type);
        VantorManager.Instance.SetLocalPush(id, Text(title), Text(message), delay);
    }

    static string Text(Lib.Zor.Locale.CodeLocale code) =>
        LocaleManager.IsInstantiated ? LocaleManager.Instance.Get(Lib.Zor.Locale.CodeLocaleManager.GetKey(code), false) : code.ToString();

    static DateTime Now() => GameManager.Instance.OrNull()?.ServerTime.Local ?? DateTime.Now;
}
