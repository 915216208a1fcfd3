using System.Numerics;
using SevenKeys.Audio;
using SevenKeys.Engine;
using SevenKeys.Player;

namespace SevenKeys.Stage;

/// <summary>
/// Builds the interface every stage carries: the death counter, the pause menu's canvas, the continue card, the
/// next-chapter card, and the copies of the two survivors (the music player and the title card).
/// </summary>
public sealed class StageInterface
{
    const float CARD_SHOW_SECONDS = 0.5f;
    /// <summary>The scene loader's wait, which the cards' bars fill over.</summary>
    const float LOAD_SECONDS = 6f;
    const float CONTINUE_BAR_WIDTH = 150f;
    const float TITLE_CARD_UNIT = 0.5f;
    /// <summary>The title band's height in screen pixels, from the top of the screen.</summary>
    const float TITLE_BAND_HEIGHT = 64f;
    const float LOADING_UNIT = 0.225f;
    /// <summary>Screen pixels of the point the loading picture is placed from: right of the title, left of the
    /// touch build's pause button, just under the band's lower edge.</summary>
    const float LOADING_CENTRE_X = 404f, LOADING_BASE_Y = 67.5f;
    static readonly Color TitleGold = new(1f, 0.86f, 0.45f, 1f);
    static readonly Color FadeTextPurple = new(0.78f, 0.6f, 1f, 1f);

    readonly ContentLibrary content;

    public StageInterface(ContentLibrary content) => this.content = content;

    public SceneObject canvasMenu, continueCard, nextChapterCard;

    public DeathCount BuildDeathCounter(Scene scene, DeathManager manager)
    {
        var canvas = scene.CreateObject("StageUI");
        canvas.AddComponent<Canvas>().sortingOrder = DrawOrder.HUD;
        var backing = canvas.CreateChild("HudBacking").AddComponent<UIImage>();
        backing.anchor = HudLayout.ANCHOR;
        backing.anchoredPosition = HudLayout.BACKING;
        backing.size = HudLayout.BACKING_SIZE;
        backing.color = HudLayout.BACKING_COLOR;
        backing.blocksPointer = false;
        var icon = canvas.CreateChild("SkullIcon").AddComponent<UIImage>();
        icon.sprite = content.Sheet("sprites/skull_icon.json")?.frames.FirstOrDefault() ?? content.Sprite("sprites/skull_icon.png");
        icon.anchor = HudLayout.ANCHOR;
        icon.anchoredPosition = HudLayout.SKULL;
        icon.size = new Vector2(HudLayout.SKULL_SIZE);
        var label = canvas.CreateChild("DeathCountText").AddComponent<TextLabel>();
        label.anchor = HudLayout.ANCHOR;
        label.anchoredPosition = HudLayout.COUNT;
        label.size = HudLayout.COUNT_SIZE;
        label.alignment = TextAlignment.Left;
        var count = canvas.AddComponent<DeathCount>();
        count.deathManager = manager;
        count.textDeathCount = label;
        return count;
    }

    /// <summary>The pause menu, wired to the player (the scene's object named "Player" when none is given).</summary>
    public void BuildPauseCanvas(Scene scene, SceneObject player = null) =>
        canvasMenu = new PauseMenuBuilder(content).Build(scene, player ?? scene.Find("Player"));

    public void BuildContinueCard(Scene scene)
    {
        continueCard = scene.CreateObject("CanvasContinueStage");
        continueCard.AddComponent<Canvas>().sortingOrder = DrawOrder.CLEAR_CARDS;
        Panel(continueCard, "ui/card_continue.png", new Vector2(240, 120));
        Text(continueCard, "Stage Clear", new Vector2(0, 18), 2, TitleGold);
        Sound(continueCard);
        continueCard.AddComponent<CanvasContinueStage>();
        // Made after the card's own component, so the next stage is asked for before the words read it.
        var loading = new LoadingViewBuilder(content);
        loading.Words(continueCard, new Vector2(0, -13), 1).label.color = Color.White;
        loading.Bar(continueCard, new Vector2(0, -25), CONTINUE_BAR_WIDTH, LOAD_SECONDS);
        continueCard.SetActive(false);
    }

