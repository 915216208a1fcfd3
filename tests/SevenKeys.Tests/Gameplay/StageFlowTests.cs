/*
 * Checks how stages follow one another: title cards, timed loads, chapter music, unlocks and the
 * music switch. Stages registers full code-built stages under catalogue names and loads the first;
 * the names matter, because titles, music and chapter ends are expected to follow from them. Tests
 * then reach the managers through their static instances and step the engine past the waits,
 * counting 60 frames to a second. The loader belongs to its stage and is fetched again after a
 * load, while the title card and music player are expected to outlive it.
 */
using SevenKeys.Audio;
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Save;
using SevenKeys.Stage;

namespace SevenKeys.Tests.Gameplay;

public class StageFlowTests
{
    /// <summary>An engine whose build list holds code-built stages under the given catalogue names.</summary>
    static GameEngine Stages(params (string name, string next, string nextChapter)[] stages)
    {
        var engine = TestEngine.Create();
        var content = Playfield.Content(engine);
        // Every stage a test will move to must be registered here, since a load of an unknown name
        // leaves the current stage running.
        foreach (var (name, next, nextChapter) in stages)
            engine.Scenes.Register(name, s => Playfield.Stage(s, content, next, nextChapter));
        // Only the first stage is loaded, so the list must not be empty. The step after it gives
        // the new components a frame before a test looks at them.
        engine.Scenes.LoadNow(stages[0].name);
        engine.Step();
        return engine;
    }

    /// <summary>
    /// The sixth stage of chapter 3 ends a chapter, but that of chapter 5 ends the game and must
    /// not count as a chapter change too. The lower-case name shows that matching heeds case:
    /// neither flag is set and the message is logged.
    /// </summary>
    [Theory]
    [InlineData("Chapter_1_1", false, false)]
    [InlineData("Chapter_3_6", true, false)]
    [InlineData("Chapter_5_5", false, false)]
    [InlineData("Chapter_5_6", false, true)]
    [InlineData("chapter_1_1", false, false)]
    public void TheManagerTellsChapterAndGameEndsFromTheSceneName(string scene, bool changing, bool final)
    {
        var engine = Stages((scene, "", ""));
        var m = UndestructibleObjectManager.instance;
        Assert.Equal(changing, m.isChaningChapters);
        Assert.Equal(final, m.isFinishingFinalStage);
        // Checked in both directions: the message must be there for the unmatched name and absent
        // for the valid ones.
        Assert.Equal(scene == "chapter_1_1", engine.Log.Contains("Fix me. Something is wrong"));
    }

    [Fact]
    public void FirstStageShowsItsTitleCardForEightSecondsAndAReloadShowsNoneWhileTheMusicPlaysOn()
    {
        var engine = Stages(("Chapter_1_1", "Chapter_1_2", ""));
        var card = FirstTimeAnimation.instance;
        Assert.True(card.canvasFirstLoad.activeSelf);
        Assert.Equal("First Steps", card.stageTitleTextAnimation.titleText.text);
        var fade = engine.FindComponent<TextFadeIn>();
        Assert.Equal(0f, fade.fadeText.color.a);
        // Five and a half seconds in, the title has begun to fade in from alpha 0; three more
        // seconds take the total past eight, when the card must be gone.
        engine.Step(5 * 60 + 30);
        Assert.True(fade.fadeText.color.a > 0.1f);
        engine.Step(60 * 3);
        Assert.False(card.canvasFirstLoad.activeSelf);
        Assert.False(card.didChangedScene);

        var music = GameplayMusicPlayer.instance.musicPlayer;
        // isPlaying alone couldn't tell music that played on from music that was started again, so
        // the starts are counted.
        int starts = music.startCount;
        engine.Scenes.LoadScene(engine.Scenes.activeSceneIndex);
        engine.Step(2);
        // The same card object lives through the reload, which lets it know the stage has been
        // shown before and stay hidden.
        Assert.Same(card, FirstTimeAnimation.instance);
        Assert.False(card.canvasFirstLoad.activeSelf);
        Assert.Equal(starts, music.startCount);
        Assert.True(music.isPlaying);
    }

