using System.Collections;
using System.Diagnostics;
using Zor.Ingame;

namespace Zor.Manager;

/// <summary>
/// Builds the template of every effect pack behind a run's loading cover, a slice a frame, so that a skill's or a
/// monster's first cast doesn't stall the frame that makes it. Built templates are kept, so later runs pass at once.
/// </summary>
public static class EffectWarmUp
{
    // The longest a loading frame spends building, so that the cover keeps drawing.
    const int SliceMs = 8;

    public static IEnumerator Run()
    {
        var slice = Stopwatch.StartNew();
        foreach (var name in PackNames())
        {
            Resources.Load<Node>(ZorResourceManager.ProjectileFolder + "pt_" + name);
            if (slice.ElapsedMilliseconds >= SliceMs)
            {
                yield return null;
                slice.Restart();
            }
        }
    }

    static IEnumerable<string> PackNames() =>
        ClientStaticData.EffectPackDatas.GetList().Select(static pack => pack.rscname).OfType<string>()
            .Where(static name => name.Length > 0).Distinct(StringComparer.Ordinal);
}
