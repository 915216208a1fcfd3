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
    static readonly Color TouchSelectedColor = new(0, 0, 0, 1);

    readonly Component menu;
    readonly Func<bool> touchTest;

    /// <param name="menu">The menu component: its fields give the source, clips and buttons.</param>
    /// <param name="stageForm">Whether the menu lives in a stage (touch controls) or in a menu scene (marker).</param>
    public MenuConventions(Component menu, bool stageForm)
    {
        this.menu = menu;
        touchTest = stageForm ? () => TouchTest.StageForm(menu.Engine) : () => TouchTest.MenuForm(menu.Engine);
    }

    public bool IsTouch() => touchTest();

    public void PlayLight(bool guard, AudioSource source, AudioClip clip)
    {
        if (!guard) source?.PlayOneShot(clip);
    }

    /// <summary>Plays a medium or hard sound and asks for the guard to be cleared by the menu's own operation.</summary>
    public void PlayGuarded(AudioSource source, AudioClip clip, string clearOperation)
    {
        source?.PlayOneShot(clip);
        menu.CallAfter(clearOperation, GUARD_SECONDS);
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

    public void SelectedButtonColorWhenMobileIsActive(List<UIButton> buttons)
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
