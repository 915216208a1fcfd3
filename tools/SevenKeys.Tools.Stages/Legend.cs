namespace SevenKeys.Tools.Stages;

/// <summary>What a cell of a stage layout holds.</summary>
public enum CellKind
{
    Empty,
    Earth,
    Plank,
    Stone,
    Spike,
    Falling,
    FallingDelayed,
    FallingPlankDelayed,
    HiddenWall,
    HiddenSpike,
    SecretPlatform,
    /// <summary>Ground of the scenery shown at the start; the swap triggers hide it.</summary>
    SceneryFirst,
    /// <summary>Ground of the scenery hidden at the start; the swap triggers show it.</summary>
    ScenerySecond,
    // Markers: they place objects; the cell itself stays empty.
    Player,
    PlantPurple,
    PlantOrange,
    SpikeObject,
    Sign,
    Unlock,
    CameraStop,
    Finish,
    HiddenBlock,
    HintFlower,
    Key,
    QuestBox,
    Prop,
    Lift,
    Tutorial,
    CameraZone,
    SwapToSecond,
    SwapToFirst,
    /// <summary>Open space drawn as solid ground in front of the player: a secret room.</summary>
    SecretRoom,
}

/// <summary>A decoded layout character: its kind and, for trick layers, the group (1-based) that falls or shows as one.</summary>
public readonly record struct Cell(CellKind kind, int group = 0, char glyph = '.')
{
    public bool isMarker => kind >= CellKind.Player;
}

/// <summary>
/// The characters of the stage layouts.
/// <code>
///  .  air                     #  ground                  =  wooden platform        B  stone blocks
///  ^ v &lt; &gt;  spikes (up, down, left, right)
///  1-9  ground that falls at once when touched, one group per digit
///  a-i  ground that falls 0.2 s after a touch, one group per letter
///  k-n  wooden platforms that fall 0.2 s after a touch, one group per letter
///  V-Z  hidden walls (drawn once bumped), one group per letter
///  q-u  hidden spikes (drawn once they kill), one group per letter
///  j    platforms that are never drawn
///  P player start   p purple plant   o orange plant   x spike sprite   ? sign (texts in order)
///  U unlock trigger   C camera stop (from here to the map's end)   F finish   H hidden block   * floating flower (a hint)
///  K key (types in order)   Q quest box cells   R breakable prop cells (kinds in order)   L lift platform cells (travels in order)
///  T tutorial hints   M camera zone without vertical damping: from one M to the next in the same row, the map's full height
///  %  scenery shown at the start   $  scenery hidden at the start (both solid ground while shown)
///  S  trigger column that swaps to the hidden scenery   G  trigger column that swaps back (both from the top down to the marker)
///  ~  a secret room: open space drawn as ground in front of the player (a key beside it is covered too)
/// </code>
/// </summary>
public static class Legend
{
    public static Cell Decode(char c) => c switch
    {
        '.' or ' ' => new Cell(CellKind.Empty, 0, c),
        '#' => new Cell(CellKind.Earth, 0, c),
        '=' => new Cell(CellKind.Plank, 0, c),
        'B' => new Cell(CellKind.Stone, 0, c),
        '^' or 'v' or '<' or '>' => new Cell(CellKind.Spike, 0, c),
        >= '1' and <= '9' => new Cell(CellKind.Falling, c - '0', c),
        >= 'a' and <= 'i' => new Cell(CellKind.FallingDelayed, c - 'a' + 1, c),
        >= 'k' and <= 'n' => new Cell(CellKind.FallingPlankDelayed, c - 'k' + 1, c),
        >= 'V' and <= 'Z' => new Cell(CellKind.HiddenWall, c - 'V' + 1, c),
        >= 'q' and <= 'u' => new Cell(CellKind.HiddenSpike, c - 'q' + 1, c),
        'j' => new Cell(CellKind.SecretPlatform, 1, c),
        'P' => new Cell(CellKind.Player, 0, c),
        'p' => new Cell(CellKind.PlantPurple, 0, c),
        'o' => new Cell(CellKind.PlantOrange, 0, c),
        'x' => new Cell(CellKind.SpikeObject, 0, c),
        '?' => new Cell(CellKind.Sign, 0, c),
        'U' => new Cell(CellKind.Unlock, 0, c),
        'C' => new Cell(CellKind.CameraStop, 0, c),
        'F' => new Cell(CellKind.Finish, 0, c),
        'H' => new Cell(CellKind.HiddenBlock, 0, c),
        '*' => new Cell(CellKind.HintFlower, 0, c),
        '%' => new Cell(CellKind.SceneryFirst, 1, c),
        '$' => new Cell(CellKind.ScenerySecond, 1, c),
        'K' => new Cell(CellKind.Key, 0, c),
        'Q' => new Cell(CellKind.QuestBox, 0, c),
        'R' => new Cell(CellKind.Prop, 0, c),
        'L' => new Cell(CellKind.Lift, 0, c),
        'T' => new Cell(CellKind.Tutorial, 0, c),
        'M' => new Cell(CellKind.CameraZone, 0, c),
        'S' => new Cell(CellKind.SwapToSecond, 0, c),
        'G' => new Cell(CellKind.SwapToFirst, 0, c),
        '~' => new Cell(CellKind.SecretRoom, 0, c),
        _ => throw new FormatException($"unknown layout character '{c}'"),
    };
}
