using Lib.Common.Engine;

namespace Zor;

/// <summary>
/// All sound of the client: music by clip key, one-shots on channel 0 (interface) or any other (effects), and
/// loops owned by an object, which fade out when their owner stops them. Made from its built-in template.
/// </summary>
[Singleton(TemplatePath)]
public class ZorSoundManager : SingletonTemplate_Rsc<ZorSoundManager>
{
    public const string TemplatePath = "Templates/prSoundManager";

#pragma warning disable IDE1006 // The names the callers know.
    [NotCopied]
    public ZorAudioController? audioController;

    [NotCopied]
    public ZorAudioClipLoader? audioClipManager;

    [NotCopied]
    readonly Dictionary<Node, int> mAudioSourceLoopDic = [];
#pragma warning restore IDE1006

    /// <summary>Whether music and effects are on in the user settings; the settings bind these at start-up.</summary>
    public static Func<bool> BgmOn { get; set; } = static () => true;

    public static Func<bool> EffectSoundOn { get; set; } = static () => true;

    /// <summary>Takes the controller and the clip loader of its own object; the creation stores the instance.</summary>
    protected override void Awake()
    {
        audioController = GetComponent<ZorAudioController>();
        audioClipManager = GetComponent<ZorAudioClipLoader>();
    }

    protected override void OnAwake() { }

    /// <summary>Loads the sound list and every clip, then applies the user settings.</summary>
    public void Init()
    {
        audioClipManager.OrNull()?.LoadAudioClip();
        UpdateSound();
    }

    public void UpdateSound()
    {
        if (!audioController)
            return;
        audioController!.effVol = EffectSoundOn() ? 1 : 0;
        audioController.bgmVol = BgmOn() ? 1 : 0;
        audioController.updateVolume();
    }

    public void SetVolume(float v) => audioController.OrNull()?.SetAudioVolume(v);

    public void SetBGMVolume(float v) => audioController.OrNull()?.SetBGMAudioVolume(v);

    public void SetEffectVolume(float v) => audioController.OrNull()?.SetEffectAudioVolume(v);

    /// <summary>Renders a music clip ahead of its first play; see <see cref="ZorAudioClipLoader.PrepareMusic"/>.</summary>
    public void PrepareMusic(string? key) => audioClipManager.OrNull()?.PrepareMusic(key);

    public void PlayBGM(string key, float vol) => audioController.OrNull()?.PlayBGM(Clip(key), vol);

    public void PlayLinkedBGM(string first, string second, float vol) => audioController.OrNull()?.PalyLinkedBGM(Clip(first), Clip(second), vol);

    public void StopBGM() => audioController.OrNull()?.StopBGM();

    public void PlaySound(string key, float vol, int channel) => audioController.OrNull()?.PlaySound(Clip(key), vol, channel);

    public void StopSound(int channel) => audioController.OrNull()?.StopSound(channel);

    /// <summary>Starts a loop for an owner; an owner that has one, or no free loop source, plays nothing new.</summary>
    public void PlaySoundLoop(Node owner, string key, float vol, int channel)
    {
        if (mAudioSourceLoopDic.ContainsKey(owner) || !audioController || Clip(key) is not { } clip)
            return;
        var index = audioController!.PlaySoundLoop(clip, vol);
        if (index >= 0)
            mAudioSourceLoopDic[owner] = index;
    }

    public void StopSoundLoop(Node owner, float fadeTime)
    {
        if (!mAudioSourceLoopDic.Remove(owner, out var index))
            return;
        audioController.OrNull()?.StopSoundLoop(index, true, fadeTime);
    }

    /// <summary>Fades every playing loop; each owner keeps its entry until its own stop.</summary>
    public void FadeOutAllSound(float fadeTime) => audioController.OrNull()?.StopSoundLoop(true, fadeTime);

    public void ClearAudioClip() { }

    AudioClip? Clip(string key) => audioClipManager.OrNull()?.GetAudioClip(key);

    /// <summary>
    /// The manager's object as its template holds it: the three sources and <paramref name="loopSources"/> loop
    /// sources, inactive until used.
    /// </summary>
    public static Node BuildTemplate(int loopSources = 8)
    {
        var root = Node.Template("prSoundManager");
        var controller = root.AddComponent<ZorAudioController>();
        root.AddComponent<ZorAudioClipLoader>();
        root.AddComponent<ZorSoundManager>();
        controller._AudioSrc_BGM = Source(root, "BGM", AudioChannel.Music);
        controller._AudioSrc_UI = Source(root, "UI", AudioChannel.Interface);
        controller._AudioSrc_Eff = Source(root, "Effect", AudioChannel.Effects);
        for (var i = 0; i < loopSources; i++)
        {
            var loop = Source(root, "Loop" + i, AudioChannel.Effects);
            loop.Loop = true;
            loop.Node.SetActive(false);
            controller._AudioSrcLoopList.Add(loop);
        }
        return root;
    }

    static ZorAudioSource Source(Node root, string name, AudioChannel channel)
    {
        var node = Node.Template(name);
        node.SetParent(root, keepWorldPlace: false);
        var source = node.AddComponent<ZorAudioSource>();
        source.Channel = channel;
        return source;
    }
}
