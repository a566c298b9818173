using Zor.UI;
using Zor.UI.Ingame;

namespace Zor.Templates;

/// <summary>
/// Puts the battle's view into the in-game loader: the camera rig, the joystick, the damage numbers, the elites'
/// floating HP bars and the damage meter. Registering again changes nothing.
/// </summary>
public static class BattleViewTemplates
{
    public const string JoystickPath = "Templates/prUIGameController";
    public const string DamageFontPath = "Templates/prUIIngameDamageFont";
    public const string DpsPath = "Templates/prUIIngameDPS";

    public static void Register()
    {
        Diorama.Resources.Register(ZorCameraManager.TemplatePath, () => UiBaseTemplates.Get(ZorCameraManager.TemplatePath, CameraRigTemplates.CameraRig).Node);
        BattleTemplates.IngameViews -= Fill;
        BattleTemplates.IngameViews += Fill;
    }

    static void Fill(ZorIngameLoader loader)
    {
        loader.prCameraManager = UiBaseTemplates.Get(ZorCameraManager.TemplatePath, CameraRigTemplates.CameraRig);
        loader.ControllerUI = UiBaseTemplates.Get(JoystickPath, JoystickTemplates.Controller);
        loader.prUIIngameDamageFont = UiBaseTemplates.Get(DamageFontPath, DamageFontTemplates.DamageNumbers);
        loader.prUIIngameDPS = UiBaseTemplates.Get(DpsPath, DamageMeterTemplates.DamageMeter);
    }

    /// <summary>Places a rectangle by anchors, pivot, position and size.</summary>
    internal static UIRect Place(Node node, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rect = UIRect.Of(node);
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A picture of the common atlas that takes no presses.</summary>
    internal static Image Picture(Node parent, string name, string sprite, Vector2 size)
    {
        var node = Box.Child(parent, name);
        var image = node.AddComponent<Image>();
        image.Sprite = KitSprites.Get(sprite);
        image.PointerTarget = false;
        image.Rect.SizeDelta = size;
        return image;
    }

    /// <summary>A canvas layer that never takes a press.</summary>
    internal static Canvas PassThrough(string name, int sortOrder)
    {
        var canvas = ScreenCanvas.Root(name, sortOrder);
        var group = canvas.Node.AddComponent<UIGroup>();
        group.BlocksPointer = false;
        group.Interactable = false;
        return canvas;
    }
}