    [Fact]
    public void ContinueCardLoadsTheNextStageSixSecondsLaterWithItsTitleAndTheMusicPlaysOn()
    {
        var engine = Stages(("Chapter_2_3", "Chapter_2_4", ""), ("Chapter_2_4", "", ""));
        var music = GameplayMusicPlayer.instance;
        Assert.Equal(music.chapter_2_music, music.musicPlayer.current);
        int starts = music.musicPlayer.startCount;

        // The condition also works as input: it holds Right before each check, so the player runs
        // to the finish at x 20. From x 3 that takes about two seconds, well inside the 300
        // frames.
        Assert.True(engine.StepUntil(() => { Playfield.Hold(engine, Key.Right); return engine.FindComponent<CanvasContinueStage>() != null; }, 300));
        // DeathHandler is used only to find the player, whose movement must be switched off once
        // the card is up.
        Assert.False(engine.FindComponent<DeathHandler>().GetComponent<PlayerMovement>().enabled);
        // 358 frames leave the old stage in place and four more reach 362, which pins the wait to
        // six seconds within a few frames.
        engine.Step(6 * 60 - 2);
        Assert.Equal("Chapter_2_3", engine.Scenes.activeSceneName);
        engine.Step(4);
        Assert.Equal("Chapter_2_4", engine.Scenes.activeSceneName);
        Assert.Equal("Elden Ladder", FirstTimeAnimation.instance.stageTitleTextAnimation.titleText.text);
        Assert.True(FirstTimeAnimation.instance.canvasFirstLoad.activeSelf);
        // Both stages belong to chapter 2, so the player object and its count of starts must be
        // unchanged.
        Assert.Same(music, GameplayMusicPlayer.instance);
        Assert.Equal(starts, music.musicPlayer.startCount);
    }

    [Fact]
    public void NextChapterCardWaitsForItsButtonThenFadesTheMusicAndStartsTheNewChaptersMusic()
    {
        var engine = Stages(("Chapter_1_6", "", "Chapter_2_1"), ("Chapter_2_1", "", ""));
        Assert.True(engine.StepUntil(() => { Playfield.Hold(engine, Key.Right); return engine.FindComponent<CanvasFinishStage>() != null; }, 300));
        var card = engine.FindComponent<CanvasFinishStage>();
        // Ten seconds is longer than the six after which the continue card loads, so this card is
        // shown not to load by itself.
        engine.Step(600);
        Assert.Equal("Chapter_1_6", engine.Scenes.activeSceneName);
        // The button must hold the focus, so that the keyboard can work it without a pointer.
        Assert.Equal(card.continueButton, engine.FindComponent<UIFocus>().selected);

        card.ContinueChapter();
        // Kept in a variable across the load below, which relies on the music player outliving its
        // stage.
        var player = GameplayMusicPlayer.instance.musicPlayer;
        // One second into the fade the volume should be near half.
        engine.Step(60);
        Assert.InRange(player.volume, 0.45f, 0.55f);
        // With the 60 frames above this makes 362, just past the six-second wait.
        engine.Step(5 * 60 + 2);
        Assert.Equal("Chapter_2_1", engine.Scenes.activeSceneName);
        // The new stage gets one more frame before its music is checked; the volume must also be
        // back at 1 after the fade.
        engine.Step();
        Assert.Equal(GameplayMusicPlayer.instance.chapter_2_music, player.current);
        Assert.Equal(1f, player.volume);
    }

    [Fact]
    public void RestartReloadsTheSameStageAndMainMenuWithoutAMenuSceneStaysAndSaysSo()
    {
        var engine = Stages(("Chapter_2_6", "", "Chapter_3_1"));
        SceneLoaderGameplay.instance.Restart();
        // The name is the same before and after a restart, so only a different scene object proves
        // that the stage was loaded again.
        var before = engine.Scenes.activeScene;
        engine.Step(6 * 60 + 2);
        Assert.NotSame(before, engine.Scenes.activeScene);
        Assert.Equal("Cave of Rat, the Exiled", FirstTimeAnimation.instance.stageTitleTextAnimation.titleText.text);

        // The instance is read anew because the restart built new managers. No menu scene is
        // registered, so this load has to fail, leave the stage running and log the reason.
        SceneLoaderGameplay.instance.MainMenu();
        engine.Step(6 * 60 + 2);
        Assert.Equal("Chapter_2_6", engine.Scenes.activeSceneName);
        Assert.Contains("Scene \"__MainMenu\" is not in the build; staying in Chapter_2_6", engine.Log.Lines);
    }

