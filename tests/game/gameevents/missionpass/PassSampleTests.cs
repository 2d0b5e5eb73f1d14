/*
 * Drives the sample's static music and effect players and looks at the DemoSfxCtrl objects they
 * leave in the scene. Playing() is how the tests listen: it lists the node names of the sounds
 * that are running. The last test checks the choice of data folder alone.
 */
using RedeRirov.MissionPass.Demo;

namespace Marrowfen.Game.Tests.GameEvents;

/// <summary>The sample scene's sound player and data folder.</summary>
public sealed class PassSampleTests : EngineTest
{
    [Fact]
    public void Music_asked_for_while_it_is_off_waits_and_a_new_track_replaces_the_old()
    {
        DemoMusicManager.Init();
        DemoAudioSystem.IsMusicEnable = false;
        DemoMusicManager.playMusicAtHome();
        DemoAudioSystem.IsMusicEnable = true;
        // Switching music back on starts nothing; the track asked for earlier begins at
        // ResumeMusic.
        Assert.Empty(Playing());

        DemoAudioSystem.ResumeMusic();
        Assert.Equal(["MusicBG1"], Playing());
        DemoMusicManager.playMusicAtGame();
        Assert.Equal(["MusicBG2"], Playing());
    }

    [Fact]
    public void An_effect_ends_by_itself_but_not_while_it_is_paused()
    {
        DemoAudioSystem.Init();
        DemoAudioSystem.PlayOneShotEffect("open_shop");
        DemoAudioSystem.PauseSound();
        Wait(5);
        DemoAudioSystem.ResumeSound();
        // Five paused seconds did not use up the effect, yet five running ones remove its
        // controller from the scene.
        Assert.Equal(["open_shop"], Playing());
        Wait(5);
        Assert.Null(Scene.Find<DemoSfxCtrl>());
    }

    [Fact]
    public void The_sample_scene_never_gets_the_players_folder()
    {
        Assert.NotEqual("player", GameApp.DataFolderFor(MissionPassDemoScene.Name, "player"));
        Assert.Equal("player", GameApp.DataFolderFor(null, "player"));
    }

    private List<string> Playing()
    {
        Step(2);
        return [.. Scene.FindAll<DemoSfxCtrl>().Where(sound => sound.AS is { IsPlaying: true }).Select(sound => sound.Node.Name)];
    }
}
