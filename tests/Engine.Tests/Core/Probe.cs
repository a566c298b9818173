/*
 * Turns lifecycle callbacks into "Label.what" lines in Journal, so a test can assert their order;
 * probes given the same list interleave their lines there.
 */
using System.Collections;

namespace Diorama.Tests.Core;

/// <summary>A script that records its callbacks into a shared journal.</summary>
public class Probe : Script
{
    public List<string> Journal = [];
    public string Label = "p";
    public Probe? Other;

    void Note(string what) => Journal.Add($"{Label}.{what}");

    protected override void Awake() => Note("awake");

    protected override void OnEnable() => Note("enable");

    protected override void Start() => Note("start");

    protected override void Update() => Note("update");

    protected override void FixedUpdate() => Note("fixed");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    /// <summary>
    /// Logs tick0 before the first yield, then one tick per resume; a count of zero ends at once
    /// and logs nothing.
    /// </summary>
    public IEnumerator Count(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Note($"tick{i}");
            yield return null;
        }
    }
}
