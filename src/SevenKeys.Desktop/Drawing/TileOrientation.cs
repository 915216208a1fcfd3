using SevenKeys.Engine;

namespace SevenKeys.Desktop.Drawing;

/// <summary>
/// How to draw a tile whose number carries the map editor's flip flags: the flags mean "swap x and y" (diagonal), then
/// "mirror sideways", then "mirror up and down". The drawing call can mirror the source picture and then turn it by
/// quarter turns, so each of the eight combinations is found as one such mirror-and-turn.
/// </summary>
public readonly record struct TileOrientation(bool mirrorX, bool mirrorY, int quarterTurns)
{
    static readonly TileOrientation[] BY_FLAGS = BuildTable();

    public float degrees => quarterTurns * 90f;

    /// <summary>The orientation for a tile number's flags (the number bits are ignored).</summary>
    public static TileOrientation Of(uint gid)
    {
        int index = ((gid & Tilemap.FLIP_D) != 0 ? 1 : 0) | ((gid & Tilemap.FLIP_H) != 0 ? 2 : 0) | ((gid & Tilemap.FLIP_V) != 0 ? 4 : 0);
        return BY_FLAGS[index];
    }

    // Each transform is a 2x2 integer matrix (a b; c d) on screen coordinates around the tile's centre, y down.
    static TileOrientation[] BuildTable()
    {
        var table = new TileOrientation[8];
        for (int flags = 0; flags < 8; flags++)
        {
            var wanted = (1, 0, 0, 1);
            if ((flags & 1) != 0) wanted = Multiply((0, 1, 1, 0), wanted);
            if ((flags & 2) != 0) wanted = Multiply((-1, 0, 0, 1), wanted);
            if ((flags & 4) != 0) wanted = Multiply((1, 0, 0, -1), wanted);
            table[flags] = Find(wanted);
        }
        return table;
    }

    static TileOrientation Find((int, int, int, int) wanted)
    {
        for (int turns = 0; turns < 4; turns++)
            foreach (bool mx in new[] { false, true })
                foreach (bool my in new[] { false, true })
                {
                    var m = (mx ? -1 : 1, 0, 0, my ? -1 : 1);
                    // A clockwise quarter turn on a y-down screen takes (x, y) to (-y, x).
                    for (int i = 0; i < turns; i++) m = Multiply((0, -1, 1, 0), m);
                    if (m == wanted) return new TileOrientation(mx, my, turns);
                }
        throw new InvalidOperationException("every tile orientation is a mirror and a turn");
    }

    static (int, int, int, int) Multiply((int a, int b, int c, int d) l, (int a, int b, int c, int d) r) =>
        (l.a * r.a + l.b * r.c, l.a * r.b + l.b * r.d, l.c * r.a + l.d * r.c, l.c * r.b + l.d * r.d);
}
