using Diorama;

namespace Zor.Window.Tests;

/// <summary>The open-air start of a test scene: a sun, the main camera looking down at the field, and a textured ground.</summary>
static class OpenAir
{
    public sealed record Setting(Quaternion Sun, Vector3 Eye, Vector3 LookAt, float FieldOfView, Color Sky, float GroundSize, Color Ground, float UvRepeat);

    public static void Lay(Setting setting, string groundName, Texture groundTexture)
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
