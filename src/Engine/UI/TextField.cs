using System.Globalization;
using System.Text;

namespace Diorama;

/// <summary>
/// A single line of typed text. A click focuses it; while focused it takes the typed text, Backspace, Delete, the
/// arrows, Home and End, Ctrl+V through <see cref="Paste"/>, and Enter to submit. A press elsewhere ends the edit.
/// Lengths and caret steps count whole characters as the reader sees them, so a Korean syllable or an emoji is one.
/// </summary>
public class TextField : Selectable, IPointerClick
{
    string text = "";
    Label? textLabel;
    Label? placeholder;
    int maxLength;
    bool readOnly;

    [NotCopied] readonly UIEvent<string> onValueChanged = new();
    [NotCopied] readonly UIEvent<string> onSubmit = new();
    [NotCopied] readonly UIEvent<string> onEndEdit = new();
    [NotCopied] int caret;

    /// <summary>Reads the clipboard for Ctrl+V; set by the host.</summary>
    public static Func<string?>? Paste { get; set; }

    /// <summary>Shows the text.</summary>
    public Label? TextLabel
    {
        get => textLabel;
        set => textLabel = value;
    }

    /// <summary>Shown while the text is empty.</summary>
    public Label? Placeholder
    {
        get => placeholder;
        set => placeholder = value;
    }

    public string Text
    {
        get => text;
        set => SetText(Limit(Clean(value ?? ""), 0), notify: true, caretTo: int.MaxValue);
    }

    /// <summary>Most characters the text may have; 0 for no limit.</summary>
    public int MaxLength
    {
        get => maxLength;
        set => maxLength = Math.Max(0, value);
    }

    public bool ReadOnly
    {
        get => readOnly;
        set => readOnly = value;
    }

    /// <summary>Caret position as an index into <see cref="Text"/>.</summary>
    public int CaretPosition
    {
        get => Math.Min(caret, text.Length);
        set => caret = SnapToElement(Math.Clamp(value, 0, text.Length));
    }

    public bool IsFocused => ReferenceEquals(Engine.FindSystem<UISystem>()?.Focused, this);

    public UIEvent<string> OnValueChanged => onValueChanged;

    public UIEvent<string> OnSubmit => onSubmit;

    public UIEvent<string> OnEndEdit => onEndEdit;

    public void SetTextWithoutNotify(string value) => SetText(Limit(Clean(value ?? ""), 0), notify: false, caretTo: int.MaxValue);

    public virtual void OnPointerClick(PointerData pointer)
    {
        if (IsInteractable)
            Focus();
    }

    public void Focus()
    {
        var system = Engine.System<UISystem>();
        if (ReferenceEquals(system.Focused, this))
            return;
        system.Focused?.Blur();
        system.Focused = this;
        caret = text.Length;
        Show();
    }

    public void Blur()
    {
        var system = Engine.FindSystem<UISystem>();
        if (system is null || !ReferenceEquals(system.Focused, this))
            return;
        system.Focused = null;
        Show();
        onEndEdit.Invoke(text);
    }

    internal override void Deactivate()
    {
        Blur();
        base.Deactivate();
    }

    /// <summary>The frame's typing and editing keys; run by the interface while focused.</summary>
    internal void HandleKeys()
    {
        if (!IsInteractable)
        {
            Blur();
            return;
        }
        var control = Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl);
        if (!readOnly)
        {
            if (Input.TypedText.Length > 0 && !control)
                Insert(Input.TypedText);
            if (control && Input.GetKeyDown(Key.V) && Paste?.Invoke() is { Length: > 0 } pasted)
                Insert(pasted);
            if (Input.GetKeyDown(Key.Backspace) && caret > 0)
            {
                var from = PreviousElement(caret);
                SetText(text.Remove(from, caret - from), notify: true, caretTo: from);
            }
            if (Input.GetKeyDown(Key.Delete) && caret < text.Length)
            {
                var to = NextElement(caret);
                SetText(text.Remove(caret, to - caret), notify: true, caretTo: caret);
            }
        }
        if (Input.GetKeyDown(Key.Left))
            caret = PreviousElement(caret);
        if (Input.GetKeyDown(Key.Right))
            caret = NextElement(caret);
        if (Input.GetKeyDown(Key.Home))
            caret = 0;
        if (Input.GetKeyDown(Key.End))
            caret = text.Length;
        Show();
        if (Input.GetKeyDown(Key.Enter))
        {
            onSubmit.Invoke(text);
            Blur();
        }
    }

    void Insert(string typed)
    {
        var clean = Limit(Clean(typed), Elements(text));
        if (clean.Length == 0)
            return;
        var at = Math.Min(caret, text.Length);
        SetText(text.Insert(at, clean), notify: true, caretTo: at + clean.Length);
    }

    void SetText(string value, bool notify, int caretTo)
    {
        var changed = value != text;
        text = value;
        caret = Math.Clamp(caretTo, 0, text.Length);
        Show();
        if (changed && notify)
            onValueChanged.Invoke(text);
    }

    void Show()
    {
        var focused = IsFocused;
        if (textLabel is not null && textLabel)
        {
            textLabel.RichText = false;
            textLabel.Text = text;
            // The caret blinks twice a second on the real clock.
            var blinkOn = Time.RealTime * 2 % 2 < 1.4;
            textLabel.caretIndex = focused && blinkOn ? caret : -1;
        }
        if (placeholder is not null && placeholder)
            placeholder.Enabled = text.Length == 0 && !focused;
    }

    /// <summary>One line only: line breaks and other control characters are dropped.</summary>
    static string Clean(string value)
    {
        var builder = new StringBuilder(value.Length);
        foreach (var ch in value)
        {
            if (!char.IsControl(ch))
                builder.Append(ch);
        }
        return builder.ToString();
    }

    /// <summary>As much of <paramref name="value"/> as fits beside <paramref name="existing"/> characters.</summary>
    string Limit(string value, int existing)
    {
        if (maxLength == 0)
            return value;
        var room = maxLength - existing;
        if (room <= 0)
            return "";
        var info = new StringInfo(value);
        return info.LengthInTextElements <= room ? value : info.SubstringByTextElements(0, room);
    }

    static int Elements(string value) => new StringInfo(value).LengthInTextElements;

    int PreviousElement(int index)
    {
        var previous = 0;
        foreach (var start in StringInfo.ParseCombiningCharacters(text))
        {
            if (start >= index)
                break;
            previous = start;
        }
        return previous;
    }

    int NextElement(int index)
    {
        foreach (var start in StringInfo.ParseCombiningCharacters(text))
        {
            if (start > index)
                return start;
        }
        return text.Length;
    }

    int SnapToElement(int index)
    {
        var start = 0;
        foreach (var element in StringInfo.ParseCombiningCharacters(text))
        {
            if (element > index)
                break;
            start = element;
        }
        return index >= text.Length ? text.Length : start;
    }
}
