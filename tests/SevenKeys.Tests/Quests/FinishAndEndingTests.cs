/*
 * Plays the end of the game frame by frame: the first finish in the stage, the ending scene with
 * its text, credits, music and skip, and two prologues that lead on to a chapter. Each test makes
 * its own QuestStage, whose constructor writes the wanted saved values before it loads the scene
 * and steps one frame. The test then feeds keys and finds scene objects by name. Time is counted
 * at 60 frames a second, so the waits within a test add up, and many checks sit just before or
 * just after the moment something is due.
 */
using System.Numerics;
using SevenKeys.Audio;
using SevenKeys.Ending;
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Save;

namespace SevenKeys.Tests.Quests;

/// <summary>The first finish of the game against a later one, the ending scene file and the prologue scene files.</summary>
public class FinishAndEndingTests
{
    /// <summary>
    /// Must equal the name under which QuestStage registers the ending scene file.
    /// </summary>
    const string ENDING = "_EndingFirstTime";
    /// <summary>
    /// Both are places in the fixture map, so moving a finish there means changing its number here.
    /// </summary>
    const float FIRST_FINISH_X = 56f, FINISH_X = 60f;

    /// <summary>
    /// Takes off 2.5 units before x with one frame of jump, then holds right for at most 40 frames.
    /// The loop stops in the frame the fade canvas turns active, so the caller sees the player as
    /// he was at the touch, still in the air. The canvas is looked up while it is inactive.
    /// </summary>
    static void JumpInto(QuestStage stage, float x)
    {
        stage.StandAt(x - 2.5f);
        stage.Run(1, Key.Space, Key.Right);
        var fade = stage.Object("FadeToBlackCanvas");
        for (int i = 0; i < 40 && !fade.activeSelf; i++) stage.Run(1, Key.Right);
        Assert.True(fade.activeSelf, "the player reached the first finish");
    }

    [Fact]
    public void TheFirstFinishFreezesThePlayerMidAirAndTheEndingFollowsFourSecondsLater()
    {
        var stage = new QuestStage();
        Assert.True(stage.engine.Log.Contains("Did not finished game yet"));
        var body = stage.player.GetComponent<Body2D>();
        var music = GameplayMusicPlayer.instance.musicPlayer;
        // The starting point for the fade below: the chapter's music at full volume.
        Assert.Equal((GameplayMusicPlayer.instance.chapter_5_music, 1f), (music.current, music.volume));
        JumpInto(stage, FIRST_FINISH_X);
        Assert.Equal(Vector2.Zero, body.velocity);
        Assert.Equal(0f, body.gravityScale);
        Assert.False(stage.player.GetComponent<Animator>().enabled);
        Assert.False(stage.player.GetComponent<PlayerMovement>().enabled);
        Assert.False(stage.player.GetComponent<PlayerCombat>().enabled);
        Assert.True(stage.Object("FadeToBlackCanvas").activeSelf);
        // StandAt places a standing player at 2.7, so a height above 2.8 shows he was caught off
        // the floor. The same y is compared again later to prove that he hangs still.
        float y = stage.player.transform.position.Y;
        Assert.True(y > 2.8f, $"in the air, at {y}");

        // The gameplay music fades out over two seconds.
        stage.Seconds(1f);
        // Half of the two-second fade is over: 1 - 1 / 2 = 0.5, with 0.05 to spare on either side.
        Assert.InRange(music.volume, 0.45f, 0.55f);
        stage.Seconds(1.1f);
        Assert.False(music.isPlaying);
        // 1 + 1.1 + 1.7 = 3.8 s since the finish, just short of the four seconds. The 0.4 s
        // further down carry the clock to 4.2 s, past the scene change.
        stage.Seconds(1.7f);
        Assert.Equal(QuestStage.STAGE, stage.sceneName);
        Assert.Equal(y, stage.player.transform.position.Y, 3);
        // Touching the finish does not store the flag. It is stored once the ending scene has
        // loaded, and the next test depends on that order.
        Assert.False(stage.Stored(SavedValues.DidFinishGame));
        stage.Seconds(0.4f);
        Assert.Equal(ENDING, stage.sceneName);
        Assert.True(stage.Stored(SavedValues.DidFinishGame));
    }

