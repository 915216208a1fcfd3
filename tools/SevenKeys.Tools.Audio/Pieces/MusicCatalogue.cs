/*
 * Fixes which music pieces the program composes, renders and writes, and in what order, so a new
 * piece must be listed here to be written.
 */
using SevenKeys.Tools.Audio.Music;

namespace SevenKeys.Tools.Audio.Pieces;

/// <summary>Every music loop of the game, in the order they are written.</summary>
public sealed class MusicCatalogue
{
    /// <summary>
    /// Each call creates new piece objects; the README entries follow this order too.
    /// </summary>
    public IReadOnlyList<IMusicPiece> All() => new IMusicPiece[]
    {
        new ForestChapterMusic(),
        new GardenChapterMusic(),
        new MainThemeMusic(),
        new WinterChapterMusic(),
        new PrisonChapterMusic(),
        new CastleChapterMusic(),
        new EndingMusic(),
        new ForestPrologueMusic(),
        new GardenPrologueMusic(),
        new WinterPrologueMusic(),
        new PrisonPrologueMusic(),
        new CastlePrologueMusic(),
    };
}
