/*
 * Yields one fault line for each breach found in a StageMap, and nothing when the map holds. The
 * methods are lazy iterators, so their checks and file lookups run only as a caller enumerates the
 * result. They share no changing state and can run in any order. Text comes from StageMap.Fault,
 * which puts the map's file name in front.
 */
using SevenKeys.Stage;

namespace SevenKeys.Tools.Stages;

/// <summary>What the map is: a stage of the catalogue, of a stage's size, with its tileset and backdrop, leading on to
/// scenes that are there.</summary>
public static class StructureRules
{
    public const int LEAST_HEIGHT = 17, MOST_HEIGHT = 48, LEAST_WIDTH = 60, MOST_WIDTH = 320, TILE_PIXELS = 16;
    const int BACKDROP_PICTURES = 3;

    public static IEnumerable<string> InTheCatalogue(StageMap m)
    {
        if (StageCatalogue.Find(m.scene) == null)
            yield return m.Fault($"{m.scene} is no stage of the catalogue (StageCatalogue): it has no unlock flag, title or music");
    }

    public static IEnumerable<string> Size(StageMap m)
    {
        var map = m.map;
        // Both bounds are inclusive: 60 x 17 passes, while 59 x 17 faults. Width and height share
        // one fault, so a map wrong in both gives a single line.
        if (map.width < LEAST_WIDTH || map.width > MOST_WIDTH || map.height < LEAST_HEIGHT || map.height > MOST_HEIGHT)
            yield return m.Fault($"the map is {map.width} x {map.height} tiles; a stage is {LEAST_WIDTH} to {MOST_WIDTH} wide and {LEAST_HEIGHT} to {MOST_HEIGHT} high");
        if (map.tileWidth != TILE_PIXELS || map.tileHeight != TILE_PIXELS)
            yield return m.Fault($"its tiles are {map.tileWidth} x {map.tileHeight} pixels, not {TILE_PIXELS} x {TILE_PIXELS}");
    }

    public static IEnumerable<string> TilesetAndBackdrop(StageMap m)
    {
        var map = m.map;
        // The object pictures are set aside by file name first, so they don't count towards the
        // one ground tileset.
        var grounds = map.tilesets.Where(t => !m.IsObjectPictures(t)).ToList();
        if (grounds.Count != 1) yield return m.Fault($"it names {grounds.Count} ground tilesets; a stage has one (and may have the object pictures)");
        else
        {
            var tileset = grounds[0];
            // StageMap.ground finds the ground tileset by its first gid of 1, and would be null
            // for any other start.
            if (tileset.firstGid != 1) yield return m.Fault($"its tileset starts at gid {tileset.firstGid}, not 1");
            if (tileset.imagePath == null || !File.Exists(tileset.imagePath)) yield return m.Fault($"its tileset's picture {tileset.imagePath} is missing");
        }
        string theme = map.properties.GetString("background");
        if (theme == null) { yield return m.Fault("it has no \"background\" property (the parallax theme)"); yield break; }
        // Pictures count from 0, so a theme "cave" needs cave_0.png, cave_1.png and cave_2.png;
        // each missing one gives its own fault.
        for (int i = 0; i < BACKDROP_PICTURES; i++)
            if (!File.Exists(Path.Combine(m.contentRoot, "backgrounds", $"{theme}_{i}.png")))
                yield return m.Fault($"its background \"{theme}\" has no picture backgrounds/{theme}_{i}.png");
    }

    /// <summary>The continue card's scene (the map's own or the catalogue's next stage) is there; only a chapter's last
    /// stage names the next-chapter card's scene, and it must.</summary>
    public static IEnumerable<string> NextScenes(StageMap m)
    {
        string next = StageScene.NextScene(m.map, m.scene);
        if (!m.SceneExists(next)) yield return m.Fault($"its next scene \"{next}\" is no stage map, scene file or the main menu");
        string nextChapter = m.map.properties.GetString("nextChapterSceneName");
        var entry = StageCatalogue.Find(m.scene);
        // Without a catalogue entry there is no endsChapter to judge by; InTheCatalogue reports
        // that absence.
        if (entry == null) yield break;
        if (!entry.endsChapter && nextChapter != null)
            yield return m.Fault($"it names a nextChapterSceneName \"{nextChapter}\", but only a chapter's last stage shows the next-chapter card");
        // The null case comes first, so a missing name gives one fault and SceneExists is asked
        // only about a real name.
        if (entry.endsChapter && nextChapter == null)
            yield return m.Fault("it ends a chapter but names no nextChapterSceneName for the next-chapter card");
        else if (entry.endsChapter && !m.SceneExists(nextChapter))
            yield return m.Fault($"its nextChapterSceneName \"{nextChapter}\" is no stage map, scene file or the main menu");
    }
}