    [Fact]
    public void LeavingBeforeTheEndingStartsKeepsTheGameUnfinishedAndALaterFinishShowsTheNextChapterCard()
    {
        var stage = new QuestStage();
        JumpInto(stage, FIRST_FINISH_X);
        stage.Seconds(2f);
        // Two of the four seconds have passed, so the change to the ending is still pending when
        // the stage is loaded again.
        stage.Reload();
        Assert.False(stage.Stored(SavedValues.DidFinishGame));
        // The object of the first finish is there again because the flag was not stored; with the
        // flag, the second half of this test finds it gone.
        Assert.NotNull(stage.Object("FinishGame"));

        // A SavedValue argument picks the constructor that loads the stage, while a string
        // argument would name the first scene.
        var finished = new QuestStage(SavedValues.DidFinishGame);
        finished.Run(1);
        Assert.Null(finished.Object("FinishGame"));
        Assert.False(finished.engine.Log.Contains("Did not finished game yet"));
        finished.StandAt(FINISH_X - 2);
        finished.Seconds(1f, Key.Right);
        Assert.True(finished.Object("CanvasFinishStage").activeSelf, "the next-chapter card shows");
        // Five seconds is longer than the four the first finish needs to reach the ending, so
        // still being in the stage shows that this finish does not lead there.
        finished.Seconds(5f);
        Assert.Equal(QuestStage.STAGE, finished.sceneName);
    }

    [Fact]
    public void TheEndingStoresTheFinishWordsItsPromptAndPlaysTheKingsSequenceToItsOwnSkip()
    {
        var stage = new QuestStage(ENDING);
        // Nothing was stored beforehand, so loading the ending scene is by itself enough to set
        // the flag.
        Assert.True(stage.Stored(SavedValues.DidFinishGame));
        Assert.Equal("press any button to skip...", stage.Object("SkipPrompt").GetComponent<TextLabel>().text);
        Assert.False(stage.engine.Input.cursorVisible);
        var king = stage.Find<KingEndingAnimation>();
        var animator = king.animator;
        Assert.Equal(KingEndingAnimation.KING_PRAYING, animator.stateName);
        var text = stage.Object("EndingText").GetComponent<TextLabel>();
        Assert.Equal("", text.text);

        // The timeline calls the King after 2 s; his sequence runs 3 + 1 + 4 + 3 s.
        var seen = new List<string>();
        var cues = new HashSet<AudioClip>();
        int sounds = 0;
        // The King is due to be done after 2 + 11 = 13 s; 14 s of frames leave one second of
        // slack. The loop also ends as soon as his object is destroyed, and the check after the
        // step keeps his animator from being read once he is gone.
        for (int frame = 0; frame < 60 * 14 && king.sceneObject != null && !king.sceneObject.isDestroyed; frame++)
        {
            stage.Run(1);
            if (king.sceneObject.isDestroyed) break;
            // A state is added when it differs from the last one noted, so the list holds the
            // order of the states and not one entry per frame.
            if (seen.Count == 0 || seen[^1] != animator.stateName) seen.Add(animator.stateName);
            // A higher play count than in the frame before means a new sound. Two sounds started
            // in one frame would add just the later clip to the set, though both would be counted.
            if (king.audioSource.playCount > sounds) cues.Add(king.audioSource.lastPlayed);
            sounds = king.audioSource.playCount;
        }
        Assert.Equal(new[] { "Praying", "King_StopPraying", "King_Run", "King_Hanging", "King_Jump" }, seen);
        // His armour, his steps on the run, the hanging and the leap are heard.
        Assert.Superset(new HashSet<AudioClip> { king.armorNoise, king.leftFootstep, king.rightFootstep, king.hanging, king.jumping }, cues);
        Assert.True(sounds >= 5, $"{sounds} cues");
        Assert.True(king.sceneObject.isDestroyed || stage.Object("KingRig") == null, "the King is gone");
        // This save has no key and no open lock, so the text closes with the line for locks that
        // are still shut.
        Assert.EndsWith("the road waits for you.", text.text);
        Assert.True(stage.Object("EndingTextPanel").activeSelf);
        Assert.False(stage.Object("CanvasCredits").activeSelf);
        stage.Seconds(1.5f);
        Assert.True(stage.Object("CanvasCredits").activeSelf, "the credits show");
        // Joins the labels of the canvas's direct children; a child without a label adds an empty
        // line.
        Assert.Contains("Aether.Physics2D", string.Join("\n", stage.engine.Scenes.activeScene.Find("CanvasCredits").Children
            .Select(c => c.GetComponent<TextLabel>()?.text)));

        // At most 14 + 1.5 = 15.5 s have passed here, and the menu is due 34 s after the start, so
        // 25 s is enough without any key.
        stage.RunUntilScene(QuestStage.MAIN_MENU, 60 * 25);
    }

