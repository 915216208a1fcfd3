namespace SevenKeys.Records;

/// <summary>
/// The bytes of one stage's records file: a four-letter mark and a version, then for each character a presence byte
/// and, when present, the counts (attempts, deaths, clears, best steps, deaths of the best), the best run's steps
/// (x, y in pixels and the picture, two bytes each) and its runs of held buttons (two bytes of length, one of
/// buttons), all little-endian; last a checksum of everything before it. A file that is cut short, too long, fails
/// its checksum or holds counts that cannot be is refused whole.
/// </summary>
public static class StageRecordFile
{
    static readonly byte[] Mark = "SKR1"u8.ToArray();
    const int CHARACTERS = 2;
    const int COUNTS_BYTES = 5 * 4;
    const int STEP_BYTES = 6, RUN_BYTES = 3;

    /// <summary>The largest file there can be: two characters, each with a best run of the longest kept length.</summary>
    public const int MAX_BYTES = 4 + CHARACTERS * (1 + COUNTS_BYTES + 4 + RunTrace.MAX_STEPS * STEP_BYTES + 4 + RunTrace.MAX_STEPS * RUN_BYTES) + 4;

    public static byte[] Encode(StageRecord[] byCharacter, out int length)
    {
        var stream = new MemoryStream();
        var w = new BinaryWriter(stream);
        w.Write(Mark);
        for (int c = 0; c < CHARACTERS; c++)
        {
            var r = byCharacter[c];
            w.Write((byte)(r == null ? 0 : 1));
            if (r == null) continue;
            w.Write(r.attempts);
            w.Write(r.deaths);
            w.Write(r.clears);
            w.Write(r.bestSteps);
            w.Write(r.bestDeaths);
            var run = r.bestRun;
            int steps = run?.length ?? 0, runs = run?.runCount ?? 0;
            w.Write(steps);
            for (int i = 0; i < steps; i++)
            {
                w.Write(run.x[i]);
                w.Write(run.y[i]);
                w.Write(run.frame[i]);
            }
            w.Write(runs);
            for (int i = 0; i < runs; i++)
            {
                w.Write(run.runSteps[i]);
                w.Write(run.runButtons[i]);
            }
        }
        w.Flush();
        uint sum = Checksum(stream.GetBuffer(), (int)stream.Length);
        w.Write(sum);
        w.Flush();
        length = (int)stream.Length;
        return stream.GetBuffer();
    }

    /// <summary>Fills <paramref name="into"/> (one slot per character, null where the file has none) or returns
    /// false with what is wrong.</summary>
    public static bool TryDecode(byte[] data, StageRecord[] into, out string problem)
    {
        Array.Clear(into);
        if (data.Length < Mark.Length + CHARACTERS + 4) { problem = $"it is {data.Length} bytes long, too short to hold records"; return false; }
        if (!data.AsSpan(0, Mark.Length).SequenceEqual(Mark)) { problem = "it does not begin with the records mark"; return false; }
        uint stored = BitConverter.ToUInt32(data, data.Length - 4);
        if (stored != Checksum(data, data.Length - 4)) { problem = "its checksum does not match its contents"; return false; }
        try
        {
            var r = new BinaryReader(new MemoryStream(data, 0, data.Length - 4));
            r.ReadBytes(Mark.Length);
            for (int c = 0; c < CHARACTERS; c++)
            {
                byte present = r.ReadByte();
                if (present > 1) { problem = "a character's presence byte is neither 0 nor 1"; return false; }
                if (present == 0) continue;
                var record = new StageRecord
                {
                    attempts = r.ReadInt32(), deaths = r.ReadInt32(), clears = r.ReadInt32(),
                    bestSteps = r.ReadInt32(), bestDeaths = r.ReadInt32(),
                };
                if (!Plausible(record)) { problem = "its counts cannot be (negative, or more deaths or clears than attempts)"; return false; }
                int steps = r.ReadInt32();
                if (steps < 0 || steps > RunTrace.MAX_STEPS || steps > record.bestSteps) { problem = $"its best run has {steps} steps"; return false; }
                RunTrace run = steps > 0 ? new RunTrace() : null;
                if (run != null) run.length = steps;
                for (int i = 0; i < steps; i++)
                {
                    run.x[i] = r.ReadInt16();
                    run.y[i] = r.ReadInt16();
                    run.frame[i] = r.ReadUInt16();
                }
                int runs = r.ReadInt32();
                if (runs < 0 || runs > steps) { problem = $"its best run has {runs} runs of buttons for {steps} steps"; return false; }
                int total = 0;
                for (int i = 0; i < runs; i++)
                {
                    ushort n = r.ReadUInt16();
                    byte buttons = r.ReadByte();
                    if (n == 0) { problem = "a run of buttons is empty"; return false; }
                    run.runSteps[i] = n;
                    run.runButtons[i] = buttons;
                    total += n;
                }
                if (run != null) run.runCount = runs;
                if (total != steps) { problem = "its runs of buttons do not cover its steps"; return false; }
                record.bestRun = run;
                into[c] = record;
            }
            if (r.BaseStream.Position != r.BaseStream.Length) { problem = "it goes on past its records"; Array.Clear(into); return false; }
        }
        catch (EndOfStreamException)
        {
            Array.Clear(into);
            problem = "it ends in the middle of its records";
            return false;
        }
        problem = null;
        return true;
    }

    static bool Plausible(StageRecord r) =>
        r.attempts >= 0 && r.deaths >= 0 && r.clears >= 0 && r.bestSteps >= 0 && r.bestDeaths >= 0
        && r.deaths <= r.attempts && r.clears <= r.attempts && (r.bestSteps > 0 || r.bestDeaths == 0)
        && (r.bestSteps > 0) == (r.clears > 0);

    /// <summary>FNV-1a over the bytes.</summary>
    static uint Checksum(byte[] data, int length)
    {
        uint hash = 2166136261;
        for (int i = 0; i < length; i++) hash = (hash ^ data[i]) * 16777619;
        return hash;
    }
}
