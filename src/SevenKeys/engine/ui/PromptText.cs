namespace SevenKeys.Engine;

/// <summary>
/// Keeps the text of its object's <see cref="WorldText"/> or <see cref="TextLabel"/> filled from a template with action
/// placeholders (see <see cref="InputPrompts"/>), following the device in hand and every change of the bindings at once.
/// </summary>
public sealed class PromptText : Component
{
    public string template = "";

    WorldText worldText;
    TextLabel label;
    InputPrompts prompts;
    string filledTemplate;
    int filledVersion = -1;
    InputDevice filledDevice;

    protected internal override void OnCreate()
    {
        worldText = GetComponent<WorldText>();
        label = GetComponent<TextLabel>();
        prompts = new InputPrompts(Input.bindings);
    }

    protected internal override void BeforeFirstFrame() => Fill();

    protected internal override void EveryFrame() => Fill();

    void Fill()
    {
        var bindings = Input.bindings;
        var device = Input.lastDevice;
        if (filledTemplate == template && filledVersion == bindings.version && filledDevice == device) return;
        filledTemplate = template;
        filledVersion = bindings.version;
        filledDevice = device;
        string text = prompts.Fill(template, device);
        if (worldText != null) worldText.text = text;
        if (label != null) label.text = text;
    }
}