    /// <summary>
    /// Inside this class the plain name SevenKeys means this array and not the namespace.
    /// </summary>
    static readonly SavedValue[] SevenKeys =
    {
        SavedValues.HasForestKey, SavedValues.HasPoisonKey, SavedValues.HasFrozenKey, SavedValues.HasSilverKey,
        SavedValues.HasCellKey, SavedValues.HasRoyalKey, SavedValues.HasRustedKey,
    };
    /// <summary>
    /// The hopeful last line of the ending needs these three together with the seven keys; the row
    /// without the bridge shows that one missing lock changes it.
    /// </summary>
    static readonly SavedValue[] EveryLock = { SavedValues.IsBridgeUnlocked, SavedValues.IsPriestUnlocked, SavedValues.IsPrincessDoorOpened };

    /// <summary>
    /// Each row holds a label for the failure message, the values to store as true, and the
    /// expected text with | for a line break. The found and lost keys add up to seven: three found
    /// leaves four lost, one found leaves six.
    /// </summary>
    public static TheoryData<string, SavedValue[], string> SavesAndTheirEndings => new()
    {
        { "a save that did nothing", new SavedValue[0],
            "Not one of the seven keys is found.|The Priest still prays in his cell.|The Princess waits behind her locked door.|Some locks are still closed: the road waits for you." },
        { "every key and every lock", SevenKeys.Concat(EveryLock).ToArray(),
            "All seven keys are found.|The Priest walks free.|The Princess's door is open, and she is safe.|Every lock is open: the King's prayers are answered." },
        { "every key and lock but the bridge", SevenKeys.Append(SavedValues.IsPriestUnlocked).Append(SavedValues.IsPrincessDoorOpened).ToArray(),
            "All seven keys are found.|The Priest walks free.|The Princess's door is open, and she is safe.|Some locks are still closed: the road waits for you." },
        { "three keys and the Priest", new[] { SavedValues.HasForestKey, SavedValues.HasPoisonKey, SavedValues.HasCellKey, SavedValues.IsPriestUnlocked },
            "Three of the seven keys are found, four still lost.|The Priest walks free.|The Princess waits behind her locked door.|Some locks are still closed: the road waits for you." },
        { "the royal key alone", new[] { SavedValues.HasRoyalKey },
            "One of the seven keys is found, six still lost.|The Priest still prays in his cell.|The Princess waits behind her locked door.|Some locks are still closed: the road waits for you." },
    };

    [Theory]
    [MemberData(nameof(SavesAndTheirEndings))]
    public void TheEndingTextTellsWhatTheSaveHolds(string save, SavedValue[] stored, string lines)
    {
        // The long constructor is needed to give both a scene name and stored values; null keeps
        // the usual map.
        var stage = new QuestStage(ENDING, false, null, stored);
        var text = stage.Object("EndingText").GetComponent<TextLabel>();
        // The King's sequence is over after 13 s, so by now the text has its last line.
        stage.Seconds(14f);
        Assert.True(lines.Replace("|", "\n") == text.text, $"{save}: the ending says \"{text.text}\"");
    }

    /// <summary>
    /// The last string names the heroes from left to right, and the bool says whether the
    /// Halberdier is the chosen character. With the Priest freed and the door opened all three
    /// appear, whoever was chosen; in the other rows the chosen hero stands alone.
    /// </summary>
    public static TheoryData<string, SavedValue[], bool, string> SavesAndTheirHeroes => new()
    {
        { "a fresh road", new SavedValue[0], true, "Halberdier" },
        { "the Priest freed and the door opened", new[] { SavedValues.IsPriestUnlocked, SavedValues.IsPrincessDoorOpened }, true, "Halberdier,Priest,Princess" },
        { "the Priest chosen, the door shut", new[] { SavedValues.IsPriestUnlocked }, false, "Priest" },
        { "the Priest chosen, the door opened: the complete ending", new[] { SavedValues.IsPriestUnlocked, SavedValues.IsPrincessDoorOpened }, false, "Halberdier,Priest,Princess" },
    };

