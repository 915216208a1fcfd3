using SevenKeys.Tools;
using SevenKeys.Tools.Audio;
using SevenKeys.Tools.Audio.Music;
using SevenKeys.Tools.Audio.Pieces;
using SevenKeys.Tools.Audio.Sfx;

// Writes every sound effect (WAV) and music loop (QOA, decoded again to check it) of the game under
// <repo root>/content/audio, then its README.
// Run from the repository root: dotnet run -c Release --project tools/SevenKeys.Tools.Audio -- . [options].
// Options: --only a.wav,b.qoa writes just those files (and leaves the README alone), for trying out one sound;
// --summary prints a level and band picture of each file written.
const int SFX_RATE = 44100;
const int MUSIC_RATE = 22050;
const double SFX_SUMMARY_WINDOW_SECONDS = 0.05;
const double MUSIC_SUMMARY_WINDOW_SECONDS = 2.0;

var positional = new List<string>();
HashSet<string> only = null;
bool summary = false;
for (int a = 0; a < args.Length; a++)
{
    if (args[a] == "--only" && a + 1 < args.Length)
        only = new HashSet<string>(args[++a].Split(',', StringSplitOptions.RemoveEmptyEntries));
    else if (args[a] == "--summary")
        summary = true;
    else
        positional.Add(args[a]);
}
string root = positional.Count > 0 ? positional[0] : ".";
string audioDir = Path.Combine(root, "content", "audio");
var check = new AudioCheck();
var compression = new CompressionCheck();
var readme = new AudioReadme();
bool allOk = true;

var mastering = new SoundEffectMastering();
foreach (var effect in new SoundEffectCatalogue().All())
{
    if (only != null && !only.Contains(effect.FileName))
        continue;
    var buffer = mastering.Finish(effect.Render(SFX_RATE), effect.LoudnessDb);
    allOk &= check.Check(effect.FileName, buffer, loops: false);
    WavWriter.Write(Path.Combine(audioDir, "sfx", effect.FileName), buffer.samples, SFX_RATE, 1);
    readme.Add("sfx/" + effect.FileName, buffer, AudioReadme.PCM, effect.Description);
    if (summary)
        new AudioSummary().Print(effect.FileName, buffer, SFX_SUMMARY_WINDOW_SECONDS);
}

var mixdown = new LoopingMixdown(MUSIC_RATE);
foreach (IMusicPiece piece in new MusicCatalogue().All())
{
    if (only != null && !only.Contains(piece.FileName))
        continue;
    var buffer = mixdown.Render(piece.Compose(MUSIC_RATE));
    allOk &= check.Check(piece.FileName, buffer, loops: true);
    string path = Path.Combine(audioDir, "music", piece.FileName);
    QoaFile.Write(path, buffer);
    allOk &= compression.Check(piece.FileName, buffer, QoaFile.Read(path));
    readme.Add("music/" + piece.FileName, buffer, AudioReadme.QOA, piece.Description + "; seamless loop");
    if (summary)
        new AudioSummary().Print(piece.FileName, buffer, MUSIC_SUMMARY_WINDOW_SECONDS);
}

if (only == null)
    readme.Write(Path.Combine(audioDir, "README.md"));
Console.WriteLine(allOk ? "All audio written." : "Audio written, but some files failed their checks.");
return allOk ? 0 : 1;
