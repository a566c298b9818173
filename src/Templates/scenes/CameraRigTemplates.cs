namespace Zor.Templates;

/// <summary>
/// The battle's camera rig: a pivot that follows the hero, a zoom holder under it and the battle camera on the
/// pitch joint, looking down at a slant; the client settings set the camera's place, pitch and view.
/// </summary>
public static class CameraRigTemplates
{
    /// <summary>What shows around the ground where no tile lies: the backdrop's lower colour.</summary>
    static readonly Color Clear = Color.Hex("#17162E");

    public static ZorCameraManager CameraRig()
    {
        var root = Node.Template("prCameraManager");
        var rig = root.AddComponent<ZorCameraManager>();
        root.AddComponent<CamCrossFov>();

        var lookAt = new Node("LookAt");
        lookAt.SetParent(root, keepWorldPlace: false);
        var holder = new Node("Cam");
        holder.SetParent(lookAt, keepWorldPlace: false);
        var pitch = new Node("Pitch") { Tag = "MainCamera" };
        pitch.SetParent(holder, keepWorldPlace: false);
        pitch.LocalPosition = new Vector3(0, 12, -8.5f);
        pitch.LocalRotation = Rotation.Euler(55, 0, 0);
        var camera = pitch.AddComponent<Camera>();
        camera.FieldOfView = 40;
        camera.NearClipPlane = 1f;
        camera.FarClipPlane = 200f;
        camera.ClearColor = Clear;

        var uiNode = new Node("UICam");
        uiNode.SetParent(root, keepWorldPlace: false);
        var uiCamera = uiNode.AddComponent<Camera>();
        uiCamera.Orthographic = true;
        uiCamera.CullingMask = 0;
        uiCamera.Depth = 10;
        uiCamera.Enabled = false;
        uiNode.AddComponent<UI.UICamBinder>();

        rig._LookAt = lookAt;
        rig._Cam = holder;
        rig._Pitch = pitch;
        rig._3DCam = camera;
        rig._CamPerspective = camera;
        rig._CamOrtho = camera;
        rig._UICam = uiCamera;
        return rig;
    }
}
