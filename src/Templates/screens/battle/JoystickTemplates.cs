using Zor.UI;

namespace Zor.Templates;

/// <summary>
/// The joystick: the whole battlefield below the HUD takes the finger, and the stick (a ring with a glossy knob)
/// rests low in the middle and jumps to wherever the finger lands.
/// </summary>
public static class JoystickTemplates
{
    /// <summary>The stick's resting centre above the bottom edge, in layout units.</summary>
    public const float RestHeight = 280;

    public const float BackSize = 256, HandleSize = 128;

    public static UIGameController Controller()
    {
        var canvas = ScreenCanvas.Root("prUIGameController", SortOrders.BattleJoystick);
        var controller = canvas.Node.AddComponent<UIGameController>();
        controller._MyCanvas = canvas;

        var area = ScreenCanvas.Fill(canvas.Node, "Area");
        // Transparent, yet the press lands on it: the finger may start anywhere on the field.
        var touch = area.AddComponent<Image>();
        touch.Color = Color.Clear;
        var stick = area.AddComponent<CustomJoystick>();
        stick._Floating = true;
        stick.handleRange = 0.72f;

        var back = BattleViewTemplates.Picture(area, "Back", "joystick_back", new Vector2(BackSize, BackSize));
        BattleViewTemplates.Place(back.Node, new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f), new Vector2(0, RestHeight), new Vector2(BackSize, BackSize));
        var handle = BattleViewTemplates.Picture(back.Node, "Handle", "joystick_handle", new Vector2(HandleSize, HandleSize));
        BattleViewTemplates.Place(handle.Node, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(HandleSize, HandleSize));

        stick.background = back.Rect;
        stick.handle = handle.Rect;
        controller._JoystickMove = stick;
        controller._Back = back;
        controller._Handle = handle;
        return controller;
    }
}
