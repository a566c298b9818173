using Diorama;
using Lib.Common.Locale;
using Zor.Manager;

namespace Zor.Vantor;

/// <summary>
/// The guest platform's own screens (profile, support, terms, notices): a plain card above the game with a
/// title, a text and a close button. The answer goes back when the player closes it.
/// </summary>
public static class PlatformPanel
{
    public const int SortOrder = 29000;

    /// <summary>Shows a card; <paramref name="closed"/> runs once, when it is closed by its button or the back key.</summary>
    public static Node Show(string titleKey, string bodyKey, Action closed, params object?[] bodyArgs)
    {
        var canvas = ShellOverlay.Canvas("PlatformPanel", SortOrder);
        var dim = ShellOverlay.Backdrop(canvas, new Color(0.05f, 0.05f, 0.12f, 0.72f));
        var card = ShellOverlay.Panel(canvas, "Card", new Vector2(600, 560), new Vector2(0, 20), Color.White);
        card.Sprite = ZorResourceManager.LoadCommonSprite("panel");
        card.Type = ImageType.Sliced;
        var title = ShellOverlay.Text(canvas, "Title", Text(titleKey), 44, new Vector2(0, 220), 540);
        title.Color = Color.White;
        var body = ShellOverlay.Text(canvas, "Body", Text(bodyKey, bodyArgs), 30, new Vector2(0, 40), 520);
        body.Color = Color.Hex("#D9DCF5");
        body.Wrap = true;
        UIRect.Of(body.Node).SizeDelta = new Vector2(520, 260);

        var button = ShellOverlay.Panel(canvas, "Close", new Vector2(300, 104), new Vector2(0, -190), Color.White);
        button.Sprite = ZorResourceManager.LoadCommonSprite("button_primary");
        button.Type = ImageType.Sliced;
        var label = ShellOverlay.Text(button.Node, "Label", Text("Code.BuiltIn_UI_MessageBox_OK"), 36, new Vector2(0, 6), 280);
        label.Color = Color.Hex("#3A2A00");

        void Close()
        {
            if (!open.Remove(Close))
                return;
            EngineObject.Destroy(canvas);
            closed();
        }
        button.Node.AddComponent<Button>().OnClick.AddListener(Close);
        dim.Node.AddComponent<Button>().OnClick.AddListener(Close);
        open.Add(Close);
        return canvas;
    }

    static readonly List<Action> open = [];

    /// <summary>A card is shown.</summary>
    public static bool IsOpen => open.Count > 0;

    /// <summary>The back key closes the newest card first; false when none is shown.</summary>
    public static bool CloseTop()
    {
        if (open.Count == 0)
            return false;
        open[^1]();
        return true;
    }

    static string Text(string key, params object?[] args) => LocaleManager.Instance.Get(key, true, args);
}
