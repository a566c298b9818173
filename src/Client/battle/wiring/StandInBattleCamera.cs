namespace Zor;

/// <summary>
/// Shows the run from above at a slant, following the hero, while the battle has no camera rig of its own; it
/// steps aside as soon as a main camera exists. Its angle is set on the template.
/// </summary>
public sealed class StandInBattleCamera : Script
{
    [NotCopied] Camera? view;

    protected override void Awake() => view = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (!view)
            return;
        var other = false;
        foreach (var camera in Camera.AllCameras)
            other |= !ReferenceEquals(camera, view) && camera.Node.Tag == "MainCamera";
        view!.Enabled = !other;
    }
}
