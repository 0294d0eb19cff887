using Quillmoss.Platform.Sound;
using Raylib_cs;

namespace Quillmoss.Desktop;

/// <summary>
/// A looping clip played as a stream: each free half-buffer is filled from the clip, wrapping at its end. A song
/// still being made on the worker is fed as silence until it is ready, then from its start.
/// </summary>
public sealed unsafe class StreamVoice : IDisposable
{
    private readonly AudioClip clip;
    private readonly AudioStream stream;
    private readonly float[] buffer;
    private int cursor;

    public StreamVoice(AudioClip clip, float volume)
    {
        this.clip = clip;
        clip.RenderAhead();
        buffer = new float[RaylibAudioDevice.StreamBufferFrames * clip.Channels];
        stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 32, (uint)clip.Channels);
        Raylib.SetAudioStreamVolume(stream, volume);
        Feed();
        Raylib.PlayAudioStream(stream);
    }

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(stream, volume);

    public void SetPitch(float pitch) => Raylib.SetAudioStreamPitch(stream, pitch);

    public void Feed()
    {
        for (var round = 0; round < 2 && Raylib.IsAudioStreamProcessed(stream); round++)
        {
            var samples = clip.IsReady ? clip.Samples : Array.Empty<float>();
            if (samples.Length == 0)
            {
                Array.Clear(buffer);
            }

            for (var i = 0; i < buffer.Length && samples.Length > 0; i++)
            {
                buffer[i] = samples[cursor];
                cursor = cursor + 1 >= samples.Length ? 0 : cursor + 1;
            }

            fixed (float* p = buffer)
            {
                Raylib.UpdateAudioStream(stream, p, RaylibAudioDevice.StreamBufferFrames);
            }
        }
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
    }
}
