/*
 * Extends a text key with format arguments, which are applied on each read, so SetArgs or a
 * language change shows in the next GetValue.
 */
namespace Lib.Common.Locale;

/// <summary>A text key with the arguments its text is formatted with.</summary>
public class LocaleWithArgs : Locale
{
    public LocaleWithArgs(string? key, params object?[] args)
        : base(key) => Args = args;

    public LocaleWithArgs(Locale locale, params object?[] args)
        : this(locale.Key, args) { }

    public object?[] Args { get; private set; }

    /// <summary>
    /// Looks up without logging, unlike the base class; a missing key comes back as the key itself
    /// and is then formatted.
    /// </summary>
    public override string GetValue() => LocaleManager.Instance.FormatParams(LocaleManager.Instance.Get(Key, false), Args);

    public override bool TryGet(out string value) => LocaleManager.Instance.TryGet(Key, out value, Args);

    public void SetArgs(params object?[] args) => Args = args;

    public static implicit operator LocaleWithArgs(string? key) => new(key);
}
