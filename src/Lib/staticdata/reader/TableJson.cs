using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lib.Common.StaticInfo.Reader;

/// <summary>
/// How table files map to records: members by exact name (letter case counts), public fields as well as
/// properties, enumerations by name or number, date-times as written (no zone conversion). Server tables
/// ignore members a record lacks; client tables refuse them.
/// </summary>
public static class TableJson
{
    public static readonly JsonSerializerOptions Lenient = Make(JsonUnmappedMemberHandling.Skip);

    public static readonly JsonSerializerOptions Strict = Make(JsonUnmappedMemberHandling.Disallow);

    static JsonSerializerOptions Make(JsonUnmappedMemberHandling unmapped)
    {
        var options = new JsonSerializerOptions
        {
            PropertyNameCaseInsensitive = false,
            IncludeFields = true,
            UnmappedMemberHandling = unmapped,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            // Tables nest only a few levels; a deeper document is broken input.
            MaxDepth = 64,
        };
        options.Converters.Add(new JsonStringEnumConverter(namingPolicy: null, allowIntegerValues: true));
        options.Converters.Add(new WallClockDateTimeConverter());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    /// <summary>Reads a date-time as the clock reading the text gives, whatever zone suffix it carries.</summary>
    sealed class WallClockDateTimeConverter : JsonConverter<DateTime>
    {
        public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var text = reader.GetString() ?? throw new JsonException("A date-time can't be null.");
            if (DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var withOffset))
                return DateTime.SpecifyKind(withOffset.DateTime, DateTimeKind.Unspecified);
            throw new JsonException($"'{text}' is not a date-time.");
        }

        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString("yyyy-MM-dd'T'HH:mm:ss.FFFFFFF", CultureInfo.InvariantCulture));
    }
}