    [Theory]
    [MemberData(nameof(SavesAndTheirHeroes))]
    public void TheCreditsRollAndTheHeroesOfTheSaveStandInTheLastPicture(string save, SavedValue[] stored, bool halberdierChosen, string cast)
    {
        var stage = new QuestStage(ENDING, false, null, stored);
        // Store can write nothing but true, so the chosen character, which may be false, is saved
        // by hand.
        var chosen = new SaveObject();
        SavedValues.IsHalberdierActive.SetBool(chosen, halberdierChosen);
        SavedValues.IsHalberdierActive.Save(stage.engine.Saves, chosen);
        // The constructor has already built the ending with the old choice; loading it again lets
        // the scene be built from the value just saved.
        stage.engine.Scenes.LoadNow(ENDING);
        stage.engine.Step();
        var heroes = stage.Find<EndingHeroes>();
        var roll = stage.Object("CanvasCredits").GetComponent<CreditsRoll>();
        var first = roll.lines[0];
        var last = roll.lines[^1];

        stage.Seconds(15f);
        Assert.All(new[] { "Halberdier", "Priest", "Princess" }, n => Assert.False(stage.Object(n).activeSelf, $"{n} waits for the last picture"));
        float early = last.anchoredPosition.Y;
        Assert.Equal(0f, last.color.a);
        // The last line has to rise more than 20 units in these four seconds, which shows that it
        // moves before it comes to rest.
        stage.Seconds(4f);
        Assert.True(last.anchoredPosition.Y > early + 20, $"{save}: the credits roll, the last line went from {early} to {last.anchoredPosition.Y}");

        // 15 + 4 + 9 = 28 s, two seconds before the timeline skips by itself: the roll has ended
        // and the ending is still the active scene.
        stage.Seconds(9f);
        Assert.Equal(ENDING, stage.sceneName);
        Assert.True(roll.hasEnded);
        var panel = roll.panel;
        Assert.Equal("Thank you for playing!", last.text);
        Assert.Equal(1f, last.color.a);
        Assert.True(Math.Abs(last.anchoredPosition.Y - panel.anchoredPosition.Y) < 1f, "the last line rests in the panel's middle");
        Assert.Equal(0f, first.color.a);

        Assert.Equal(cast, string.Join(",", heroes.cast.Select(h => h.name)));
        Assert.True(heroes.allInPlace, $"{save}: the heroes are at their places");
        foreach (var name in new[] { "Halberdier", "Priest", "Princess" })
            Assert.Equal(cast.Split(',').Contains(name), stage.Object(name).activeSelf);
        // Side by side on the screen, none off it.
        var xs = heroes.cast.Select(h => h.transform.position.X).ToList();
        // The list is compared with its own sorted copy, so the order of the cast must also be the
        // order on the screen.
        Assert.Equal(xs.OrderBy(x => x), xs);
        Assert.All(xs, x => Assert.InRange(x, 10f, 38f));
        Assert.All(heroes.cast.Where(h => h.name != "Princess"), h => Assert.Equal(EndingHeroes.IDLE_STATE, h.GetComponent<Animator>().stateName));

        // The timeline skips at 30 s; the main menu follows 4 s later.
        stage.RunUntilScene(QuestStage.MAIN_MENU, 60 * 7);
    }

    [Fact]
    public void AKeyInTheFirstFrameSkipsTheEndingAndMorePressesDoNotDelayTheMainMenu()
    {
        var stage = new QuestStage(ENDING);
        // The constructor has stepped one frame, so this key comes in the first frame the test
        // itself runs.
        stage.Run(1, Key.Space);
        Assert.True(stage.Object("FadeToBlack").activeSelf);
        for (int i = 0; i < 3; i++)
        {
            stage.Seconds(0.5f);
            stage.Run(1, Key.Enter);
        }
        // The loop took 3 * (30 + 1) = 93 frames, and this wait comes to 145, so 238 frames have
        // passed since the first key, two short of the 240 in four seconds. Three more frames make
        // 241. A press that started the wait afresh would push the menu well beyond that.
        stage.Seconds(4f - 1.5f - 3f / 60 - 2f / 60);
        Assert.Equal(ENDING, stage.sceneName);
        stage.Run(3);
        Assert.Equal(QuestStage.MAIN_MENU, stage.sceneName);
    }