    /// <summary>Only a waiting continue is taken back: the restart asked for beside it still loads.</summary>
    [Fact]
    public void AHeldContinueLoadsNothingUntilItIsAskedForAgainAndLeavesOtherLoadsWaiting()
    {
        var engine = Stages(("Chapter_2_3", "Chapter_2_4", ""), ("Chapter_2_4", "", ""));
        var loader = SceneLoaderGameplay.instance;
        // The result tells whether a waiting continue was taken back; nothing waits yet, so it is
        // false.
        Assert.False(loader.HoldContinue());

        loader.Continue();
        Assert.True(loader.isContinuing);
        engine.Step(60);
        Assert.True(loader.HoldContinue());
        Assert.False(loader.isContinuing);
        // With the second already waited this passes the first deadline of 360 frames, so a
        // continue that was only hidden and not dropped would load here.
        engine.Step(6 * 60);
        Assert.Equal("Chapter_2_3", engine.Scenes.activeSceneName);

        // A new request waits the full six seconds again, taking nothing over from the one that
        // was held.
        loader.Continue();
        engine.Step(6 * 60 + 2);
        Assert.Equal("Chapter_2_4", engine.Scenes.activeSceneName);

        loader = SceneLoaderGameplay.instance;
        loader.Restart();
        // A restart is waiting, not a continue, so the call must return false and leave the
        // restart to load below.
        Assert.False(loader.HoldContinue());
        var before = engine.Scenes.activeScene;
        engine.Step(6 * 60 + 2);
        Assert.NotSame(before, engine.Scenes.activeScene);
    }

    [Fact]
    public void TheUnlockTriggerStoresItsStageAndAButtonReadsIt()
    {
        var engine = Stages(("Chapter_3_2", "", ""));
        var trigger = engine.Scenes.activeScene.CreateObject("Unlock");
        trigger.transform.position = new System.Numerics.Vector2(5, 3);
        var box = trigger.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new System.Numerics.Vector2(1, 3);
        trigger.AddComponent<StageUnlocked32>();
        // The trigger was added to a stage already running, so its queued physics changes are
        // applied before the player sets off.
        engine.Physics.ApplyQueuedChanges();
        // The log line is the sign that the player has run into the trigger, which spans x 4.5 to
        // 5.5.
        Assert.True(engine.StepUntil(() => { Playfield.Hold(engine, Key.Right); return engine.Log.Contains("Stage unlocked. Progress Saved."); }, 120));
        Assert.True(File.Exists(Path.Combine(engine.Saves.PersistentDataFolder, "SaveData", "SV10025.sl")));

        // The same class has a second role: beside a UIButton it reads the stored flag and sets
        // whether the button can be used. The buttons are therefore made only after the trigger
        // has saved.
        var button = engine.Scenes.activeScene.CreateObject("Button");
        button.AddComponent<UIButton>();
        button.AddComponent<StageUnlocked32>();
        Assert.True(button.GetComponent<UIButton>().interactable);
        var locked = engine.Scenes.activeScene.CreateObject("Locked");
        locked.AddComponent<UIButton>();
        // No trigger has stored this stage's flag, so its button must stay locked.
        locked.AddComponent<StageUnlocked33>();
        Assert.False(locked.GetComponent<UIButton>().interactable);
    }

    static void Press(GameEngine engine, Key key)
    {
        // One frame down and one up, so that two presses of Enter in a row count as two.
        Playfield.Run(engine, 1, key);
        Playfield.Run(engine, 1);
    }

    /// <summary>Escape, Options, then Enter on the music button: the pause menu's music switch as a player works it.</summary>
    static void SwitchMusicInThePauseMenu(GameEngine engine)
    {
        // The first Enter opens the options and the second flips the switch. The sequence has to
        // leave the menu closed, because tests use it twice and its first Escape must open the
        // menu again.
        Press(engine, Key.Escape);
        Press(engine, Key.Down);
        Press(engine, Key.Enter);
        Press(engine, Key.Enter);
        Press(engine, Key.Escape);
    }

