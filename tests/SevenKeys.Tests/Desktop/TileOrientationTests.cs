using SevenKeys.Desktop.Drawing;
using SevenKeys.Engine;

namespace SevenKeys.Tests.Desktop;

public class TileOrientationTests
{
    // What the map editor's rotate and flip buttons write, and how the tile must look.
    [Theory]
    [InlineData(0u, false, false, 0)]
    [InlineData(Tilemap.FLIP_H, true, false, 0)]
    [InlineData(Tilemap.FLIP_V, false, true, 0)]
    [InlineData(Tilemap.FLIP_H | Tilemap.FLIP_V, false, false, 2)]   // half turn
    [InlineData(Tilemap.FLIP_D | Tilemap.FLIP_H, false, false, 1)]   // "rotate clockwise"
    [InlineData(Tilemap.FLIP_D | Tilemap.FLIP_V, false, false, 3)]   // "rotate counterclockwise"
    [InlineData(Tilemap.FLIP_D, true, false, 3)]                     // the diagonal alone: a mirror and a turn
    [InlineData(Tilemap.FLIP_D | Tilemap.FLIP_H | Tilemap.FLIP_V, true, false, 1)]
    public void Flip_flags_become_a_mirror_and_quarter_turns(uint flags, bool mirrorX, bool mirrorY, int turns)
    {
        var o = TileOrientation.Of(flags | 7u);

        // Mirroring both ways is the same as a half turn; compare the transforms, not their spelling.
        Assert.Equal(Transform(mirrorX, mirrorY, turns), Transform(o.mirrorX, o.mirrorY, o.quarterTurns));
    }

    // Where the tile's rightward and downward directions end up (screen y down): mirror first, then clockwise turns.
    static ((int, int), (int, int)) Transform(bool mirrorX, bool mirrorY, int turns) =>
        (Apply(1, 0, mirrorX, mirrorY, turns), Apply(0, 1, mirrorX, mirrorY, turns));

    static (int, int) Apply(int x, int y, bool mirrorX, bool mirrorY, int turns)
    {
        if (mirrorX) x = -x;
        if (mirrorY) y = -y;
        for (int i = 0; i < turns; i++) (x, y) = (-y, x);
        return (x, y);
    }
}
