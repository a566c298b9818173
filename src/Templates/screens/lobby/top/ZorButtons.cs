/*
 * Replaces a kit Button by a ZorButton on the same node, keeping its colours, press scale and
 * graphic. Callers must go on with the returned button, because the one passed in is destroyed.
 */
using Zor.UI;

namespace Zor.Templates.Lobby;

/// <summary>The kit's buttons as the game's own, which keep their disabled look apart from whether they take taps.</summary>
public static class ZorButtons
{
    public static ZorButton Of(Button button)
    {
        var node = button.Node;
        var made = node.AddComponent<ZorButton>();
        made.PressedColor = button.PressedColor;
        made.DisabledColor = button.DisabledColor;
        made.PressedScale = button.PressedScale;
        made.TargetGraphic = button.TargetGraphic;
        EngineObject.DestroyImmediate(button);
        // Only a button with both a look and a background is restyled. The tone names the sprites:
        // Primary gives "button_primary" and "button_primary_down".
        if (node.GetComponent<ButtonLook>().OrNull() is { } look && node.GetComponent<Image>().OrNull() is { } background)
        {
            var face = node.Children.First(static child => child.Name == "Face");
            var sprite = "button_" + look.Tone.ToString().ToLowerInvariant();
            look.Set(look.Tone, made, background, KitSprites.Get(sprite), KitSprites.Get(sprite + "_down"), UIRect.Of(face));
        }
        return made;
    }
}
