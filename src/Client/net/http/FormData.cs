using System.Globalization;
using System.Text.Json;

namespace Lib.Common.Http;

/// <summary>A request body sent as an HTML form; insertion order is the field order.</summary>
public sealed class FormData
{
    readonly OrderedDictionary<object, object?> fields = [];

    /// <summary>Alternating keys and values; no argument, null or an odd count gives an empty form.</summary>
    public static FormData Make(params object?[]? args)
    {
        var form = new FormData();
        if (args is null || args.Length % 2 != 0)
            return form;
        for (var i = 0; i < args.Length; i += 2)
            form.Add(args[i] ?? throw new ArgumentNullException(nameof(args), "A form key is null."), args[i + 1]);
        return form;
    }

    public object? Get(object key) => fields.TryGetValue(key, out var value) ? value : null;

    /// <summary>Refuses a key that is already present.</summary>
    public void Add(object key, object? value) => fields.Add(key, value);

    public void Set(object key, object? value) => fields[key] = value;

    /// <summary>Built when read: each key and value in its text form.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Data =>
        [.. fields.Select(pair => KeyValuePair.Create(Text(pair.Key), Text(pair.Value)))];

    public string JsonString => JsonSerializer.Serialize(fields.ToDictionary(pair => Text(pair.Key), pair => Text(pair.Value)));

    static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
