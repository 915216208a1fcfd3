using SevenKeys.Engine;

namespace SevenKeys.Menus;

/// <summary>
/// The controls submenu of the options: a row per action with its key slots and pad button, "Reset to defaults" and
/// back. Pressing a slot covers the menu and waits for a key (or, for the pad slot, a pad button); Escape or the pad's
/// east button cancel the wait, Backspace empties a key slot unless it holds the action's last key. A key or button
/// already bound to another action is offered as a swap, which the player confirms. Every change is stored in the
/// controls file at once and holds from the next frame on.
/// </summary>
public sealed class CanvasControlsMM : Component
{
    static readonly Dictionary<GameAction, string> ACTION_NAMES = new()
    {
        [GameAction.RunLeft] = "Run left", [GameAction.RunRight] = "Run right", [GameAction.Jump] = "Jump",
        [GameAction.Attack] = "Attack", [GameAction.Pause] = "Pause", [GameAction.Restart] = "Restart",
    };
    // Keys that keep their meaning while a key is awaited: Escape cancels, Backspace empties; F11 switches fullscreen.
    static readonly Key[] RESERVED = { Key.None, Key.Escape, Key.Backspace, Key.F11 };

    public SceneObject firstSlot, resetButton, backButton;
    /// <summary>The cover shown while a key is awaited or a swap is asked, with its text and the swap's answers.</summary>
    public SceneObject cover, yesButton, noButton;
    public TextLabel coverText;
    /// <summary>Where back leads: the options canvas, focused on its controls button.</summary>
    public CanvasOptionsMM options;
    public SceneObject controlsButton;
    public List<UIButton> buttons = new();
    public AudioSource audioSource;
    public AudioClip uiSoundLight, uiSoundMed, uiSoundHard;
    public bool alreadyPlayingSound = true;

    MenuConventions menu;
    ControlSlot waiting;
    long waitingSince;
    // The swap on offer: the key or pad button pressed for the waiting slot.
    Key offeredKey;
    PadButton? offeredPad;

    public static string NameOf(GameAction action) => ACTION_NAMES[action];

    protected internal override void OnCreate() => menu = new MenuConventions(this, stageForm: false, raiseGuard: () => alreadyPlayingSound = true);

    protected internal override void OnActivate()
    {
        CloseCover();
        SelectActiveButtonOnEventSystem(firstSlot);
        alreadyPlayingSound = false;
        SelectedButtonColorWhenMobileIsActive();
    }

    protected internal override void EveryFrame()
    {
        if (waiting == null || yesButton.activeSelf || Clock.frameCount <= waitingSince) return;
        var input = Input;
        if (input.GetKeyDown(Key.Escape) || input.GetPadButtonDown(PadButton.East))
        {
            Finish();
            return;
        }
        if (waiting.isPad) AwaitPad(input);
        else AwaitKey(input);
    }

    /// <summary>Covers the menu and waits, from the next frame, for the slot's new key or pad button.</summary>
    public void WaitFor(ControlSlot slot)
    {
        PlayMedSoundUI();
        waiting = slot;
        waitingSince = Clock.frameCount;
        cover.SetActive(true);
        yesButton.SetActive(false);
        noButton.SetActive(false);
        coverText.text = slot.isPad
            ? $"Press a pad button for {NameOf(slot.action)}\n\nEsc or {KeyNames.Of(PadButton.East)}: cancel"
            : $"Press a key for {NameOf(slot.action)}\n\nEsc: cancel   Backspace: empty";
        SelectActiveButtonOnEventSystem(null);
    }

    void AwaitKey(VirtualInput input)
    {
        if (input.GetKeyDown(Key.Backspace))
        {
            Empty();
            return;
        }
        for (var k = Key.None + 1; k < Key.Count; k++)
        {
            if (Array.IndexOf(RESERVED, k) >= 0 || !input.GetKeyDown(k)) continue;
            var holder = Input.bindings.FindKey(k);
            if (holder == null || holder.Value.action == waiting.action) Apply(k, null);
            else Offer(k, null, holder.Value.action, KeyNames.Of(k));
            return;
        }
    }

    void AwaitPad(VirtualInput input)
    {
        for (var b = (PadButton)0; b < PadButton.Count; b++)
        {
            if (b == PadButton.East || !input.GetPadButtonDown(b)) continue;
            var holder = Input.bindings.FindPad(b);
            if (holder == null || holder == waiting.action) Apply(Key.None, b);
            else Offer(Key.None, b, holder.Value, KeyNames.Of(b));
            return;
        }
    }

    void Empty()
    {
        var bindings = Input.bindings;
        int kept = 0;
        for (int s = 0; s < InputBindings.KEY_SLOTS; s++)
            if (s != waiting.slot && bindings.KeyOf(waiting.action, s) != Key.None) kept++;
        if (kept == 0)
        {
            coverText.text = $"{NameOf(waiting.action)} keeps at least one key\n\nEsc: cancel";
            return;
        }
        Apply(Key.None, null);
    }

    void Offer(Key key, PadButton? pad, GameAction holder, string name)
    {
        offeredKey = key;
        offeredPad = pad;
        coverText.text = $"{name} is bound to {NameOf(holder)}.\nSwap them?";
        yesButton.SetActive(true);
        noButton.SetActive(true);
        SelectActiveButtonOnEventSystem(yesButton);
    }

    public void YesButton()
    {
        if (waiting == null) return;
        Apply(offeredKey, offeredPad);
    }

    public void NoButton() => Finish();

    void Apply(Key key, PadButton? pad)
    {
        var bindings = Input.bindings;
        if (waiting.isPad) bindings.SetPad(waiting.action, pad);
        else bindings.SetKey(waiting.action, waiting.slot, key);
        Engine.Controls.Save();
        Finish();
    }

    /// <summary>Ends the wait or the question: the cover goes and the focus returns to the slot.</summary>
    void Finish()
    {
        PlayMedSoundUI();
        var slot = waiting;
        CloseCover();
        SelectActiveButtonOnEventSystem(slot?.sceneObject);
    }

    void CloseCover()
    {
        waiting = null;
        cover.SetActive(false);
    }

    public void ResetButton()
    {
        PlayMedSoundUI();
        Input.bindings.ResetToDefaults();
        Engine.Controls.Save();
    }

    /// <summary>Back to the options, focused on their controls button with their guard up, so only this menu's medium
    /// sound plays.</summary>
    public void BackButton()
    {
        PlayMedSoundUI();
        options.alreadyPlayingSound = true;
        options.sceneObject.SetActive(true);
        options.alreadyPlayingSound = true;
        SelectActiveButtonOnEventSystem(controlsButton);
        options.alreadyPlayingSound = false;
        alreadyPlayingSound = true;
        sceneObject.SetActive(false);
    }

    public void PlayLightSounUI() => menu.PlayLight(alreadyPlayingSound, audioSource, uiSoundLight);

    void PlayMedSoundUI() => menu.PlayGuarded(audioSource, uiSoundMed);

    void AlreadyPlayingSoundFalse() => alreadyPlayingSound = false;

    void SelectActiveButtonOnEventSystem(SceneObject button) => menu.SelectActiveButton(button);

    void SelectedButtonColorWhenMobileIsActive() => menu.SelectedButtonColorWhenMobileIsActive(buttons);
}
