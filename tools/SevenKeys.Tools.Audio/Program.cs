using SevenKeys.Tools;
using SevenKeys.Tools.Audio;
using SevenKeys.Tools.Audio.Music;
using SevenKeys.Tools.Audio.Pieces;
using SevenKeys.Tools.Audio.Sfx;

// Writes every sound effect and music loop of the game under <repo root>/content/audio, then its README.
const int SFX_RATE = 44100;
const int MUSIC_RATE = 22050;

if (Environment.GetEnvironmentVariable("SK_AUDIO_DUMP") == "1")
{
    foreach (IMusicPiece p in new IMusicPiece[] { new ForestChapterMusic(), new GardenChapterMusic(), new MainThemeMusic() })
    {
        var sc = p.Compose(22050);
        Console.WriteLine("== " + p.FileName);
        var lead = sc.tracks[0];
        var bassTrack = sc.tracks.First(t => t.name == "bass" || t.name == "cellos");
        Console.WriteLine("bass: " + string.Join(" ", bassTrack.notes.Take(40).Select(n => n.Midi)));
        // strong-beat melody notes that are not chord tones
        var chartField = sc.tracks.First(t => t.name.Contains("strings") || t.name.Contains("pad"));
        foreach (var n in lead.notes)
        {
            if (Math.Abs(n.Beat - Math.Round(n.Beat)) > 1e-6) continue;
            var sounding = sc.tracks.Where(t => t.name == "bass" || t.name == "cellos").SelectMany(t => t.notes).Where(b => b.Beat <= n.Beat + 1e-6 && b.Beat + b.Length > n.Beat).Select(b => b.Midi % 12).ToList();
            var padNow = chartField.notes.Where(b => b.Beat <= n.Beat + 1e-6 && b.Beat + b.Length > n.Beat + 1e-6).Select(b => b.Midi % 12).ToList();
            if (padNow.Count > 0 && !padNow.Contains(n.Midi % 12) && n.Length >= 0.9)
                Console.Write($"[{n.Beat / sc.beatsPerBar + 1:F2} m{n.Midi} pad {string.Join(",", padNow)}] ");
        }
        Console.WriteLine();
    }
    return 0;
}
string root = args.Length > 0 ? args[0] : ".";
string audioDir = Path.Combine(root, "content", "audio");
var check = new AudioCheck();
var readme = new AudioReadme();
bool allOk = true;

var mastering = new SoundEffectMastering();
foreach (var effect in new SoundEffectCatalogue().All())
{
    var buffer = mastering.Finish(effect.Render(SFX_RATE), effect.LoudnessDb);
    allOk &= check.Check(effect.FileName, buffer, loops: false);
    WavWriter.Write(Path.Combine(audioDir, "sfx", effect.FileName), buffer.samples, SFX_RATE, 1);
    readme.Add("sfx/" + effect.FileName, buffer, effect.Description);
}

var mixdown = new LoopingMixdown(MUSIC_RATE);
foreach (IMusicPiece piece in new IMusicPiece[] { new ForestChapterMusic(), new GardenChapterMusic(), new MainThemeMusic() })
{
    var buffer = mixdown.Render(piece.Compose(MUSIC_RATE));
    allOk &= check.Check(piece.FileName, buffer, loops: true);
    WavWriter.Write(Path.Combine(audioDir, "music", piece.FileName), buffer.samples, MUSIC_RATE, 1);
    readme.Add("music/" + piece.FileName, buffer, piece.Description + "; seamless loop");
}

readme.Write(Path.Combine(audioDir, "README.md"));
Console.WriteLine(allOk ? "All audio written." : "Audio written, but some files failed their checks.");
return allOk ? 0 : 1;
