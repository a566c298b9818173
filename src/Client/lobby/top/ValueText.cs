namespace Zor.UI.TopInfo;

/// <summary>Values (numbers, times) written straight into a text's label, outside the locale.</summary>
public static class ValueText
{
    public static void Show(ZorText? text, string shown)
    {
        if (text == null)
            return;
        var label = text.Label;
        if (label != null)
            label.Text = shown;
    }

    public static string Of(ZorText? text)
    {
        if (text == null)
            return "";
        var label = text.Label;
        return label == null ? "" : label.Text;
    }
}
