using Diorama;

namespace Zor.Window.Tests;

/// <summary>The open-air start of a test scene: a sun, the main camera looking down at the field, and a textured ground.</summary>
static class OpenAir
{
    public sealed record Setting(Quaternion Sun, Vector3 Eye, Vector3 LookAt, float FieldOfView, Color Sky, float GroundSize, Color Ground, float UvRepeat);

    /// <summary>The plain meadow that the effect pictures stand on: an untextured ground seen from <paramref name="eye"/>.</summary>
    public static void LayPlain(Vector3 eye) =>
        Lay(new Setting(Rotation.Euler(58, 25, 0), eye, new Vector3(0, 0, 1.2f), 40, Color.Hex("#5F7A52"), 60, Color.Hex("#8FA57E"), 1),
            "Meadow");

    public static void Lay(Setting setting, string groundName, Texture? groundTexture = null)
    {
        new Node("Sun") { Rotation = setting.Sun }.AddComponent<DirectionalLight>();

        var cameraNode = new Node("Main Camera") { Tag = "MainCamera", Position = setting.Eye };
        cameraNode.LookAt(setting.LookAt);
        var camera = cameraNode.AddComponent<Camera>();
        camera.FieldOfView = setting.FieldOfView;
        camera.ClearColor = setting.Sky;

        var ground = new Node("Ground").AddComponent<MeshRenderer>();
        ground.Mesh = new MeshBuilder().Plane(Vector3.Zero, new Vector2(setting.GroundSize), setting.Ground, uvRepeat: setting.UvRepeat).Build(groundName);
        ground.Texture = groundTexture;
    }
}
