/*
 * Checks which names make the sound manager play, which clips fill its slots, how music and
 * announcer takes are picked, and how the manager behaves across scene loads. Each test builds a
 * SoundScene, calls the manager directly and reads the plays recorded by the headless audio
 * device. Most need no frame, because a play is recorded during the call.
 */
using Quillmoss.Builders;
using Quillmoss.Content;
using Quillmoss.Platform.Objects;
using Quillmoss.Services;
using Xunit;

namespace Quillmoss.Tests.Services;

public sealed class SoundManagerTests
{
    /// <summary>
    /// Names match by exact case. "Coin" is refused because pick-up sounds belong to CarFX.
    /// </summary>
    [Theory]
    [InlineData("BtnClick", true)]
    [InlineData("PanelSlide", true)]
    [InlineData("Firework", true)]
    [InlineData("CoinEarned", true)]
    [InlineData("btnclick", false)]
    [InlineData("BTNCLICK", false)]
    [InlineData("Coin", false)]
    [InlineData("", false)]
    public void PlayFX_plays_only_its_exact_names(string name, bool plays)
    {
        var scene = new SoundScene();
        scene.Sound.PlayFX(name);
        Assert.Equal(plays ? 1 : 0, scene.Played.Count);
    }

    [Fact]
    public void Interface_and_pick_up_sounds_come_from_the_game_clips()
    {
        var scene = new SoundScene();
        var sound = scene.Sound;
        // SoundScene replaces only the music and announcer clips, so these slots still hold what
        // SoundSetup put there.
        Assert.Equal(GameClips.ButtonClick.Name, sound.fxEffects.buttonClickFx!.Name);
        Assert.Equal(GameClips.PanelSlide.Name, sound.fxEffects.panelSlideFx!.Name);
        Assert.Equal(GameClips.Fireworks.Name, sound.fxEffects.fireworksFx!.Name);
        Assert.Equal(GameClips.CoinEarned.Name, sound.fxEffects.coinEarnedFx!.Name);
        Assert.Equal(GameClips.CoinPickUp.Name, sound.carFx.coinPickUpFx!.Name);
        Assert.Equal(GameClips.BoltPickUp.Name, sound.carFx.boltPickUpFx!.Name);
        Assert.Equal(GameClips.ShieldPickUp.Name, sound.carFx.shieldPickUpFx!.Name);
        Assert.Equal(GameClips.MagnetPickUp.Name, sound.carFx.magnetPickUpFx!.Name);
        Assert.True(sound.musicSource.loop);
        Assert.False(sound.fxSource.loop);
    }

    /// <summary>
    /// The reverse of the PlayFX rows: "BtnClick" is an interface sound and plays nothing here.
    /// </summary>
    [Theory]
    [InlineData("Coin", true)]
    [InlineData("Bolt", true)]
    [InlineData("Shield", true)]
    [InlineData("Magnet", true)]
    [InlineData("coin", false)]
    [InlineData("BtnClick", false)]
    public void CarFX_plays_the_pick_up_sounds(string name, bool plays)
    {
        var scene = new SoundScene();
        scene.Sound.CarFX(name);
        Assert.Equal(plays ? 1 : 0, scene.Played.Count);
    }

    [Fact]
    public void Two_quick_coins_both_sound_and_the_second_does_not_cut_the_first()
    {
        var scene = new SoundScene();
        scene.Sound.CarFX("Coin");
        // One frame between the two leaves the first coin still sounding when the second starts.
        scene.Host.Frame();
        scene.Sound.CarFX("Coin");

        Assert.Equal(2, scene.Host.AudioDevice.CountOf(GameClips.CoinPickUp.Name));
        Assert.False(scene.Played[1].Loop);
        // The recorder numbers voices in play order from 1.
        Assert.True(scene.Host.AudioDevice.IsPlaying(1));
        Assert.True(scene.Host.AudioDevice.IsPlaying(2));
    }

    [Fact]
    public void A_narration_name_with_no_group_plays_nothing()
    {
        var scene = new SoundScene();
        // The test scene has no "Hurry" group, and "wow" differs from "Wow" in case; neither may
        // throw.
        scene.Sound.PlayNarrationFX("Hurry");
        scene.Sound.PlayNarrationFX("wow");
        Assert.Empty(scene.Played);
    }

    [Fact]
    public void Narration_takes_the_first_matching_group_and_picks_each_take_at_random()
    {
        var scene = new SoundScene();
        // With three equally likely takes, the chance that 60 plays miss one is about one in ten
        // billion.
        for (var i = 0; i < 60; i++)
        {
            scene.Sound.PlayNarrationFX("Wow");
            scene.Sound.PlayNarrationFX("Nice");
        }

        var takes = scene.Played.Select(p => p.Clip).Distinct().OrderBy(c => c).ToArray();
        // Two groups are called "Nice"; "nice-shadowed" from the second must be absent, which
        // shows that the search stops at the first match.
        Assert.Equal(new[] { "nice-1", "wow-1", "wow-2", "wow-3" }, takes);
    }

    [Fact]
    public void Music_stops_the_old_track_and_plays_one_of_its_own_looping()
    {
        var scene = new SoundScene();
        scene.Sound.PlayMenuMusic();
        var menu = scene.Sound.musicSource.clip!;
        Assert.StartsWith("menu-", menu.Name);

        scene.Sound.PlayGameMusic();
        // The recorder keeps the menu track's play as well, so the filter picks out the game track
        // and demands exactly one.
        var game = Assert.Single(scene.Played, p => p.Clip.StartsWith("game-", StringComparison.Ordinal));
        Assert.True(game.Loop);
        Assert.StartsWith("game-", scene.Sound.musicSource.clip!.Name);
        Assert.True(scene.Sound.musicSource.IsPlaying);
    }

    [Fact]
    public void A_second_sound_manager_removes_itself_and_the_music_plays_on()
    {
        var scene = new SoundScene();
        var first = scene.Sound;
        first.PlayMenuMusic();
        // Loading this scene builds a second manager while the first is still alive, as going back
        // to a scene with its own manager would.
        Scenes.RegisterScene("SecondSoundScene", static () => SoundSetup.Create());

        Scenes.Load("SecondSoundScene");
        scene.Host.Run(2);

        Assert.Same(first, SoundManager.instance);
        Assert.False(first.IsDestroyed);
        Assert.True(first.musicSource.IsPlaying);
        var managers = 0;
        for (var i = 0; i < Scenes.ObjectCount; i++)
        {
            var obj = Scenes.GetObjectAt(i);
            // Destroyed objects may still be listed, so they are left out of the count.
            managers += !obj.IsDestroyed && obj.Get<SoundManager>() != null ? 1 : 0;
        }

        Assert.Equal(1, managers);
    }

    [Fact]
    public void The_ads_service_starts_before_the_sound_managers_first_frame()
    {
        var scene = new SoundScene();
        // SoundScene loads without stepping a frame, so this sees the service before it starts;
        // one frame later it must be prepared.
        Assert.False(AdsService.Instance.Network.IsPrepared);

        scene.Host.Frame();

        Assert.True(AdsService.Instance.Network.IsPrepared);
    }
}