    [Fact]
    public void TheSkipFadesTheEndingMusicOutOverThreeSecondsBeforeTheMainMenu()
    {
        var stage = new QuestStage(ENDING);
        var music = stage.Find<EndingMusic>().musicPlayer;
        stage.Seconds(2.5f);
        Assert.Equal(1f, music.volume);
        stage.Run(1, Key.Space);
        // Half of the three-second fade: 1 - 1.5 / 3 = 0.5.
        stage.Seconds(1.5f);
        Assert.InRange(music.volume, 0.45f, 0.55f);
        // 3.1 s after the key the music is silent, but the menu is not due before four seconds;
        // the last second takes the test past it.
        stage.Seconds(1.6f);
        Assert.False(music.isPlaying);
        Assert.Equal(ENDING, stage.sceneName);
        stage.Seconds(1f);
        Assert.Equal(QuestStage.MAIN_MENU, stage.sceneName);
    }

    [Fact]
    public void OnATouchBuildTheEndingAsksForATouchAndATouchSkipsIt()
    {
        var stage = new QuestStage(ENDING, touchBuild: true);
        Assert.Equal("touch anywhere to skip...", stage.Object("SkipPrompt").GetComponent<TextLabel>().text);
        Assert.True(stage.Object("MobileSkipButton").activeSelf);
        // Run takes keys alone, so the touch is written into the raw input by hand. BeginFrame has
        // to come before Step for the step to see it, and the touch is lifted afterwards so that
        // it lasts one frame.
        var raw = stage.engine.Input.raw;
        raw.pointer = new Vector2(240, 135);
        raw.pointerDown = true;
        stage.engine.Input.BeginFrame();
        stage.engine.Step();
        raw.pointerDown = false;
        raw.pointer = null;
        Assert.True(stage.Object("FadeToBlack").activeSelf);
        stage.Seconds(4.1f);
        Assert.Equal(QuestStage.MAIN_MENU, stage.sceneName);
    }

    [Fact]
    public void PlayingTheCurrentStateAgainDoesNotRestartIt()
    {
        var stage = new QuestStage(ENDING);
        var king = stage.Find<KingEndingAnimation>();
        king.StartIdleAnimation();
        // Lets the state time grow above zero, so that a restart would show as a smaller time. 0.3
        // s is also well before the timeline calls the King at 2 s, so nothing else changes his
        // state.
        stage.Seconds(0.3f);
        float time = king.animator.stateTime;
        king.StartIdleAnimation();
        Assert.Equal(time, king.animator.stateTime);
        Assert.Equal(KingEndingAnimation.KING_IDLE, king.currentAnimaton);
    }

    [Theory]
    [InlineData("Prologue_4", "Chapter_4_1", "Past the frozen lake")]
    [InlineData("Prologue_5", "Chapter_5_1", "At last the King's castle")]
    public void APrologueTellsItsStoryAndLeadsToItsChapterOrSkipsThereTwoSecondsAfterAKey(string prologue, string chapter, string firstCaption)
    {
        var watched = new QuestStage(prologue);
        Assert.Equal("press any button to skip...", watched.Object("Prompt").GetComponent<TextLabel>().text);
        watched.Seconds(1.5f);
        Assert.StartsWith(firstCaption, watched.Object("Caption").GetComponent<TextLabel>().text);
        // No key is pressed here, so the story has to reach its chapter on its own within 30 s.
        watched.RunUntilScene(chapter, 60 * 30);

        var skipped = new QuestStage(prologue);
        skipped.Run(1, Key.J);
        // 1.9 s after the key the prologue is still active; 0.2 s more passes the two seconds.
        skipped.Seconds(1.9f);
        Assert.Equal(prologue, skipped.sceneName);
        skipped.Seconds(0.2f);
        Assert.Equal(chapter, skipped.sceneName);
    }
}
