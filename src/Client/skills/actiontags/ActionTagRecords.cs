using System.Text.Json.Serialization;
using Zor.Ingame;

namespace Zor;

/// <summary>The action tags of one character prototype, one sequence per animation.</summary>
public sealed class CharTagSet
{
    [JsonPropertyName("tag_sequence")]
    public TagSequence[] TagSequences { get; set; } = [];

    /// <summary>The first sequence of an animation, or none.</summary>
    public TagSequence? Find(string aniName)
    {
        foreach (var sequence in TagSequences)
        {
            if (sequence.Key == aniName)
                return sequence;
        }
        return null;
    }
}

/// <summary>The tags of one animation; sorted by time when loaded.</summary>
public sealed class TagSequence
{
    /// <summary>The animation's name, as <see cref="AniType"/> spells it.</summary>
    [JsonPropertyName("key")]
    public string Key { get; set; } = "";

    [JsonPropertyName("tags")]
    public ActionTag[] Tags { get; set; } = [];
}

/// <summary>One timed tag; only the payload its type names is used.</summary>
public sealed class ActionTag
{
    public enum TagType
    {
        Eff = 0,
        Sound = 1,
        Move = 2,
    }

    /// <summary>Seconds from the start of the animation.</summary>
    [JsonPropertyName("time")]
    public float Time { get; set; }

    [JsonPropertyName("type")]
    public int Type { get; set; }

    [JsonPropertyName("tagEff")]
    public Tag_Eff TagEff { get; set; } = new();

    [JsonPropertyName("tagMove")]
    public Tag_Move TagMove { get; set; } = new();

    [JsonPropertyName("tagSound")]
    public Tag_Snd TagSound { get; set; } = new();
}

/// <summary>An effect pack spawned at the hero.</summary>
public sealed class Tag_Eff
{
    [JsonPropertyName("effId")]
    public int EffId { get; set; }
}

/// <summary>A slide of the tag's own character, turned with its model.</summary>
public sealed class Tag_Move
{
    /// <summary>Distance per fixed step.</summary>
    [JsonPropertyName("vec")]
    public Vec3 Vec { get; set; }

    /// <summary>Seconds.</summary>
    [JsonPropertyName("duration")]
    public float Duration { get; set; }

    [JsonPropertyName("retention")]
    public float Retention { get; set; }
}

/// <summary>A sound on the interface channel.</summary>
public sealed class Tag_Snd
{
    [JsonPropertyName("sndKey")]
    public string? SndKey { get; set; }

    [JsonPropertyName("vol")]
    public float Vol { get; set; } = 1f;
}
