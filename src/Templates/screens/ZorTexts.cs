using Zor.UI;

namespace Zor.Templates;

/// <summary>
/// Turns the kit's text keys into the game's localised texts: every keyed label of a template gets a
/// <see cref="ZorText"/> holding its key, which shows the text in the player's language and follows it.
/// </summary>
public static class ZorTexts
{
    public static T Attach<T>(T template) where T : Component
    {
        foreach (var marker in template.Node.GetComponentsInChildren<TextKey>(includeInactive: true))
        {
            if (marker.GetComponent<Label>() == null)
                continue;
            var text = marker.GetComponent<ZorText>().OrNull() ?? marker.Node.AddComponent<ZorText>();
            text.localeKey = marker.Key;
        }
        return template;
    }

    /// <summary>The localised text of a keyed label.</summary>
    public static ZorText Of(Label label) =>
        label.GetComponent<ZorText>().OrNull() ?? label.Node.AddComponent<ZorText>().With(label.GetComponent<TextKey>().OrNull()?.Key);

    static ZorText With(this ZorText text, string? key)
    {
        text.localeKey = key;
        return text;
    }
}
