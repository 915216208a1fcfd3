using SevenKeys.Engine;

namespace SevenKeys.Menus;

/// <summary>
/// What every menu does alike: three UI sounds on one audio source with a guard that keeps the light sound quiet while
/// the menu itself moves the focus (and for a moment after a medium or hard sound), moving the UI focus only when not
/// on a touch device, and an opaque black selected tint on touch devices. Each menu component owns one and carries its
/// own operations that hand over to it.
/// </summary>
public sealed class MenuConventions
{
    public const float GUARD_SECONDS = 0.1f;
    /// <summary>The operation, by name, with which every menu lowers its own guard.</summary>
    const string LOWER_GUARD = "AlreadyPlayingSoundFalse";
    static readonly Color TouchSelectedColor = new(0, 0, 0, 1);

    readonly Component menu;
    readonly Func<bool> touchTest;
    readonly Action raiseGuard;

    /// <param name="menu">The menu component: its fields give the source, clips and buttons.</param>
    /// <param name="stageForm">Whether the menu lives in a stage (touch controls) or in a menu scene (marker).</param>
    /// <param name="raiseGuard">Sets the menu's own sound guard; none for a menu without sounds.</param>
    public MenuConventions(Component menu, bool stageForm, Action raiseGuard = null)
    {
        this.menu = menu;
        this.raiseGuard = raiseGuard;
        touchTest = stageForm ? () => TouchTest.StageForm(menu.Engine) : () => TouchTest.MenuForm(menu.Engine);
    }

    public bool IsTouch() => touchTest();

    public void PlayLight(bool guard, AudioSource source, AudioClip clip)
    {
        if (!guard) source?.PlayOneShot(clip);
    }

    /// <summary>Plays a medium or hard sound with the guard raised, and asks for the menu's own operation to lower
    /// it a moment later.</summary>
    public void PlayGuarded(AudioSource source, AudioClip clip)
    {
        raiseGuard();
        source?.PlayOneShot(clip);
        menu.CallAfter(LOWER_GUARD, GUARD_SECONDS);
    }

    /// <summary>
    /// A submenu's way back: the main menu shows its main or chapter set and focuses the button that opened the
    /// submenu with its own guard up, so the move plays only the main menu's medium sound; then the submenu raises
    /// its guard for the next opening and hides itself.
    /// </summary>
    public void BackToMainMenu(SceneObject openedBy, bool chapterSet)
    {
        var main = CanvasMainMenuMM.instance;
        if (chapterSet) main.EnableChapterButtons();
        else main.EnableMainButtons();
        main.alreadyPlayingSound = true;
        main.SelectActiveButtonOnEventSystem(openedBy);
        main.PlayMedSoundUI();
        main.alreadyPlayingSound = false;
        raiseGuard();
        menu.sceneObject.SetActive(false);
    }

    public void SelectActiveButton(SceneObject button)
    {
        bool touch = IsTouch();
        var focus = menu.FindComponent<UIFocus>();
        if (focus == null) return;
        focus.SetSelected(null);
        if (!touch) focus.SetSelected(button);
    }

    /// <summary>
    /// The cursor of a stage menu: while the menu is open on a keyboard run it is free and shown, so the menu can be
    /// used with the mouse; closed it is hidden again, locked on a keyboard run and free on a touch run.
    /// </summary>
    public void CursorForMenu(bool open)
    {
        bool touch = IsTouch();
        menu.Input.cursorLockMode = open || touch ? CursorLockMode.None : CursorLockMode.Locked;
        menu.Input.cursorVisible = open && !touch;
    }

    public void SelectedButtonColorWhenMobileIsActive(IReadOnlyList<UIButton> buttons)
    {
        if (!IsTouch() || buttons == null || buttons.Count == 0) return;
        foreach (var b in buttons)
        {
            var colors = b.colors;
            colors.selectedColor = TouchSelectedColor;
            b.colors = colors;
        }
    }
}
