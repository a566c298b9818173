using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zor;

/// <summary>
/// Sounds made from recipes: a ".json" file of the "sound" bundle asked for as a clip is rendered by the synth.
/// A recipe is either layered tones, <c>{ "layers": [ { "wave": "Sine", "frequency": 660, ... } ] }</c>, or a
/// loop of bars, <c>{ "music": { "bpm": 104, "bars": 16, "tracks": [ { "instrument": {...}, "pattern": "C3 - . E3" } ] } }</c>.
/// SynthTone members are those of <see cref="SynthTone"/>, the envelope as attack, decay, sustain and release.
/// </summary>
public static class SynthClip
{
    static readonly JsonSerializerOptions options = MakeOptions();
    static int registered;

    /// <summary>Makes recipe files load as clips. Runs once.</summary>
    public static void Register()
    {
        if (Interlocked.Exchange(ref registered, 1) == 0)
            AssetLoaders.Register(".json", static source => Render(source.Name, source.ReadBytes()));
    }

    /// <summary>The clip of a recipe, or none when the file is no recipe.</summary>
    /// <exception cref="JsonException">The recipe names something the synth doesn't know.</exception>
    public static AudioClip? Render(string name, ReadOnlySpan<byte> json)
    {
        var recipe = JsonSerializer.Deserialize<Recipe>(json, options);
        if (recipe?.Music is { } music)
        {
            var sequence = new SynthLoop(music.Bpm, music.Bars, music.BeatsPerBar, music.StepsPerBeat);
            foreach (var track in music.Tracks)
                sequence.Track(track.Instrument, track.Pattern, track.Pan);
            return sequence.Render(name);
        }
        if (recipe?.Layers is { Count: > 0 } layers)
            return Synth.Clip(name, [.. layers]);
        return null;
    }

    static JsonSerializerOptions MakeOptions()
    {
        var made = new JsonSerializerOptions
        {
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        };
        made.Converters.Add(new JsonStringEnumConverter());
        made.Converters.Add(new EnvelopeConverter());
        made.MakeReadOnly(populateMissingResolver: true);
        return made;
    }

    sealed record Recipe(List<SynthTone>? Layers, Music? Music, string? Note);

    sealed record Music(float Bpm, int Bars, List<Track> Tracks, int BeatsPerBar = 4, int StepsPerBeat = 4);

    sealed record Track(SynthTone Instrument, string Pattern, float Pan = 0);

    /// <summary>An envelope as an object of attack, decay, sustain and release, any of them left out being 0.</summary>
    sealed class EnvelopeConverter : JsonConverter<Envelope>
    {
        public override Envelope Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var parts = JsonSerializer.Deserialize<EnvelopeParts>(ref reader, options) ?? throw new JsonException("An envelope can't be null.");
            return new Envelope(parts.Attack, parts.Decay, parts.Sustain, parts.Release);
        }

        public override void Write(Utf8JsonWriter writer, Envelope value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new EnvelopeParts(value.Attack, value.Decay, value.Sustain, value.Release), options);
    }

    sealed record EnvelopeParts(float Attack = 0, float Decay = 0, float Sustain = 0, float Release = 0);
}
