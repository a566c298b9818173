namespace Zor.Templates;

/// <summary>
/// The locale key of a label's text. Templates set keys, never texts; whatever localises the game reads this
/// component and writes the label's text in the player's language.
/// </summary>
public sealed class TextKey : Component
{
    string key = "";

    public string Key
    {
        get => key;
        set => key = value ?? "";
    }

    /// <summary>Marks a label with a key; its text stays empty until the key is resolved.</summary>
    public static Label Set(Label label, string key)
    {
        var marker = label.GetComponent<TextKey>().OrNull() ?? label.Node.AddComponent<TextKey>();
        marker.Key = key;
        return label;
    }

    /// <summary>
    /// Writes the text of every keyed label at and below <paramref name="root"/> from <paramref name="texts"/>;
    /// a key without a text is returned and its label left as it was.
    /// </summary>
    public static List<string> Resolve(Node root, Func<string, string?> texts)
    {
        var missing = new List<string>();
        foreach (var marker in root.GetComponentsInChildren<TextKey>(includeInactive: true))
        {
            if (marker.GetComponent<Label>() is not { } label)
                continue;
            if (texts(marker.Key) is { } text)
                label.Text = text;
            else
                missing.Add(marker.Key);
        }
        return missing;
    }
}
