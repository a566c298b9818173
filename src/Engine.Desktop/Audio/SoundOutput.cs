using Microsoft.Xna.Framework.Audio;

namespace Diorama.Desktop;

/// <summary>
/// Plays <see cref="AudioMixer.Main"/> through the sound device: 16-bit stereo at the mixer's rate, a few short
/// buffers ahead (about 70 ms). Without a device the game runs silent, with one line in the log.
/// </summary>
/// <remarks>
/// The device asks for buffers from the game loop (MonoGame raises its request during the game's update), so
/// the mixer's render runs on the game thread here; <see cref="Update"/> tops the queue up as well for a host
/// that drives its own loop.
/// </remarks>
public sealed class SoundOutput : IDisposable
{
    // 1024 frames is 23 ms; three queued buffers ride out a slow frame.
    const int FramesPerBuffer = 1024;
    const int QueuedBuffers = 3;

    readonly DynamicSoundEffectInstance instance;
    readonly float[] mixed = new float[FramesPerBuffer * AudioMixer.Channels];
    readonly byte[][] buffers = [.. Enumerable.Range(0, QueuedBuffers + 1).Select(static _ => new byte[FramesPerBuffer * AudioMixer.Channels * 2])];
    readonly Lock gate = new();
    int nextBuffer;
    bool disposed;
    bool renderFailed;

    SoundOutput(DynamicSoundEffectInstance instance)
    {
        this.instance = instance;
        instance.BufferNeeded += (_, _) => Update();
    }

    /// <summary>Opens the device and starts playing; null (and one log line) when there is no device.</summary>
    public static SoundOutput? TryStart()
    {
        DynamicSoundEffectInstance? instance = null;
        try
        {
            instance = new DynamicSoundEffectInstance(AudioMixer.SampleRate, AudioChannels.Stereo);
            var output = new SoundOutput(instance);
            output.Update();
            instance.Play();
            return output;
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            // NoAudioHardwareException, a missing audio library or a device that fails to open: all mean silence.
            instance?.Dispose();
            Log.Warning($"No sound device, so the game runs silent ({Describe(failure)}).");
            return null;
        }
    }

    /// <summary>Queues mixed sound until a few buffers are waiting. Game thread.</summary>
    public void Update()
    {
        lock (gate)
        {
            if (disposed)
                return;
            try
            {
                while (instance.PendingBufferCount < QueuedBuffers)
                    instance.SubmitBuffer(Next());
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                if (!renderFailed)
                    Log.Exception(failure, $"Sound output failed: {failure.Message}");
                renderFailed = true;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
                return;
            disposed = true;
        }
        try
        {
            instance.Stop();
        }
        finally
        {
            instance.Dispose();
        }
    }

    byte[] Next()
    {
        AudioMixer.Main.Render(mixed);
        var bytes = buffers[nextBuffer];
        nextBuffer = (nextBuffer + 1) % buffers.Length;
        for (var i = 0; i < mixed.Length; i++)
        {
            var sample = WaveFile.ToPcm16(mixed[i]);
            bytes[i * 2] = (byte)sample;
            bytes[i * 2 + 1] = (byte)(sample >> 8);
        }
        return bytes;
    }

    static string Describe(Exception failure)
    {
        var inner = failure;
        while (inner.InnerException is not null && inner is TypeInitializationException)
            inner = inner.InnerException;
        return $"{inner.GetType().Name}: {inner.Message}";
    }
}