    /// <summary>Off in chapter 2, the music stays off into chapter 3 by the next-chapter card and through a reload
    /// there, with chapter 3's piece selected; switched on again in the pause menu, that piece starts from its start.</summary>
    [Fact]
    public void MusicSwitchedOffStaysOffAcrossStagesAndSwitchingOnPlaysTheChapterFromItsStart()
    {
        var engine = Stages(("Chapter_2_6", "", "Chapter_3_1"), ("Chapter_3_1", "", ""));
        var output = new MusicStarts();
        // Put in place after the first stage has started its music, so the list holds only later
        // starts.
        engine.Audio.output = output;
        var music = GameplayMusicPlayer.instance;
        Assert.Equal(music.chapter_2_music, music.musicPlayer.current);
        SwitchMusicInThePauseMenu(engine);
        Assert.False(music.musicPlayer.isPlaying);
        Assert.Equal("Music OFF", engine.FindComponent<SevenKeys.Menus.CanvasGameplayMenu>().musicText.text);

        SceneLoaderGameplay.instance.ContinueNextChapter();
        engine.Step(6 * 60 + 2);
        Assert.Equal("Chapter_3_1", engine.Scenes.activeSceneName);
        engine.Scenes.LoadScene(engine.Scenes.activeSceneIndex);
        engine.Step(2);
        Assert.False(music.musicPlayer.isPlaying);
        // The chapter's piece is chosen even while the music is off, so that switching it on knows
        // what to play.
        Assert.Equal(music.chapter_3_music, music.gameplayMusic);
        Assert.Empty(output.starts);
        var stored = new SaveObject();
        // Reads the saved setting into the given object, which shows that the switch was stored
        // and not only applied to the player.
        SavedValues.IsMusicEnabled.Load(engine.Saves, stored);
        Assert.False(stored.isMusicEnabled);

        engine.Step(3 * 60);
        SwitchMusicInThePauseMenu(engine);
        // Assert.Single fails unless there is exactly one start and then returns it, so this
        // checks the count, the piece and the position 0 together.
        Assert.Equal((music.chapter_3_music, 0f), Assert.Single(output.starts));
        Assert.True(music.musicPlayer.isPlaying);
        Assert.Equal(1f, music.musicPlayer.volume);
        SavedValues.IsMusicEnabled.Load(engine.Saves, stored);
        Assert.True(stored.isMusicEnabled);
    }

    /// <summary>Switched off and on again within one chapter, the chapter's piece starts again from its start, not
    /// from where it was stopped.</summary>
    [Fact]
    public void SwitchingTheMusicBackOnInTheSameChapterStartsItsPieceAgainFromItsStart()
    {
        var engine = Stages(("Chapter_4_2", "", ""));
        var output = new MusicStarts();
        engine.Audio.output = output;
        var music = GameplayMusicPlayer.instance;
        // Five seconds of play make the two cases differ: a piece taken up where it stopped would
        // report a position above 0.
        engine.Step(5 * 60);
        SwitchMusicInThePauseMenu(engine);
        Assert.False(music.musicPlayer.isPlaying);
        engine.Step(60);
        SwitchMusicInThePauseMenu(engine);
        Assert.Equal((music.chapter_4_music, 0f), Assert.Single(output.starts));
        Assert.Same(music.chapter_4_music, music.musicPlayer.current);
    }

    [Theory]
    [InlineData("Chapter_5_1", "Grand Entrance")]
    [InlineData("Chapter_5_2", "Hollow Corridor")]
    [InlineData("Chapter_5_3", "Leftside Hall")]
    [InlineData("Chapter_5_4", "Ruined Highwall")]
    [InlineData("Chapter_5_5", "Royal Archives")]
    [InlineData("Chapter_5_6", "Grand Finale")]
    public void EachStageOfChapterFiveShowsItsOwnTitleOnItsCard(string scene, string title)
    {
        // The engine isn't needed here, because the card is reached through its static instance.
        Stages((scene, "", ""));
        var card = FirstTimeAnimation.instance;
        Assert.True(card.canvasFirstLoad.activeSelf);
        Assert.Equal(title, card.stageTitleTextAnimation.titleText.text);
    }
}
