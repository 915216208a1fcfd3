using System.Text.Json;

namespace SevenKeys.Engine;

/// <summary>
/// Reads an animator controller from a content file. A sprite sheet's description gives one state per clip (the state
/// "idle" first, when there is one). A controller file (content/animations/*.json) lists its states, each a sheet's
/// clip or a run of empty frames of a given length, with extra frame events, and its transitions:
/// <code>
/// { "states": [ { "name": "wait", "sheet": "ui/title_fade.json", "clip": "clear" },
///               { "name": "pressed", "sheet": "ui/title_fade.json", "clip": "toBlack",
///                 "events": [ { "frame": 7, "call": "EnableMainCanvas" } ] } ],
///   "transitions": [ { "from": "wait", "to": "pressed", "trigger": "PressedPlay" } ] }
/// </code>
/// "from" left out means from any state; "atEnd": true waits for the clip's end; "bool"/"value" test a parameter.
/// </summary>
internal static class ControllerReader
{
    public static AnimatorController Read(ContentLibrary content, string relative, JsonElement root)
    {
        var controller = new AnimatorController { name = Path.GetFileNameWithoutExtension(relative) };
        if (root.TryGetProperty("image", out _))
        {
            var sheet = content.Sheet(relative) ?? throw new FormatException("its sprite sheet cannot be read");
            if (sheet.clips.TryGetValue("idle", out var idle)) controller.AddState("idle", idle);
            foreach (var (name, clip) in sheet.clips)
                if (name != "idle") controller.AddState(name, clip);
            return controller;
        }
        foreach (var s in root.GetProperty("states").EnumerateArray())
        {
            string name = s.GetProperty("name").GetString();
            var clip = new AnimationClip { name = name };
            if (s.TryGetProperty("sheet", out var sheetName))
            {
                var sheet = content.Sheet(sheetName.GetString()) ?? throw new FormatException($"state \"{name}\": sheet {sheetName.GetString()} cannot be read");
                var from = sheet.Clip(s.GetProperty("clip").GetString());
                clip.frames.AddRange(from.frames);
                clip.frameTime = from.frameTime;
                clip.loop = from.loop;
                clip.events.AddRange(from.events);
            }
            else
            {
                int frames = s.TryGetProperty("frames", out var n) ? n.GetInt32() : 1;
                for (int i = 0; i < frames; i++) clip.frames.Add(null);
            }
            if (s.TryGetProperty("frameTime", out var ft)) clip.frameTime = ft.GetSingle();
            if (s.TryGetProperty("loop", out var loop)) clip.loop = loop.GetBoolean();
            if (s.TryGetProperty("events", out var events))
                foreach (var e in events.EnumerateArray())
                    clip.events.Add(new AnimationClip.FrameEvent(e.GetProperty("frame").GetInt32(), e.GetProperty("call").GetString(),
                        $"{relative}, state \"{name}\""));
            controller.AddState(name, clip);
        }
        if (root.TryGetProperty("transitions", out var transitions))
            foreach (var t in transitions.EnumerateArray())
            {
                string from = t.TryGetProperty("from", out var f) ? f.GetString() : null;
                string to = t.GetProperty("to").GetString();
                if (!controller.states.ContainsKey(to) || from != null && !controller.states.ContainsKey(from))
                    throw new FormatException($"a transition names a state that is not listed ({from ?? "any"} to {to})");
                var made = controller.AddTransition(from, to);
                if (t.TryGetProperty("trigger", out var trigger))
                    made.conditions.Add(new AnimatorController.Condition(trigger.GetString(), true, isTrigger: true));
                if (t.TryGetProperty("bool", out var b))
                    made.conditions.Add(new AnimatorController.Condition(b.GetString(), !t.TryGetProperty("value", out var v) || v.GetBoolean()));
                if (t.TryGetProperty("atEnd", out var end)) made.atEnd = end.GetBoolean();
            }
        return controller;
    }
}
