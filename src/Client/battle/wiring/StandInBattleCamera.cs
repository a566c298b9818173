namespace Zor;

/// <summary>
/// Shows the run from the client configuration's in-game angle, following the hero, while the battle has no
/// camera rig of its own; it steps aside as soon as a main camera exists.
/// </summary>
public sealed class StandInBattleCamera : Script
{
    [NotCopied] Camera? view;

    protected override void Awake()
    {
        view = GetComponent<Camera>();
        if (ZorClientConfig.Data?.IngameCam is not { } set || !view)
            return;
        view!.FieldOfView = set.Camera_Fov;
        Node.LocalPosition = new Vector3(set.Camera_Pos.x, set.Camera_Pos.y, set.Camera_Pos.z);
        Node.LocalRotation = Rotation.Euler(set.Camera_Pitch, 0f, 0f);
    }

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
