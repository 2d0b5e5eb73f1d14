/*
 * Checks the device's id, links and density and the timing of sounds, with a RecordingHost that
 * notes the links and sounds it is given.
 */
namespace Marrowfen.Engine.Tests;

public sealed class DeviceTests : RuntimeTest
{
    /// <summary>
    /// Its samples throw when asked for, so the play time in these tests has to come from the
    /// stated length of 1 second.
    /// </summary>
    private static readonly SoundClip Chime = new("chime", 1, () => throw new InvalidOperationException("Nothing is listening."));

    private static RecordingHost Host => (RecordingHost)Device.Host;

    [Fact]
    public void The_id_outlasts_restarts_and_damage_to_either_of_its_copies()
    {
        var id = Device.Id;
        foreach (var copy in Directory.GetFiles(Folder))
        {
            // The copies are spoilt one after the other, so the id can outlast the second time
            // only if the first copy was made good in between.
            Restart(() => File.WriteAllText(copy, "rubbish"));
            Assert.Equal(id, Device.Id);
        }
    }

    [Theory]
    [InlineData("https://marrowfen.example/privacy", true)]
    [InlineData("mailto:help@marrowfen.example?subject=Hello%20there", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void Only_web_and_mail_links_are_opened(string url, bool opens)
    {
        Assert.Equal(opens, Device.OpenUrl(url));
        Assert.Equal(opens ? [url] : [], Host.Links);
    }

    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(1080, 2400, false)]
    [InlineData(768, 1024, true)]
    public void The_density_makes_a_window_a_phone_or_a_tablet_by_its_shape_alone(int width, int height, bool isTablet)
    {
        Screen.FitTo(width, height);
        // The diagonal divided by the density is a size in inches, and above 6.5 it counts as a
        // tablet.
        Assert.Equal(isTablet, Screen.Size.Length() / Device.Dpi > 6.5f);
    }

    [Fact]
    public void A_source_plays_for_the_length_of_its_clip_not_counting_pauses()
    {
        var source = Scene.Add(Node.Of(new AudioSource { Clip = Chime }));
        Time.Scale = 0;
        source.Play();
        Run(0.5f);
        source.Pause();
        Run(2);
        source.Resume();
        // Brings the time played to 0.5 + 0.4 = 0.9 of the clip's 1 second, and the 0.2 after it
        // goes past the end. The 2 paused seconds do not count, and a Time.Scale of 0 does not
        // hold the sound up.
        Run(0.4f);
        Assert.True(source.IsPlaying);
        Run(0.2f);
        Assert.False(source.IsPlaying);
        Assert.Equal(["chime"], Host.Sounds);
    }

    [Fact]
    public void A_loop_is_held_in_the_background_and_ends_with_its_object()
    {
        var source = Scene.Add(Node.Of(new AudioSource { Clip = Chime, Loop = true }));
        source.Play();
        // Three times the clip's length, so a voice that is still there has looped.
        Run(3);
        var voice = Assert.Single(Audio.Voices);
        Runtime.Current.SetPaused(true);
        Assert.True(voice.IsHeld);
        Runtime.Current.SetPaused(false);
        Assert.False(voice.IsHeld);
        source.Node.Destroy();
        Assert.Empty(Audio.Voices);
    }
}
