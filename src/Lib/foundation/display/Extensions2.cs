/*
 * Changes numbers in place through ref parameters, handing back the new value as well, and
 * computes percentage shares of a base value without keeping state.
 */
namespace Zor.Utility;

/// <summary>Integer percentages: the product is formed before the division, which truncates toward zero.</summary>
public static class Extensions2
{
    /// <summary>
    /// A val of 200 with percent 15 becomes 230.
    /// </summary>
    public static int Rise(ref int val, int percent) => val = val + percent * val / 100;

    public static int Add(ref int val, int delta) => val += delta;

    public static float Add(ref float val, float delta) => val += delta;

    public static int Set(ref int val, int value) => val = value;

    public static bool Set(ref bool val, bool value) => val = value;

    public static float ToFloat001(int val) => val * 0.01f;

    public static int Percent(int baseVal, int percent) => baseVal * percent / 100;

    public static int Percent(int baseVal, float percent) => (int)(baseVal * percent / 100f);

    /// <summary>
    /// Here percent counts hundredths of a percent: 250 means 2.5%, so a base of 2000 gives 50.
    /// </summary>
    public static int Percent00(int baseVal, int percent) => baseVal * percent / 10000;

    public static int Percent00(int baseVal, float percent) => (int)(baseVal * percent / 10000f);
}
