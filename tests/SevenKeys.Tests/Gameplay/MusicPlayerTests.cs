/*
 * Checks when music starts, how it fades and that it carries on across a scene load. Each test
 * builds its players in a scene, steps the engine by counted frames, 60 to the second, and reads
 * volume or playing state at chosen moments. Fades are sampled halfway, where the volume should be
 * near 0.5, and again one frame past their end.
 */
using SevenKeys.Audio;
using SevenKeys.Engine;

namespace SevenKeys.Tests.Gameplay;

public class MusicPlayerTests
{
    [Fact]
    public void ALaterCopyOfASurvivorRemovesItselfWithItsMusicPlayer()
    {
        var engine = TestEngine.Create();
        var asset = new MusicAsset("a.qoa");
        // Both scenes use this builder, so loading B creates a second GameplayMusicPlayer while
        // the first is still alive. Its MusicPlayer sits on a child object and has to go along
        // with it.
        void Copy(Scene s)
        {
            var o = s.CreateObject("Music");
            var m = o.AddComponent<GameplayMusicPlayer>();
            m.musicPlayer = o.CreateChild("Player").AddComponent<MusicPlayer>();
            m.chapter_1_music = asset;
        }
        engine.Scenes.Register("A", Copy);
        engine.Scenes.Register("B", Copy);
        engine.Scenes.LoadNow("A");
        var first = GameplayMusicPlayer.instance;
        first.Load();
        first.SelectMusicChapter_1();
        engine.Scenes.LoadNow("B");
        // The step lets the removal of the later copy take effect before the players are counted.
        engine.Step();
        Assert.Same(first, GameplayMusicPlayer.instance);
        var players = new List<MusicPlayer>();
        engine.FindComponents(players);
        Assert.Single(players);
        // A start count of 1 shows that the piece played on through the load and was not begun
        // again.
        Assert.Equal(1, first.musicPlayer.startCount);
        Assert.Equal(asset, first.musicPlayer.current);
    }

    [Fact]
    public void TheMainThemeStartsAfterItsDelayAndFadesOutOverTwoSeconds()
    {
        MainThemeTrack theme = null;
        var engine = TestEngine.WithScene(s =>
        {
            var o = s.CreateObject("Theme");
            theme = o.AddComponent<MainThemeTrack>();
            theme.delay = 1f;
            theme.musicAsset = new MusicAsset("theme.qoa");
            theme.musicPlayer = o.AddComponent<MusicPlayer>();
        });
        // The delay of 1 s is 60 frames: silent after 58, playing after 62.
        engine.Step(58);
        Assert.False(theme.musicPlayer.isPlaying);
        engine.Step(4);
        Assert.True(theme.musicPlayer.isPlaying);
        MainThemeTrack.instance.StopMainTheme();
        // The fade lasts 120 frames: 60 bring the volume to about half, and 121 are past the end,
        // where the player must have stopped.
        engine.Step(60);
        Assert.InRange(theme.musicPlayer.volume, 0.45f, 0.55f);
        engine.Step(61);
        Assert.False(theme.musicPlayer.isPlaying);
    }

    [Fact]
    public void TheEndingMusicFadesInOverTwoSecondsAndOutOverThree()
    {
        EndingMusic ending = null;
        var engine = TestEngine.WithScene(s =>
        {
            var o = s.CreateObject("Ending");
            ending = o.AddComponent<EndingMusic>();
            ending.musicAsset = new MusicAsset("ending.qoa");
            ending.musicPlayer = o.AddComponent<MusicPlayer>();
        });
        // The fade-in needs no call, it runs from the load: about half after 60 frames and full
        // after 121.
        engine.Step(60);
        Assert.InRange(ending.musicPlayer.volume, 0.45f, 0.55f);
        engine.Step(61);
        Assert.Equal(1f, ending.musicPlayer.volume);
        ending.FadeOutMusic();
        // Three seconds are 180 frames, so half is reached at 90 and the music has stopped by 181.
        engine.Step(90);
        Assert.InRange(ending.musicPlayer.volume, 0.45f, 0.55f);
        engine.Step(91);
        Assert.False(ending.musicPlayer.isPlaying);
    }
}