    public void BuildNextChapterCard(Scene scene)
    {
        nextChapterCard = scene.CreateObject("CanvasFinishStage");
        nextChapterCard.AddComponent<Canvas>().sortingOrder = DrawOrder.CLEAR_CARDS;
        var black = nextChapterCard.CreateChild("FadeToBlack").AddComponent<UIImage>();
        black.size = new Vector2(UIElement.SCREEN_WIDTH, UIElement.SCREEN_HEIGHT);
        black.color = Color.Clear;
        var back = Panel(nextChapterCard, "ui/card_next_chapter.png", new Vector2(240, 140));
        // The heading sits in the card's ribbon (its top 22 pixels), the closing line under the ornament row.
        var words = nextChapterCard.AddComponent<ChapterCardWords>();
        words.heading = Text(nextChapterCard, "Chapter Clear", new Vector2(0, 59), 2, TitleGold);
        words.closing = Text(nextChapterCard, "A new road opens ahead", new Vector2(0, -48), 1, new Color(0.85f, 0.8f, 0.7f));
        words.gameWonHeading = "You Have Won";
        words.gameWonClosing = "The game is won. Thank you for playing!";

        var card = nextChapterCard.AddComponent<CanvasFinishStage>();
        card.backgroundBack = back;
        card.audioSource = nextChapterCard.AddComponent<AudioSource>();
        card.uiSoundLight = content.Clip("audio/sfx/ui_light.wav");
        card.uiSoundMed = content.Clip("audio/sfx/ui_med.wav");
        card.uiSoundHard = content.Clip("audio/sfx/ui_hard.wav");
        card.continueButton = Button(nextChapterCard, card, "Continue", new Vector2(0, 25), nameof(CanvasFinishStage.ContinueChapter));
        card.restartButton = Button(nextChapterCard, card, "Restart", new Vector2(0, 7), nameof(CanvasFinishStage.Restart));
        card.mainMenuButton = Button(nextChapterCard, card, "Main Menu", new Vector2(0, -11), nameof(CanvasFinishStage.MainMenu));
        foreach (var b in new[] { card.continueButton, card.restartButton, card.mainMenuButton }) card.buttons.Add(b.GetComponent<UIButton>());

        // The card's showing animation hands the focus to the buttons at its end; "Ending" fades the picture to black.
        var animator = nextChapterCard.AddComponent<Animator>();
        var show = new AnimationClip { name = "show", frameTime = CARD_SHOW_SECONDS / 10, loop = false };
        for (int i = 0; i < 10; i++) show.frames.Add(null);
        show.events.Add(new AnimationClip.FrameEvent(9, nameof(CanvasFinishStage.EnableButtonPressInAnimation)));
        var ending = new AnimationClip { name = "ending", loop = false };
        var controller = new AnimatorController();
        controller.AddState("show", show);
        controller.AddState("ending", ending);
        controller.AddTransition(null, "ending", new AnimatorController.Condition("Ending", true, isTrigger: true));
        animator.controller = controller;
        card.animator = animator;
        var fade = nextChapterCard.AddComponent<FadeToBlackOnEnding>();
        fade.overlay = black;
        fade.leavingView = LeavingView(nextChapterCard);
        Sound(nextChapterCard);
        nextChapterCard.SetActive(false);
    }

    /// <summary>What the next-chapter card turns into once a button is pressed: over a cover that darkens the card
    /// away, the loading figure, where the press leads and the bar of the wait.</summary>
    SceneObject LeavingView(SceneObject card)
    {
        var view = card.CreateChild("Leaving");
        view.AddComponent<Canvas>().sortingOrder = DrawOrder.LEAVING_COVER;
        var cover = view.AddComponent<UIImage>();
        cover.size = new Vector2(UIElement.SCREEN_WIDTH, UIElement.SCREEN_HEIGHT);
        cover.color = Color.Black;
        new LoadingViewBuilder(content).Cover(view, LOAD_SECONDS, withWords: true, fadeSeconds: 0);
        // Made last, so it finds every part of the view.
        view.AddComponent<FadeInView>();
        view.SetActive(false);
        return view;
    }

