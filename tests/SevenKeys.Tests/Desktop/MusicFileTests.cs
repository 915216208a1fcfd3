/*
 * Checks the game's music from two sources in one pass. The test starts a game on Chapter_1_1 so
 * that GameplayMusicPlayer.instance holds the chapter pieces, then adds the paths that a regex
 * finds in the scene files. Each path goes through the same checks with the window library's
 * decoder, and its decoded length is compared with the one read from the audio README.
 */
using System.Text.RegularExpressions;
using Raylib_cs;
using SevenKeys.Audio;
using SevenKeys.Engine;

namespace SevenKeys.Tests.Desktop;

/// <summary>
/// The music the game names is what the window library streams: a QOA file for every chapter of the stages and for
/// every scene that plays music, mono, decoding to the whole loop as rendered (the length the audio README gives), with
/// no PCM copy left beside it.
/// </summary>
public class MusicFileTests
{
    const int MUSIC_RATE = 22050;
    /// <summary>
    /// Matches the path as JSON text with escaped slashes, so the captured group still holds each
    /// backslash and must be unescaped before it is used as a file path.
    /// </summary>
    static readonly Regex SCENE_MUSIC = new("\"(audio\\\\/music\\\\/[^\"]+)\"");
    static readonly Regex README_LENGTH = new(@"^- `(music/[^`]+)`: ([0-9.]+) s,", RegexOptions.Multiline);

    [Fact]
    public void Every_piece_the_game_names_streams_from_a_mono_qoa_file_that_decodes_whole()
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var folder = Path.Combine(Path.GetTempPath(), "sk-music-" + Guid.NewGuid().ToString("N"));
        var game = TestEngine.Game(new GameOptions { contentRoot = content, persistentDataFolder = folder, startScene = "Chapter_1_1" });
        game.Start();
        var stages = GameplayMusicPlayer.instance;
        // A chapter without music keeps its entry with a null path, so the loop below fails with
        // that chapter's name.
        var named = new[] { stages.chapter_1_music, stages.chapter_2_music, stages.chapter_3_music, stages.chapter_4_music, stages.chapter_5_music }
            .Select((m, i) => (name: $"chapter {i + 1}", path: m?.path))
            .Concat(Directory.GetFiles(Path.Combine(content, "scenes"), "*.tmj")
                .SelectMany(scene => SCENE_MUSIC.Matches(File.ReadAllText(scene))
                    .Select(m => (name: Path.GetFileName(scene), path: Path.Combine(content, m.Groups[1].Value.Replace("\\/", "/"))))))
            .ToList();
        // Counts namings, not distinct files: five chapters plus seven matches in scenes. It also
        // stops the test from passing when the regex finds nothing.
        Assert.Equal(12, named.Count);

        // The invariant culture reads the point in a length as a decimal point on any machine; a
        // piece listed twice makes ToDictionary throw.
        var rendered = README_LENGTH.Matches(File.ReadAllText(Path.Combine(content, "audio", "README.md")))
            .ToDictionary(m => m.Groups[1].Value, m => double.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        foreach (var (name, path) in named)
        {
            Assert.True(path != null && File.Exists(path), $"{name}: its music {path} is missing");
            Assert.Equal(".qoa", Path.GetExtension(path));
            var wave = Raylib.LoadWave(path);
            try
            {
                Assert.True(Raylib.IsWaveValid(wave), $"{path} cannot be decoded");
                Assert.Equal((1u, (uint)MUSIC_RATE), (wave.Channels, wave.SampleRate));
                string key = "music/" + Path.GetFileName(path);
                Assert.True(rendered.ContainsKey(key), $"the audio README does not list {key}");
                // Mono means one sample per frame, so samples over rate is seconds: 1,000,000
                // samples give 45.35.
                Assert.Equal(rendered[key], Math.Round(wave.SampleCount / (double)MUSIC_RATE, 2));
            }
            finally
            {
                Raylib.UnloadWave(wave);
            }
        }
        Assert.Empty(Directory.GetFiles(Path.Combine(content, "audio", "music"), "*.wav"));
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
