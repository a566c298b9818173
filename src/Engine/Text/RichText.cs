/*
 * Turns marked-up text into a flat list of styled runs in one left-to-right scan. Parse gathers
 * characters in a buffer and hands each bracketed piece to TryApply, which updates the open sizes,
 * the open colours and the bold depth. The buffer is flushed as a run before a style changes, so
 * text keeps the style it was read under. Scan state is local to each call; the colour table is
 * shared but only read.
 */
using System.Globalization;

namespace Diorama;

/// <summary>A stretch of text in one style. A null size or colour means the text's own.</summary>
public readonly record struct TextRun(string Text, float? Size, Color? Color, bool Bold);

/// <summary>
/// Reads the markup texts carry: <c>&lt;size=N&gt;</c> (layout units), <c>&lt;color=#RRGGBB&gt;</c> or
/// <c>#RRGGBBAA</c> or a colour name, <c>&lt;b&gt;</c>, each closed by its end tag, and <c>&lt;i&gt;</c>, which is
/// accepted and drawn upright. Anything else in angle brackets is shown as it stands.
/// </summary>
public static class RichText
{
    static readonly Dictionary<string, Color> names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.Hex("#FF0000"),
        ["green"] = Color.Hex("#00FF00"),
        ["blue"] = Color.Hex("#0000FF"),
        ["yellow"] = Color.Hex("#FFFF00"),
        ["cyan"] = Color.Hex("#00FFFF"),
        ["magenta"] = Color.Hex("#FF00FF"),
        ["orange"] = Color.Hex("#FFA500"),
        ["purple"] = Color.Hex("#A020F0"),
        ["grey"] = Color.Hex("#808080"),
        ["gray"] = Color.Hex("#808080"),
    };

    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var sizes = new Stack<float>();
        var colors = new Stack<Color>();
        var bold = 0;
        var current = new System.Text.StringBuilder();

        // Empty text makes no run, so tags in a row add nothing. The innermost open size and
        // colour win; with none open they stay null.
        void Flush()
        {
            if (current.Length == 0)
                return;
            runs.Add(new TextRun(current.ToString(), sizes.Count > 0 ? sizes.Peek() : null, colors.Count > 0 ? colors.Peek() : null, bold > 0));
            current.Clear();
        }

        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                var end = text.IndexOf('>', i + 1);
                // With no '>' left, IndexOf gives -1 and the '<' is kept as text.
                if (end > i)
                {
                    var tag = text.AsSpan(i + 1, end - i - 1);
                    if (TryApply(tag, sizes, colors, ref bold, Flush))
                    {
                        i = end + 1;
                        continue;
                    }
                }
            }
            // A rejected tag gives up just its '<' and the scan resumes one character on. A stray
            // '<' may thus pair with the '>' of a later real tag and fail, yet that tag is still
            // found.
            current.Append(text[i]);
            i++;
        }
        Flush();
        return runs;
    }

    /// <summary>The text with every recognised tag taken out.</summary>
    public static string Strip(string text)
    {
        var builder = new System.Text.StringBuilder(text.Length);
        foreach (var run in Parse(text))
            builder.Append(run.Text);
        return builder.ToString();
    }

    /// <summary>
    /// Returns false with nothing flushed or changed, so the caller can show the tag as text. Tag
    /// names must match in case, unlike colour names.
    /// </summary>
    static bool TryApply(ReadOnlySpan<char> tag, Stack<float> sizes, Stack<Color> colors, ref int bold, Action flush)
    {
        switch (tag)
        {
            case "b":
                flush();
                bold++;
                return true;
            case "/b":
                flush();
                // A stray end tag is swallowed and the depth stays at 0, so the next bold tag
                // still takes effect.
                bold = Math.Max(0, bold - 1);
                return true;
            // No style changes here, so the current run goes on unbroken across the tag.
            case "i" or "/i":
                return true;
            case "/size":
                flush();
                if (sizes.Count > 0)
                    sizes.Pop();
                return true;
            case "/color":
                flush();
                if (colors.Count > 0)
                    colors.Pop();
                return true;
        }
        if (tag.StartsWith("size="))
        {
            var value = tag[5..].Trim('"');
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || size <= 0)
                return false;
            flush();
            sizes.Push(size);
            return true;
        }
        if (tag.StartsWith("color="))
        {
            var value = tag[6..].Trim('"').ToString();
            Color color;
            if (value.StartsWith('#'))
            {
                // A malformed hex colour rejects this tag alone instead of ending the whole parse.
                try
                {
                    color = Color.Hex(value);
                }
                catch (FormatException)
                {
                    return false;
                }
            }
            else if (!names.TryGetValue(value, out color))
            {
                return false;
            }
            flush();
            colors.Push(color);
            return true;
        }
        return false;
    }
}
