using System.Collections;

namespace Zor;

/// <summary>
/// The sources of the sound manager: music, the interface (channel 0), effects (any other channel) and a fixed
/// set of loop sources, a loop source being free while its object is inactive. Fades and the linked-music wait
/// are its routines.
/// </summary>
public class ZorAudioController : Script
{
#pragma warning disable IDE1006 // The names the templates fill.
    public ZorAudioSource? _AudioSrc_BGM;
    public ZorAudioSource? _AudioSrc_UI;
    public ZorAudioSource? _AudioSrc_Eff;
    public List<ZorAudioSource> _AudioSrcLoopList = [];

    public float totalVol = 1;
    public float bgmVol = 1;
    public float effVol = 1;
#pragma warning restore IDE1006

    [NotCopied]
    Routine? linked;

    /// <summary>The volume each loop source was started with, before the effect and master volumes.</summary>
    [NotCopied]
    readonly Dictionary<ZorAudioSource, float> loopCallVolume = [];

    public void SetAudioVolume(float v)
    {
        totalVol = v;
        updateVolume();
    }

    public void SetBGMAudioVolume(float v)
    {
        bgmVol = v;
        updateVolume();
    }

    public void SetEffectAudioVolume(float v)
    {
        effVol = v;
        updateVolume();
    }

#pragma warning disable IDE1006 // The names the callers know.
    public void updateVolume()
#pragma warning restore IDE1006
    {
        if (_AudioSrc_BGM)
            _AudioSrc_BGM!.Volume = bgmVol * totalVol;
        var effects = effVol * totalVol;
        if (_AudioSrc_UI)
            _AudioSrc_UI!.Volume = effects;
        if (_AudioSrc_Eff)
            _AudioSrc_Eff!.Volume = effects;
        foreach (var source in _AudioSrcLoopList)
        {
            if (source)
                source.Volume = effects * loopCallVolume.GetValueOrDefault(source, 1);
        }
    }

    public void PlayBGM(AudioClip? clip, float vol)
    {
        if (!_AudioSrc_BGM)
            return;
        _AudioSrc_BGM!.Stop();
        _AudioSrc_BGM.Clip = clip;
        _AudioSrc_BGM.Loop = true;
        _AudioSrc_BGM.Volume = bgmVol * totalVol * vol;
        if (clip is not null)
            _AudioSrc_BGM.Play();
    }

    public void StopBGM()
    {
        StopRoutine(linked);
        linked = null;
        _AudioSrc_BGM.OrNull()?.Stop();
    }

    public void PalyLinkedBGM(AudioClip? first, AudioClip? second, float vol)
    {
        StopBGM();
        PlayBGM(first, vol);
        if (first is not null)
            linked = StartRoutine(PlayAfter(first.Length, second, vol));
    }

    public void PlaySound(AudioClip? clip, float vol, int layer)
    {
        var source = layer == 0 ? _AudioSrc_UI : _AudioSrc_Eff;
        if (clip is not null && source)
            source!.PlayOneShot(clip, vol);
    }

    public void StopSound(int layer) => (layer == 0 ? _AudioSrc_UI : _AudioSrc_Eff).OrNull()?.Stop();

    /// <summary>Starts a clip on the first free loop source and gives its index, or -1 when all are busy.</summary>
    public int PlaySoundLoop(AudioClip clip, float vol)
    {
        for (var i = 0; i < _AudioSrcLoopList.Count; i++)
        {
            var source = _AudioSrcLoopList[i];
            if (!source || source.Node.ActiveSelf)
                continue;
            source.Node.SetActive(true);
            source.Clip = clip;
            source.Loop = true;
            loopCallVolume[source] = vol;
            source.Volume = effVol * totalVol * vol;
            source.Play();
            return i;
        }
        return -1;
    }

    public void StopSoundLoop(int aiAudioSourceIndex, bool abIsFadeOut, float afFadeTime)
    {
        if (aiAudioSourceIndex < 0 || aiAudioSourceIndex >= _AudioSrcLoopList.Count)
            return;
        var source = _AudioSrcLoopList[aiAudioSourceIndex];
        if (source && source.Node.ActiveSelf)
            StartRoutine(FadeOut(source, afFadeTime));
    }

    /// <summary>Fades out every loop source that is playing.</summary>
    public void StopSoundLoop(bool abIsFadeOut, float afFadeTime)
    {
        for (var i = 0; i < _AudioSrcLoopList.Count; i++)
            StopSoundLoop(i, abIsFadeOut, afFadeTime);
    }

    IEnumerator PlayAfter(float seconds, AudioClip? second, float vol)
    {
        yield return Wait.Seconds(seconds);
        linked = null;
        PlayBGM(second, vol);
    }

    /// <summary>Game time: the fade stands still while the time scale is 0.</summary>
    IEnumerator FadeOut(ZorAudioSource source, float fadeTime)
    {
        var start = source.Volume;
        var elapsed = 0f;
        while (elapsed < fadeTime)
        {
            source.Volume = (1 - elapsed / fadeTime) * start;
            yield return null;
            elapsed += Time.DeltaTime;
        }
        source.Stop();
        source.Volume = start;
        source.Clip = null;
        loopCallVolume.Remove(source);
        source.Node.SetActive(false);
    }
}
