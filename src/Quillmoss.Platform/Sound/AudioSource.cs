/*
 * Keeps one main voice, replaced by each Play, beside a list of one-shot voices, all held as
 * handles from the shared Audio.Device. Volume and Pitch changes are passed to the main voice at
 * once, while a one-shot takes the volume in force when it starts. Destroying the component or
 * deactivating its object stops them all.
 */
using Quillmoss.Platform.Objects;

namespace Quillmoss.Platform.Sound;

/// <summary>Plays a clip, looping or not, and one-shots that overlap whatever it already plays.</summary>
public sealed class AudioSource : Component
{
    private readonly List<int> oneShots = new(8);
    /// <summary>
    /// Handle of the main voice, 0 when there is none. A clip that ends by itself leaves its handle
    /// here, so IsPlaying also asks the device.
    /// </summary>
    private int voice;
    private float volume = 1f;
    private float pitch = 1f;

    public AudioClip? clip;
    public bool loop;

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (voice != 0)
            {
                Audio.Device.SetVolume(voice, volume);
            }
        }
    }

    /// <summary>Playback rate of the main clip: 1 as recorded, 2 an octave up. Kept across plays.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            var next = Math.Clamp(value, 0.25f, 4f);
            // Compared after clamping, so asking for 8 when the pitch is already 4 makes no device
            // call.
            if (next == pitch)
            {
                return;
            }

            pitch = next;
            if (voice != 0)
            {
                Audio.Device.SetPitch(voice, pitch);
            }
        }
    }

    public bool IsPlaying
    {
        get
        {
            if (voice != 0 && Audio.Device.IsPlaying(voice))
            {
                return true;
            }

            for (var i = 0; i < oneShots.Count; i++)
            {
                if (Audio.Device.IsPlaying(oneShots[i]))
                {
                    return true;
                }
            }

            return false;
        }
    }

    public void Play()
    {
        // Runs even when clip is null, so Play without a clip just silences the main voice.
        StopMain();
        if (clip != null)
        {
            voice = Audio.Device.Play(clip, volume, loop);
            // The device's Play takes no pitch, so a kept pitch other than 1 is sent once the
            // voice exists.
            if (pitch != 1f)
            {
                Audio.Device.SetPitch(voice, pitch);
            }
        }
    }

    public void Stop()
    {
        StopMain();
        for (var i = 0; i < oneShots.Count; i++)
        {
            Audio.Device.Stop(oneShots[i]);
        }

        oneShots.Clear();
    }

    public void PlayShot(AudioClip shot, float volumeScale = 1f)
    {
        // Drops finished one-shots so the list does not grow with every shot; going backwards,
        // RemoveAt shifts only entries already checked.
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (!Audio.Device.IsPlaying(oneShots[i]))
            {
                oneShots.RemoveAt(i);
            }
        }

        oneShots.Add(Audio.Device.Play(shot, volume * volumeScale, false));
    }

    private void StopMain()
    {
        if (voice != 0)
        {
            Audio.Device.Stop(voice);
            voice = 0;
        }
    }

    internal override void OnComponentDestroyed() => Stop();

    // A switched-off object falls silent, as a pooled car's engine must once the car is parked.
    internal override void OnHierarchyActiveChanged(bool active)
    {
        // Reactivation resumes nothing; Play has to be called again.
        if (!active)
        {
            Stop();
        }
    }
}
