using System.Numerics;
using System.Text;

namespace SevenKeys.Records;

/// <summary>
/// One attempt at a stage as it was played, a fixed step at a time: where the player was and which picture showed
/// (for a ghost to retrace it), and the buttons held (for the run to be replayed). It holds at most
/// <see cref="MAX_STEPS"/> steps; the arrays are made once, so recording never allocates.
/// </summary>
public sealed class RunTrace
{
    /// <summary>Two minutes of fixed steps: a best run longer than this keeps its time but no ghost.</summary>
    public const int MAX_STEPS = 7200;
    /// <summary>Positions are kept in pixels, sixteen to a tile.</summary>
    public const float UNITS_PER_TILE = 16f;
    /// <summary>The picture number's top bit says the picture was mirrored.</summary>
    public const ushort FLIP_BIT = 0x8000;

    public const byte LEFT = 1, RIGHT = 2, JUMP = 4, ATTACK = 8, ESC = 16;

    public readonly short[] x = new short[MAX_STEPS];
    public readonly short[] y = new short[MAX_STEPS];
    public readonly ushort[] frame = new ushort[MAX_STEPS];
    public readonly ushort[] runSteps = new ushort[MAX_STEPS];
    public readonly byte[] runButtons = new byte[MAX_STEPS];

    /// <summary>Steps recorded.</summary>
    public int length;
    /// <summary>Runs of equal buttons recorded.</summary>
    public int runCount;
    /// <summary>The attempt went on past <see cref="MAX_STEPS"/>; what was recorded is its beginning.</summary>
    public bool isCut;

    public void Clear()
    {
        length = 0;
        runCount = 0;
        isCut = false;
    }

    public void Add(Vector2 position, ushort picture, byte buttons)
    {
        if (length >= MAX_STEPS)
        {
            isCut = true;
            return;
        }
        x[length] = ToUnits(position.X);
        y[length] = ToUnits(position.Y);
        frame[length] = picture;
        length++;
        if (runCount > 0 && runButtons[runCount - 1] == buttons && runSteps[runCount - 1] < ushort.MaxValue) runSteps[runCount - 1]++;
        else
        {
            runSteps[runCount] = 1;
            runButtons[runCount] = buttons;
            runCount++;
        }
    }

    static short ToUnits(float tiles) => (short)Math.Clamp(MathF.Round(tiles * UNITS_PER_TILE), short.MinValue, short.MaxValue);

    /// <summary>The position at a step, in tiles; past the end, the last one.</summary>
    public Vector2 PositionAt(int step)
    {
        int i = Math.Clamp(step, 0, Math.Max(0, length - 1));
        return new Vector2(x[i] / UNITS_PER_TILE, y[i] / UNITS_PER_TILE);
    }

    public void CopyFrom(RunTrace other)
    {
        Array.Copy(other.x, x, other.length);
        Array.Copy(other.y, y, other.length);
        Array.Copy(other.frame, frame, other.length);
        Array.Copy(other.runSteps, runSteps, other.runCount);
        Array.Copy(other.runButtons, runButtons, other.runCount);
        length = other.length;
        runCount = other.runCount;
        isCut = other.isCut;
    }

    /// <summary>The buttons in the text form of an input replay, one run a line, from the stage's first step.</summary>
    public string ToReplayText()
    {
        var text = new StringBuilder();
        for (int i = 0; i < runCount; i++)
        {
            text.Append(runSteps[i]).Append(' ');
            byte b = runButtons[i];
            if (b == 0) text.Append('-');
            if ((b & LEFT) != 0) text.Append('L');
            if ((b & RIGHT) != 0) text.Append('R');
            if ((b & JUMP) != 0) text.Append('J');
            if ((b & ATTACK) != 0) text.Append('A');
            if ((b & ESC) != 0) text.Append('E');
            text.Append('\n');
        }
        return text.ToString();
    }
}
