using System.Text.Json;
using Lib.Common.Engine.Asset;

namespace Zor;

/// <summary>
/// Reads the sound list once. Effect and interface clips are kept for the process. Music is large (a loop of half
/// a minute is some 11 MB of samples), so only the lobby's and the battle track last asked for are kept: a
/// battle's track is rendered on a worker thread while its run loads (<see cref="PrepareMusic"/>) and lets the one
/// before it go.
/// </summary>
public class ZorAudioClipLoader : Script
{
    /// <summary>The music that plays whenever the player is back in the lobby: rendered at load and always kept.</summary>
    public const string LobbyMusic = "lobby";

    static readonly JsonSerializerOptions listOptions = new() { IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

#pragma warning disable IDE1006 // The name the callers know.
    [NotCopied]
    public readonly Dictionary<string, AudioClip> audioClipDic = new(StringComparer.Ordinal);
#pragma warning restore IDE1006

    [NotCopied]
    readonly Dictionary<string, string> musicPaths = new(StringComparer.Ordinal);

    // Rendered or rendering, by key.
    [NotCopied]
    readonly Dictionary<string, Task<AudioClip?>> music = new(StringComparer.Ordinal);

    /// <summary>The music clips held now, rendered or still rendering.</summary>
    public IReadOnlyCollection<string> HeldMusic => music.Keys;

    /// <summary>Loads the list and its effect and interface clips, and starts rendering the lobby's music; a key listed twice is a content fault and throws.</summary>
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
        }
        foreach (var entry in pack.BGM ?? [])
            musicPaths[entry.key] = entry.path;
        foreach (var entry in (pack.EffectSnd ?? []).Concat(pack.UIsnd ?? []))
        {
            var clip = ZorResourceManager.LoadAudioClip(entry.path);
            if (clip is null)
            {
                Debug.LogError("!!! Error : Cannot found file : " + entry.path);
                continue;
            }
            audioClipDic[entry.key] = clip;
        }
        PrepareMusic(LobbyMusic);
    }

    /// <summary>
    /// Starts rendering a music clip on a worker thread, unless it is held already, and lets go of every other
    /// music but the lobby's. Nothing happens for a key that names no music.
    /// </summary>
    public void PrepareMusic(string? key)
    {
        if (string.IsNullOrEmpty(key) || !musicPaths.TryGetValue(key, out var path))
            return;
        foreach (var held in music.Keys.Where(held => held != key && held != LobbyMusic).ToList())
            music.Remove(held);
        if (music.ContainsKey(key))
            return;
        // The recipe is read here, on the game thread; the worker only computes samples.
        if (ZorAssetBundleManager.Load<TextAsset>("sound:" + path) is not { } recipe)
        {
            Debug.LogError("!!! Error : Cannot found file : " + path);
            music[key] = Task.FromResult<AudioClip?>(null);
            return;
        }
        var name = Path.GetFileName(path);
        var bytes = recipe.Bytes;
        music[key] = Task.Run(() => SynthClip.Render(name, bytes));
    }

    public AudioClip? GetAudioClip(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        if (audioClipDic.TryGetValue(key, out var clip))
            return clip;
        if (musicPaths.ContainsKey(key))
        {
            PrepareMusic(key);
            try
            {
                // Done already when the run's loading prepared it; otherwise the wait is the rest of its rendering.
                return music[key].GetAwaiter().GetResult();
            }
            catch (JsonException exception)
            {
                Debug.LogError("!!! Error : the music " + key + " can't be rendered: " + exception.Message);
                music[key] = Task.FromResult<AudioClip?>(null);
                return null;
            }
        }
        Debug.LogWarning("## Cannot found Audio : " + key);
        return null;
    }

    public bool GetAudioClip(string? key, out AudioClip? clip) => (clip = GetAudioClip(key)) is not null;
}