    public void BuildSurvivors(Scene scene)
    {
        var musicObject = scene.CreateObject("GameplayMusicPlayer");
        var music = musicObject.AddComponent<GameplayMusicPlayer>();
        music.musicPlayer = musicObject.CreateChild("MusicPlayer").AddComponent<MusicPlayer>();
        music.chapter_1_music = ChapterMusic(1);
        music.chapter_2_music = ChapterMusic(2);
        music.chapter_3_music = ChapterMusic(3);
        music.chapter_4_music = ChapterMusic(4);
        music.chapter_5_music = ChapterMusic(5);

        var titleObject = scene.CreateObject("TitleCard");
        var title = titleObject.AddComponent<FirstTimeAnimation>();
        var card = titleObject.CreateChild("CanvasFirstLoad");
        // The card is a band across the top of the screen, under the rest of the stage's interface: the stage plays
        // in view below it.
        var canvas = card.AddComponent<Canvas>();
        canvas.sortingOrder = DrawOrder.TITLE_BAND;
        canvas.unitScale = TITLE_CARD_UNIT;
        var band = card.CreateChild("Band").AddComponent<UIImage>();
        band.sprite = content.Sprite("ui/title_card.png");
        band.color = band.sprite == null ? new Color(0.08f, 0.06f, 0.12f, 0.8f) : Color.White;
        band.anchor = new Vector2(0.5f, 1f);
        band.size = new Vector2(UIElement.SCREEN_WIDTH, TITLE_BAND_HEIGHT) / TITLE_CARD_UNIT;
        band.anchoredPosition = new Vector2(0, -TITLE_BAND_HEIGHT / 2 / TITLE_CARD_UNIT);
        var titleLabel = band.sceneObject.CreateChild("StageTitle").AddComponent<TextLabel>();
        titleLabel.anchoredPosition = new Vector2(0, 26);
        titleLabel.size = new Vector2(600, 36);
        titleLabel.scale = 2;
        titleLabel.color = TitleGold;
        var titleText = titleLabel.sceneObject.AddComponent<StageTitleTextAnimation>();
        titleText.titleText = titleLabel;
        title.stageTitleTextAnimation = titleText;
        var fadeLabel = band.sceneObject.CreateChild("FadeText").AddComponent<TextLabel>();
        fadeLabel.text = "Trust nothing you see";
        fadeLabel.anchoredPosition = new Vector2(0, -14);
        fadeLabel.size = new Vector2(600, 20);
        fadeLabel.color = FadeTextPurple;
        fadeLabel.sceneObject.AddComponent<TextFadeIn>().fadeText = fadeLabel;
        // The loading picture runs at the band's right end on a finer grid of its own, so that both characters'
        // pictures (the Priest's set higher than the Halberdier's) fit inside the band.
        var loading = band.sceneObject.CreateChild("LoadingAnimation");
        var loadingCanvas = loading.AddComponent<Canvas>();
        loadingCanvas.sortingOrder = DrawOrder.TITLE_BAND_PICTURE;
        loadingCanvas.unitScale = LOADING_UNIT;
        var image = loading.AddComponent<UIImage>();
        image.anchor = new Vector2(LOADING_CENTRE_X / UIElement.SCREEN_WIDTH, (TITLE_BAND_HEIGHT - LOADING_BASE_Y) / TITLE_BAND_HEIGHT);
        image.preserveAspect = true;
        var anim = loading.AddComponent<LoadingScreenAnimation>();
        anim.mainImage = image;
        anim.halberdiers = LoadingFigure.FramesOf(content.Sheet(PlayerPrefab.HALBERDIER_SHEET));
        anim.priests = LoadingFigure.FramesOf(content.Sheet(PlayerPrefab.PRIEST_SHEET));
        var clearance = card.AddComponent<TitleBandClearance>();
        clearance.canvas = canvas;
        clearance.band = band;
        title.canvasFirstLoad = card;
        card.SetActive(false);
    }

    // Chapters whose music is not composed yet have none (their stages stay silent).
    MusicAsset ChapterMusic(int chapter)
    {
        var path = $"audio/music/chapter_{chapter}.qoa";
        return content.Exists(path) ? content.Music(path) : null;
    }

    UIImage Panel(SceneObject parent, string picture, Vector2 size)
    {
        var image = parent.CreateChild("Panel").AddComponent<UIImage>();
        image.sprite = content.Sprite(picture);
        image.color = image.sprite == null ? new Color(0.1f, 0.08f, 0.12f, 0.9f) : Color.White;
        image.size = size;
        image.sliceBorder = 8;
        return image;
    }

    static TextLabel Text(SceneObject parent, string text, Vector2 at, int scale, Color color)
    {
        var label = parent.CreateChild("Text").AddComponent<TextLabel>();
        label.text = text;
        label.anchoredPosition = at;
        label.size = new Vector2(230, 10 * scale);
        label.scale = scale;
        label.color = color;
        return label;
    }

    SceneObject Button(SceneObject parent, CanvasFinishStage card, string text, Vector2 at, string operation)
    {
        var o = parent.CreateChild(text + "Button");
        var image = o.AddComponent<UIImage>();
        image.sprite = content.Sprite("ui/button.png");
        image.sliceBorder = 4;
        image.size = new Vector2(110, 16);
        image.anchoredPosition = at;
        var button = o.AddComponent<UIButton>();
        button.size = image.size;
        button.anchoredPosition = at;
        button.colors = new ColorBlock
        {
            normalColor = new Color(0.75f, 0.72f, 0.68f), highlightedColor = new Color(1f, 0.95f, 0.8f),
            pressedColor = new Color(0.6f, 0.55f, 0.5f), selectedColor = new Color(1f, 0.86f, 0.45f),
            disabledColor = new Color(0.4f, 0.4f, 0.4f, 0.5f), colorMultiplier = 1f, fadeDuration = 0.1f,
        };
        button.onClick.Add(new UIButton.Binding(card, operation));
        button.onSelect.Add(new UIButton.Binding(card, nameof(CanvasFinishStage.PlayLightSoundUI)));
        var label = o.CreateChild("Label").AddComponent<TextLabel>();
        label.text = text;
        label.size = image.size;
        label.color = new Color(0.12f, 0.08f, 0.06f);
        label.shadow = false;
        return o;
    }

    void Sound(SceneObject card) => card.AddComponent<PlaySoundOnActivate>().clip = content.Clip("audio/sfx/card_show.wav");
}
