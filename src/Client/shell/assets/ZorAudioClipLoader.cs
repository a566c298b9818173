using System.Text.Json;

namespace Zor;

/// <summary>Reads the sound list once and keeps every clip it names for the process.</summary>
public class ZorAudioClipLoader : Script
{
    static readonly JsonSerializerOptions listOptions = new() { IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

#pragma warning disable IDE1006 // The name the callers know.
    [NotCopied]
    public readonly Dictionary<string, AudioClip> audioClipDic = new(StringComparer.Ordinal);
#pragma warning restore IDE1006

    /// <summary>Loads the list and its clips; a key listed twice is a content fault and throws.</summary>
    /// <exception cref="InvalidDataException">A key appears twice in the list.</exception>
    public void LoadAudioClip()
    {
        SynthClip.Register();
        var list = ZorResourceManager.LoadSoundList();
        if (list is null)
        {
            Debug.LogError("### Error : sound list file not found.");
            return;
        }
        Debug.Log("sound list File Loading OK");
        var pack = JsonSerializer.Deserialize<SoundListPack>(list.Text, listOptions);
        HashSet<string> keys = new(StringComparer.Ordinal);
        foreach (var entry in (pack.EffectSnd ?? []).Concat(pack.BGM ?? []).Concat(pack.UIsnd ?? []))
        {
            if (!keys.Add(entry.key))
                throw new InvalidDataException("The sound list names the key " + entry.key + " twice.");
            var clip = ZorResourceManager.LoadAudioClip(entry.path);
            if (clip is null)
            {
                Debug.LogError("!!! Error : Cannot found file : " + entry.path);
                continue;
            }
            audioClipDic[entry.key] = clip;
        }
    }

    public AudioClip? GetAudioClip(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        if (audioClipDic.TryGetValue(key, out var clip))
            return clip;
        Debug.LogWarning("## Cannot found Audio : " + key);
        return null;
    }

    public bool GetAudioClip(string? key, out AudioClip? clip) => (clip = GetAudioClip(key)) is not null;
}
