namespace SevenKeys.Tools.Scenes;

/// <summary>
/// The main menu's animator controllers (content/animations): the title screen's press, the blinking prompt, the
/// main menu's fade in from black, and the cover's fade to black before a scene change. The fade frames are the
/// world art's ui/fade.json.
/// </summary>
public static class MainMenuAnimations
{
    public const string TITLE_SCREEN = "animations/title_screen.json";
    public const string TITLE_PROMPT = "animations/title_prompt.json";
    public const string MENU_FADE_IN = "animations/menu_fade_in.json";
    public const string COVER_FADE = "animations/cover_fade.json";
    const string FADE_SHEET = "ui/fade.json";

    public static void AddTo(SceneDraft s)
    {
        // Waits clear; the press fades the title to black, and at black the main menu is switched on.
        s.files[TITLE_SCREEN] = $$"""
            {
              "states": [
                { "name": "wait", "sheet": "{{FADE_SHEET}}", "clip": "clear" },
                { "name": "pressed", "sheet": "{{FADE_SHEET}}", "clip": "toBlack", "events": [ { "frame": 7, "call": "EnableMainCanvas" } ] }
              ],
              "transitions": [ { "from": "wait", "to": "pressed", "trigger": "PressedPlay" } ]
            }

            """;
        // A slow blink while waiting; a quick flicker when the press is taken, then gone.
        s.files[TITLE_PROMPT] = """
            {
              "states": [
                { "name": "blink", "frames": 12, "frameTime": 0.1, "loop": true,
                  "events": [ { "frame": 0, "call": "Show" }, { "frame": 9, "call": "Hide" } ] },
                { "name": "fadeOut", "frames": 6, "frameTime": 0.06, "loop": false,
                  "events": [ { "frame": 0, "call": "Hide" }, { "frame": 1, "call": "Show" }, { "frame": 2, "call": "Hide" },
                              { "frame": 3, "call": "Show" }, { "frame": 4, "call": "Hide" } ] },
                { "name": "gone", "frames": 1, "loop": false, "events": [ { "frame": 0, "call": "Hide" } ] }
              ],
              "transitions": [
                { "from": "blink", "to": "fadeOut", "trigger": "FadeOut" },
                { "from": "fadeOut", "to": "gone", "atEnd": true }
              ]
            }

            """;
        s.files[MENU_FADE_IN] = $$"""
            { "states": [ { "name": "fadeIn", "sheet": "{{FADE_SHEET}}", "clip": "fromBlack" } ] }

            """;
        s.files[COVER_FADE] = $$"""
            { "states": [ { "name": "fadeOut", "sheet": "{{FADE_SHEET}}", "clip": "toBlack" } ] }

            """;
    }
}
