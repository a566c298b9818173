/*
 * Turns durations, levels, money, ratios and nicknames into display text, and clears the children
 * of a node. ToLocaleString builds its text from parts through a local helper and takes the unit
 * words from CodeLocaleManager; the other formatters are separate one-step conversions. No state
 * is kept between calls, so the methods need no order.
 */
using System.Globalization;
using System.Text;
using Lib.Zor.Locale;

/// <summary>Display strings shared by the screens. Numbers use the current number format.</summary>
public static class Extensions
{
    /// <summary>Up to <paramref name="depth"/> parts; zero days, hours and minutes are skipped, the seconds fill a free part.</summary>
    public static string ToLocaleString(this TimeSpan timeSpan, int depth)
    {
        var text = new StringBuilder();
        var count = 0;
        // Appends one amount with its unit word; the shared count decides both the separating
        // space and whether later parts still fit into depth.
        void Part(int amount, CodeLocale word)
        {
            if (count > 0)
                text.Append(' ');
            text.Append(amount.ToString(CultureInfo.CurrentCulture)).Append(CodeLocaleManager.GetValue(word));
            count++;
        }
        if (depth >= 1 && timeSpan.Days != 0)
            Part(timeSpan.Days, CodeLocale.UI_Extensions_TimeSpan_Day);
        if (count < depth && timeSpan.Hours != 0)
            Part(timeSpan.Hours, CodeLocale.UI_Extensions_TimeSpan_Hour);
        if (count < depth && timeSpan.Minutes != 0)
            Part(timeSpan.Minutes, CodeLocale.UI_Extensions_TimeSpan_Minute);
        // Seconds are written even when zero, so an empty span still gives text at depth 1. At
        // depth 2, a span of 1 day, 5 minutes and 7 seconds uses both places for day and minutes
        // and drops the seconds.
        if (count < depth)
            Part(Math.Max(0, timeSpan.Seconds), CodeLocale.UI_Extensions_TimeSpan_Second);
        return text.ToString();
    }

    public static string ToLevelString(this int level) => string.Format(CultureInfo.CurrentCulture, "Lv.{0}", level);

    public static string ToLevelString(this ushort level) => string.Format(CultureInfo.CurrentCulture, "Lv.{0}", level);

    public static string ToLevelString(this byte level) => string.Format(CultureInfo.CurrentCulture, "Lv.{0}", level);

    /// <summary>
    /// Amounts up to 99999 stay in full; from 100000 on they are rounded to whole thousands, so
    /// 123456 gives "123K".
    /// </summary>
    public static string ToTopMoneyString(this int money) =>
        money < 100000 ? money.ToString(CultureInfo.CurrentCulture) : string.Format(CultureInfo.CurrentCulture, "{0:F0}K", money / 1000f);

    /// <summary>999999 shows as "1000.0K": the K range ends below a million whatever the rounding.</summary>
    public static string ToMoneyString(this int value) =>
        value < 1000 ? value.ToString(CultureInfo.CurrentCulture)
        : value < 1000000 ? string.Format(CultureInfo.CurrentCulture, "{0:F1}K", value / 1000f)
        : string.Format(CultureInfo.CurrentCulture, "{0:F1}M", value / 1000000f);

    /// <summary>
    /// Expects a ratio, not a percentage: 0.5 gives "50%".
    /// </summary>
    public static string ToPercentString(this float value) => string.Format(CultureInfo.CurrentCulture, "{0:0.##}%", value * 100);

    public static string ToCommaString(this int num) => string.Format(CultureInfo.CurrentCulture, "{0:N0}", num);

    public static string ToRPString(this int rp) => string.Format(CultureInfo.CurrentCulture, "{0} RP", rp);

    public static string ToTimeString_hhmmss(this TimeSpan span)
    {
        // Whole days are folded into the hours, so 1 day and 02:03:04 gives "26:03:04"; without
        // days, 5 hours are padded to "05".
        var hours = span.Days == 0
            ? span.Hours > 9 ? span.Hours.ToString(CultureInfo.CurrentCulture) : "0" + span.Hours.ToString(CultureInfo.CurrentCulture)
            : (span.Days * 24 + span.Hours).ToString(CultureInfo.CurrentCulture);
        return string.Format(CultureInfo.CurrentCulture, "{0}:{1:mm\\:ss}", hours, span);
    }

    public static string TagRemoved(this string? nickname)
    {
        if (string.IsNullOrEmpty(nickname))
            return "";
        // Cuts at the first '#': "Ann#1#2" gives "Ann", and a leading '#' gives an empty string.
        var hash = nickname.IndexOf('#');
        return hash < 0 ? nickname : nickname[..hash];
    }

    public static bool IsNullOrEmpty<TKey, TValue>(this IDictionary<TKey, TValue>? map) => map is null || map.Count == 0;

    /// <summary>Destroys every child at once, last first; a failure is logged and leaves the rest.</summary>
    public static void RemoveChild(this Node root)
    {
        try
        {
            // Counting down keeps the remaining indexes valid as the child list shrinks.
            for (var i = root.ChildCount - 1; i >= 0; i--)
                EngineObject.DestroyImmediate(root.GetChild(i));
        }
        catch (Exception exception)
        {
            Diorama.Log.Exception(exception);
        }
    }
}
