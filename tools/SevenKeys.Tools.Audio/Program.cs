using SevenKeys.Tools;
using SevenKeys.Tools.Audio;
using SevenKeys.Tools.Audio.Music;
using SevenKeys.Tools.Audio.Pieces;
using SevenKeys.Tools.Audio.Sfx;

// Writes every sound effect and music loop of the game under <repo root>/content/audio, then its README.
const int SFX_RATE = 44100;
const int MUSIC_RATE = 22050;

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
