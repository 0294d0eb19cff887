using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Sound;
using Quillmoss.Services;
using Quillmoss.State;
using Quillmoss.Tables;

namespace Quillmoss.Run;

/// <summary>
/// The run's own sounds beside the music: an engine note that rises with the road speed, the nitro's roar as it
/// starts and while it runs, and a whoosh for each traffic car that passes close by. It also hands the world's own
/// music to the sound manager before the run starts it.
/// </summary>
public sealed class RunSounds : Behaviour
{
    public AudioSource engine = null!;
    public AudioSource nitroLoop = null!;
    public AudioSource shots = null!;
    public AudioClip? nitroStart;
    public AudioClip? whoosh;
    public AudioClip? worldMusic;

    private bool nitroWasOn;

    /// <summary>The engine's pitch this frame, 1 = as recorded.</summary>
    public float EnginePitch => engine.Pitch;

    protected override void OnCreated()
    {
        if (worldMusic != null && SoundManager.instance is { } sound && !sound.IsDestroyed)
        {
            sound.backgroundMusic.gameMusic = new[] { worldMusic };
        }
    }

    protected override void OnFrame()
    {
        var game = GameManager.instance;
        var ui = GameUIManager.instance;
        var car = ui?.PlayerRef;
        var driving = game != null && ui != null && car != null && car.IsActivated && !game.gameOver && Clock.Scale > 0f;
        Engine(driving, game?.gameStarted ?? false);
        Nitro(driving && ui!.BoltActive);
    }

    private void Engine(bool driving, bool started)
    {
        if (!driving)
        {
            if (engine.IsPlaying)
            {
                engine.Stop();
            }

            return;
        }

        if (!engine.IsPlaying)
        {
            engine.Play();
        }

        var speed = ScrollTexture.instance is { } road ? MathF.Abs(road.scrollSpeed) : 0f;
        var slowest = CarTable.Cars[0].carSpeed;
        engine.Pitch = started
            ? FeelTuning.EngineBasePitch + FeelTuning.EnginePitchPerSpeed * (speed - slowest)
            : FeelTuning.EngineIdlePitch;
    }

    private void Nitro(bool on)
    {
        if (on && !nitroWasOn && nitroStart != null)
        {
            shots.PlayShot(nitroStart);
        }

        if (on != nitroLoop.IsPlaying)
        {
            if (on)
            {
                nitroLoop.Play();
            }
            else
            {
                nitroLoop.Stop();
            }
        }

        nitroWasOn = on;
    }

    /// <summary>A close pass whooshes, louder the closer it came.</summary>
    public void Whoosh(float across)
    {
        if (whoosh != null)
        {
            shots.PlayShot(whoosh, FeelTuning.WhooshVolume * (1.2f - across / ClosePasses.Reach * 0.6f));
        }
    }
}
