/*
 * Checks the card shown at the end of a chapter, its sounds, focus and cursor, and how touch
 * controls change them; the last test covers the touch detection by itself. EndOfChapter plays a
 * stage up to the card, with touch controls or attempt records added on request. The tests then
 * call the card's methods directly or press keys for single frames, and read the result from the
 * card, UIFocus and the engine's input.
 */
using SevenKeys.Engine;
using SevenKeys.Menus;
using SevenKeys.Records;
using SevenKeys.Stage;

namespace SevenKeys.Tests.Gameplay;

public class MenuAndTouchTests
{
    static GameEngine EndOfChapter(bool touch, bool records = false)
    {
        var engine = TestEngine.Create();
        var content = Playfield.Content(engine);
        engine.Scenes.Register("Chapter_1_6", s =>
        {
            Playfield.Stage(s, content);
            if (touch) s.CreateObject("TouchControls").AddComponent<TouchControls>();
            if (records) new StageRecordsBuilder(content).Build(s);
        });
        // The cursor is locked and hidden before the load so that a test can tell that the card
        // itself frees it.
        engine.Input.cursorLockMode = CursorLockMode.Locked;
        engine.Input.cursorVisible = false;
        engine.Scenes.LoadNow("Chapter_1_6");
        engine.Step();
        // Walks right until the finish card exists, for 300 frames at most, then runs 60 frames
        // with no key held so the card is settled before a test touches it.
        Assert.True(engine.StepUntil(() => { Playfield.Hold(engine, Key.Right); return engine.FindComponent<CanvasFinishStage>() != null; }, 300));
        Playfield.Run(engine, 60);
        return engine;
    }

    [Fact]
    public void TheLightSoundIsDroppedWithinATenthOfASecondAfterAHardSoundAndHeardAfter()
    {
        var engine = EndOfChapter(touch: false);
        var card = engine.FindComponent<CanvasFinishStage>();
        Assert.False(card.alreadyPlayingSound);
        card.Restart();
        // Read after Restart, so the hard sound is already counted and only a light sound can
        // raise the number.
        int played = card.audioSource.playCount;
        // 3 frames are 0.05 s, inside the guard of a tenth of a second, so the light sound is
        // dropped. 6 more make 9 frames, 0.15 s, and it is heard.
        engine.Step(3);
        card.PlayLightSoundUI();
        Assert.Equal(played, card.audioSource.playCount);
        engine.Step(6);
        card.PlayLightSoundUI();
        Assert.Equal(played + 1, card.audioSource.playCount);
        Assert.Equal(card.uiSoundLight, card.audioSource.lastPlayed);
    }

    [Fact]
    public void ANewerSoundDoesNotPostponeTheFirstGuardRelease()
    {
        var engine = EndOfChapter(touch: false);
        var card = engine.FindComponent<CanvasFinishStage>();
        card.Restart();
        // The first Restart's guard ends after 6 frames. The second comes at frame 5 and would
        // hold until 11 if it began the wait anew, yet at frame 7 the guard must already be down.
        engine.Step(5);
        card.Restart();
        engine.Step(2);
        Assert.False(card.alreadyPlayingSound);
    }

    [Fact]
    public void OnATouchDeviceNoButtonIsFocusedAndTheSelectedTintIsOpaqueBlack()
    {
        var engine = EndOfChapter(touch: true);
        var card = engine.FindComponent<CanvasFinishStage>();
        Assert.Null(engine.FindComponent<UIFocus>().selected);
        foreach (var b in card.buttons) Assert.Equal(new Color(0, 0, 0, 1), b.colors.selectedColor);
        // The normal colour must differ, or the check above would also pass on buttons that are
        // black in every state.
        Assert.NotEqual(new Color(0, 0, 0, 1), card.buttons[0].colors.normalColor);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterTheAttemptsReplayTheContinueButtonIsFocusedAgainOnlyWithoutTouch(bool touch)
    {
        var engine = EndOfChapter(touch, records: true);
        var card = engine.FindComponent<CanvasFinishStage>();
        var replay = engine.FindComponent<AttemptsReplay>();
        // R starts the replay and Space ends it, each held for one frame and followed by frames
        // with no key. Focus is taken away while the replay plays, so the last check shows whether
        // it was given back.
        Playfield.Run(engine, 1, Key.R);
        Playfield.Run(engine, 1);
        Assert.True(replay.isPlaying);
        Assert.Null(engine.FindComponent<UIFocus>().selected);
        Playfield.Run(engine, 1, Key.Space);
        Playfield.Run(engine, 2);
        Assert.False(replay.isPlaying);
        // With touch the expected value is null, so the same assertion demands that nothing is
        // focused.
        Assert.Same(touch ? null : card.continueButton, engine.FindComponent<UIFocus>().selected);
    }

    [Fact]
    public void WithKeyboardTheContinueButtonIsFocusedTheCursorFreedAndClearingLeavesNone()
    {
        var engine = EndOfChapter(touch: false);
        var card = engine.FindComponent<CanvasFinishStage>();
        Assert.Same(card.continueButton, engine.FindComponent<UIFocus>().selected);
        // Both values are the opposite of what EndOfChapter set before loading.
        Assert.Equal((CursorLockMode.None, true), (engine.Input.cursorLockMode, engine.Input.cursorVisible));
        card.MainMenu();
        Assert.Null(engine.FindComponent<UIFocus>().selected);
    }

    [Fact]
    public void TheTouchTestReadsTheScenesAndOnlyAnActiveMarkerCounts()
    {
        IsMobileActiveInMainMenu marker = null;
        var engine = TestEngine.WithScene(s =>
        {
            marker = s.CreateObject("Marker").AddComponent<IsMobileActiveInMainMenu>();
        });
        // Set to a value other than 60 so that the next engine's 60 shows the rate is not carried
        // over from this one.
        engine.Application.targetFrameRate = 30;
        Assert.True(TouchTest.MenuForm(engine));
        Assert.False(TouchTest.StageForm(engine));
        // The inactive marker is still the instance, as the check below shows, so a non-null
        // pointer alone must not count as touch.
        marker.sceneObject.SetActive(false);
        Assert.False(TouchTest.MenuForm(engine));
        Assert.Same(marker, IsMobileActiveInMainMenu.instance);

        var other = TestEngine.WithScene(s => s.CreateObject("Marker").AddComponent<IsMobileActiveInMainMenu>());
        Assert.Equal(60, other.Application.targetFrameRate);
        var plain = TestEngine.WithScene(s => s.CreateObject("Nothing"));
        Assert.False(TouchTest.MenuForm(plain));
        Assert.False(TouchTest.StageForm(plain));
    }
}
