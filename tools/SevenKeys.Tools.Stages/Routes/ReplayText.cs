using System.Text;

namespace SevenKeys.Tools.Stages;

/// <summary>Recorded frames as replay text: one run of equal frames a line ("frames buttons"), notes as comments.</summary>
public static class ReplayText
{
    /// <summary>The buttons of one frame and the note of the move that started in it.</summary>
    public readonly record struct Frame(string buttons, string note);

    /// <param name="header">Written first, each line as a comment.</param>
    public static string Of(IReadOnlyList<Frame> frames, IEnumerable<string> header)
    {
        var s = new StringBuilder();
        foreach (var line in header) s.Append("# ").Append(line).Append('\n');
        int i = 0;
        while (i < frames.Count)
        {
            int start = i;
            // A press of jump is always its own line, so that two presses keep their release between them.
            do i++;
            while (i < frames.Count && frames[i].buttons == frames[start].buttons && frames[i].note == null
                   && !frames[start].buttons.Contains('J'));
            var text = $"{i - start} {frames[start].buttons}";
            s.Append(frames[start].note == null ? text : $"{text,-10} # {frames[start].note}").Append('\n');
        }
        return s.ToString();
    }
}
