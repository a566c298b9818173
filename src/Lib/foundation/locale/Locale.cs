namespace Lib.Common.Locale;

/// <summary>A text key that resolves itself through the current locale table.</summary>
public class Locale
{
    public Locale(string? key) => Key = key;

    public string? Key { get; set; }

    public virtual string GetValue() => LocaleManager.Instance.Get(Key, true);

    public virtual bool TryGet(out string value) => LocaleManager.Instance.TryGet(Key, out value);

    public bool IsNullOrEmpty() => string.IsNullOrEmpty(Key);

    public override string ToString() => Key ?? "";

    public static implicit operator Locale(string? key) => new(key);
}
