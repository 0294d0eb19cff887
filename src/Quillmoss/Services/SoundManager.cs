using Quillmoss.Content.Sound;
using Quillmoss.Platform.Loop;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Sound;
using Quillmoss.Tables;

namespace Quillmoss.Services;

/// <summary>Plays music, interface and pick-up effects and announcer lines, each named by a short string.</summary>
public sealed class SoundManager : Behaviour
{
    public static SoundManager? instance;

    public AudioSource musicSource = null!;
    public AudioSource fxSource = null!;
    public AudioSource narrationSource = null!;
    public BackgroundMusic backgroundMusic = new();
    public FxEffects fxEffects = new();
    public CarFx carFx = new();
    public NarrationFX[] narrationFxs = Array.Empty<NarrationFX>();

    protected override void OnCreated() => MakeSingleton();

    // The first one serves the whole process; a copy brought by a later scene removes itself.
    private void MakeSingleton() => KeptAlive.Claim(ref instance, this);

    protected override void OnFirstFrame()
    {
        // The only place the game starts the ads service; it reports no ads until then.
        AdsService.Instance.Initialize();
    }

    public void PlayFX(string value)
    {
        var clip = value switch
        {
            "BtnClick" => fxEffects.buttonClickFx,
            "PanelSlide" => fxEffects.panelSlideFx,
            "Firework" => fxEffects.fireworksFx,
            "CoinEarned" => fxEffects.coinEarnedFx,
            _ => null,
        };
        PlayShot(fxSource, clip);
    }

    /// <summary>The pick-up sound of the power-up row named <paramref name="value"/>; another name plays nothing.</summary>
    public void CarFX(string value)
    {
        var row = PowerUpTable.IndexOf(value);
        PlayShot(fxSource, row >= 0 ? PowerUpTable.Rows[row].sound?.Invoke(carFx) : null);
    }

    public void PlayNarrationFX(string value)
    {
        for (var i = 0; i < narrationFxs.Length; i++)
        {
            var group = narrationFxs[i];
            if (string.Equals(group.name, value, StringComparison.Ordinal))
            {
                PlayShot(narrationSource, group.audioClips[GameRandom.Range(0, group.audioClips.Length)]);
                return;
            }
        }
    }

    public void PlayMenuMusic() => PlayMusic(backgroundMusic.menuMusics);

    public void PlayGameMusic() => PlayMusic(backgroundMusic.gameMusic);

    private void PlayMusic(AudioClip[] tracks)
    {
        musicSource.Stop();
        musicSource.clip = tracks[GameRandom.Range(0, tracks.Length)];
        musicSource.Play();
    }

    private static void PlayShot(AudioSource source, AudioClip? clip)
    {
        if (clip != null)
        {
            source.PlayShot(clip);
        }
    }
}
