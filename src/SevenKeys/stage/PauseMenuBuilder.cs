using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Engine.Tiled;
using SevenKeys.Menus;
using SevenKeys.Player;

namespace SevenKeys.Stage;

/// <summary>
/// Builds the pause menu every stage carries: the dimming image, the first view (resume, options, main menu), the
/// options view (music, the touch buttons' transparency, back) on a framed panel, the cover shown when leaving for
/// the main menu, and beside them the touch buttons' transparency changer and the stage's cursor setting.
/// </summary>
public sealed class PauseMenuBuilder
{
    /// <summary>The scene loader's wait before the main menu loads.</summary>
    const float LEAVE_SECONDS = 6f;
    /// <summary>How long the cover's fade to black takes.</summary>
    const float COVER_FADE_SECONDS = 0.8f;
    const float BUTTON_WIDTH = 120, BUTTON_HEIGHT = 18, BUTTON_GAP = 24;
    static readonly Color DimColor = new(0.02f, 0.02f, 0.06f, 0.6f);
    static readonly Color TitleGold = new(1f, 0.86f, 0.45f, 1f);

    readonly ContentLibrary content;

    public PauseMenuBuilder(ContentLibrary content) => this.content = content;

    public SceneObject Build(Scene scene, SceneObject player)
    {
        var root = scene.CreateObject("CanvasMenu");
        root.AddComponent<Canvas>().sortingOrder = DrawOrder.PAUSE_MENU;
        var menu = root.AddComponent<CanvasGameplayMenu>();
        menu.audioSource = root.AddComponent<AudioSource>();
        menu.uiSoundLight = content.Clip("audio/sfx/ui_light.wav");
        menu.uiSoundMed = content.Clip("audio/sfx/ui_med.wav");
        menu.uiSoundHard = content.Clip("audio/sfx/ui_hard.wav");
        menu.playerMovement = player?.GetComponent<PlayerMovement>();
        menu.playerCombat = player?.GetComponent<PlayerCombat>();
        root.AddComponent<MobileButtontTransparensyChanger>();
        root.AddComponent<Mobile60fps>();
        root.AddComponent<CursorSettingsIfOnMobile>();

        var dim = root.CreateChild("ImageDimBackground");
        var dimImage = dim.AddComponent<UIImage>();
        dimImage.size = new Vector2(UIElement.SCREEN_WIDTH, UIElement.SCREEN_HEIGHT);
        dimImage.color = DimColor;
        var panel = dim.CreateChild("Panel").AddComponent<UIImage>();
        panel.sprite = content.Sprite("ui/card_continue.png");
        panel.color = panel.sprite == null ? new Color(0.1f, 0.08f, 0.12f, 0.9f) : Color.White;
        panel.sliceBorder = 8;
        panel.size = new Vector2(170, 120);
        var title = dim.CreateChild("Title").AddComponent<TextLabel>();
        title.text = "Paused";
        title.scale = 2;
        title.color = TitleGold;
        title.size = new Vector2(160, 20);
        title.anchoredPosition = new Vector2(0, 47);
        menu.imageDimBackground = dim;

        menu.buttonResume = Button(root, menu, "Resume", 0, nameof(CanvasGameplayMenu.ResumeButton));
        menu.buttonOptions = Button(root, menu, "Options", 1, nameof(CanvasGameplayMenu.OptionsButton));
        menu.buttonMainMenu = Button(root, menu, "Main Menu", 2, nameof(CanvasGameplayMenu.GoToMainMenuButton));
        menu.buttonMusicOnOff = Button(root, menu, "Music ON", 0, nameof(CanvasGameplayMenu.MusicOnOff));
        menu.musicText = menu.buttonMusicOnOff.GetComponent<TextLabel>();
        menu.buttonButtonTransparency = Button(root, menu, "Touch Buttons", 1, nameof(CanvasGameplayMenu.ButtonColorTransparency));
        menu.buttonBack = Button(root, menu, "Back", 2, nameof(CanvasGameplayMenu.BackButton));
        foreach (var b in new[] { menu.buttonResume, menu.buttonOptions, menu.buttonMainMenu, menu.buttonMusicOnOff, menu.buttonButtonTransparency, menu.buttonBack })
            menu.buttons.Add(b.GetComponent<UIButton>());

        var front = root.CreateChild("ImageBackgroundFront");
        var cover = front.AddComponent<UIImage>();
        cover.size = new Vector2(UIElement.SCREEN_WIDTH, UIElement.SCREEN_HEIGHT);
        cover.color = Color.White;
        var fade = front.AddComponent<Animator>();
        fade.image = cover;
        fade.controller = content.Controller(FADE_CONTROLLER);
        if (fade.controller == null) cover.color = Color.Black;
        // The six seconds to the main menu show where they lead.
        new LoadingViewBuilder(content).Cover(front, LEAVE_SECONDS, withWords: true, COVER_FADE_SECONDS);
        front.SetActive(false);
        menu.imageBackgroundFront = front;
        return root;
    }

    /// <summary>The cover's fade to black, as the main menu's covers use it.</summary>
    public const string FADE_CONTROLLER = "animations/cover_fade.json";

    /// <summary>
    /// Puts picture, button and label on a single object, all with the same size and position, so
    /// the clickable area matches what is drawn. The operation is the name of a method on the menu;
    /// callers pass it with nameof, so a rename there carries over.
    /// </summary>
    SceneObject Button(SceneObject root, CanvasGameplayMenu menu, string text, int row, string operation)
    {
        var o = root.CreateChild(text.Replace(" ", "") + "Button");
        // Rows 0, 1 and 2 give y = 12, -12 and -36. Buttons 18 high leave gaps of 6, and the
        // lowest edge, -45, stays inside the panel, which ends at -60; a fourth row would reach
        // -69 and stick out.
        var at = new Vector2(0, 12 - row * BUTTON_GAP);
        var image = o.AddComponent<UIImage>();
        // The second picture is looked up only when the first is missing.
        image.sprite = content.Sprite("ui/menu_button.png") ?? content.Sprite("ui/button.png");
        image.sliceBorder = 4;
        image.size = new Vector2(BUTTON_WIDTH, BUTTON_HEIGHT);
        image.anchoredPosition = at;
        var button = o.AddComponent<UIButton>();
        button.size = image.size;
        button.anchoredPosition = at;
        button.colors = TiledUiPrefabs.ButtonColors;
        button.onClick.Add(new UIButton.Binding(menu, operation));
        button.onSelect.Add(new UIButton.Binding(menu, nameof(CanvasGameplayMenu.PlayLightSounUI)));
        var label = o.AddComponent<TextLabel>();
        label.text = text;
        label.size = image.size;
        label.anchoredPosition = at;
        label.color = new Color(0.12f, 0.08f, 0.06f);
        label.shadow = false;
        return o;
    }
}
