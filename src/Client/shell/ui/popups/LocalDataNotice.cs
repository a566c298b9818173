using Diorama;
using Lib.Common.Locale;
using Zor.Manager;

namespace Zor.UI;

/// <summary>
/// The card that tells the player a file of the data folder is damaged: a title, a text, the file's full path on
/// a line of its own and a row of choices. It stands above every other screen and needs only the preloaded atlas,
/// so it can be shown from the start-up's first steps on. The back key and a tap beside it do nothing: the player
/// answers with one of its buttons, each of which closes it and then runs its action.
/// </summary>
public static class LocalDataNotice
{
    public const int SortOrder = 29500;

    /// <summary>Its text keys; each notice names its own title and text, the buttons share these.</summary>
    public const string QuitKey = "Data.UI.LocalData.Quit";
    public const string NewAccountKey = "Data.UI.LocalData.NewAccount";

    /// <summary>One button: its text key, what it does, and whether it is the card's main choice.</summary>
    public sealed record Choice(string LabelKey, Action Chosen, bool Primary = false);

    static Node? open;

    /// <summary>A notice is shown and waits for an answer.</summary>
    public static bool IsOpen => open != null;

    /// <summary>The buttons of the notice shown, in their order; tests press them.</summary>
    public static IReadOnlyList<Button> Buttons => open == null ? [] : open.GetComponentsInChildren<Button>();

    /// <summary>Shows a notice about the file at <paramref name="path"/>; a notice already shown gives way to it.</summary>
    public static Node Show(string titleKey, string bodyKey, string path, object?[] bodyArgs, params Choice[] choices)
    {
        if (open != null)
            EngineObject.Destroy(open);
        var canvas = ShellOverlay.Canvas("LocalDataNotice", SortOrder);
        // The backdrop takes every tap beside the card, so nothing under it can be reached.
        ShellOverlay.Backdrop(canvas, new Color(0.04f, 0.04f, 0.1f, 0.82f));
        var card = ShellOverlay.Panel(canvas, "Card", new Vector2(660, 960), new Vector2(0, 20), Color.White);
        card.Sprite = ZorResourceManager.LoadCommonSprite("panel");
        card.Type = ImageType.Sliced;

        var title = ShellOverlay.Text(canvas, "Title", Text(titleKey), 42, new Vector2(0, 425), 580);
        title.Color = Color.Hex("#FFD66B");
        var body = ShellOverlay.Text(canvas, "Body", Text(bodyKey, bodyArgs), 28, new Vector2(0, -15), 580);
        body.Color = Color.Hex("#E4E7FA");
        body.Wrap = true;
        body.Alignment = Alignment.UpperLeft;
        UIRect.Of(body.Node).SizeDelta = new Vector2(580, 530);

        var pathBox = ShellOverlay.Panel(canvas, "PathBox", new Vector2(590, 84), new Vector2(0, 315), new Color(0.02f, 0.02f, 0.08f, 0.55f));
        var pathText = ShellOverlay.Text(pathBox.Node, "Path", path, 24, Vector2.Zero, 570);
        pathText.Color = Color.White;
        pathText.Bold = false;
        pathText.Wrap = true;
        pathText.MinSize = 14;
        UIRect.Of(pathText.Node).SizeDelta = new Vector2(570, 76);

        var width = choices.Length > 1 ? 270f : 320f;
        for (var i = 0; i < choices.Length; i++)
        {
            var choice = choices[i];
            var x = (i - (choices.Length - 1) / 2f) * (width + 24);
            var button = ShellOverlay.Panel(canvas, "Choice" + i, new Vector2(width, 104), new Vector2(x, -380), Color.White);
            button.Sprite = ZorResourceManager.LoadCommonSprite(choice.Primary ? "button_primary" : "button_secondary");
            button.Type = ImageType.Sliced;
            var label = ShellOverlay.Text(button.Node, "Label", Text(choice.LabelKey), 34, new Vector2(0, 6), width - 30);
            label.Color = choice.Primary ? Color.Hex("#3A2A00") : Color.White;
            label.Outline = !choice.Primary;
            button.Node.AddComponent<Button>().OnClick.AddListener(() =>
            {
                if (open != canvas)
                    return;
                open = null;
                EngineObject.Destroy(canvas);
                choice.Chosen();
            });
        }
        open = canvas;
        return canvas;
    }

    static string Text(string key, params object?[] args) => LocaleManager.Instance.Get(key, true, args);
}
