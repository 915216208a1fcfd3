namespace SevenKeys.Tools.Characters;

/// <summary>
/// Draws every frame of one character and lays them out on a sheet, one clip a row, together with the
/// clip table (frames, timing, events) that goes into the sheet's sidecar file.
/// </summary>
public sealed class CharacterSheet
{
    public const int COLUMNS = 8;
    public const int PIVOT_X = 24;
    public const int PIVOT_Y = 33;
    public const int COLLIDER_WIDTH = 10;
    public const int COLLIDER_HEIGHT = 22;

    const double IDLE_FRAME_TIME = 0.2;
    const double RUN_FRAME_TIME = 0.08;
    const double JUMP_FRAME_TIME = 0.15;
    // The swing's seven poses last about 15 of the game's 60 steps a second, so a blow stops the run only briefly.
    const double ATTACK_FRAME_TIME = 0.035;
    const double DEATH_FRAME_TIME = 0.12;
    const double FLAIL_FRAME_TIME = 0.12;
    const double LOADING_FRAME_TIME = 0.2;
    // Run frames where a foot lands: the near (right) foot at the cycle's start, the far (left) foot half a cycle on.
    const int RIGHT_FOOT_LANDS = 0;
    const int LEFT_FOOT_LANDS = 4;
    // The death row's first poses still stand upright (a stagger, then a kneel); the clips start at the tumble, so the
    // frame in which the death is seen already shows the character struck down. The row keeps every pose, so every
    // frame keeps its number.
    const int DEATH_SHOWN_FROM = 2;
    // Attack frames: the blade starts its swing, the blow is over.
    const int SWING_STARTS = 2;
    const int BLOW_ENDS = 5;

    public readonly string name;
    public readonly List<PixelImage> frames = new();
    public readonly List<Clip> clips = new();
    int rows;

    public CharacterSheet(string name, FigureArtist artist, ClipPoses poses, CharacterCues cues)
    {
        this.name = name;
        int[] idle = AddRow(artist, poses.Idle());
        int[] run = AddRow(artist, poses.Run());
        // The flail shares the jump's row, so the sheet keeps its rows and every frame its number: recorded runs
        // name the pictures they showed by number.
        Pose[] jumpPoses = poses.Jump();
        int[] air = AddRow(artist, jumpPoses.Concat(poses.Flail()).ToArray());
        int[] jump = air[..jumpPoses.Length];
        int[] flail = air[jumpPoses.Length..];
        int[] attack = AddRow(artist, poses.Attack());
        int[] death = AddRow(artist, poses.Death());

        clips.Add(new Clip("idle", idle, IDLE_FRAME_TIME, true, Array.Empty<ClipEvent>()));
        clips.Add(new Clip("run", run, RUN_FRAME_TIME, true, new[]
        {
            new ClipEvent(RIGHT_FOOT_LANDS, cues.rightFootstep),
            new ClipEvent(LEFT_FOOT_LANDS, cues.leftFootstep),
        }));
        clips.Add(new Clip("jump", jump, JUMP_FRAME_TIME, true, new[] { new ClipEvent(0, cues.jump) }));
        clips.Add(new Clip("attack", attack, ATTACK_FRAME_TIME, false, new[]
        {
            new ClipEvent(0, cues.attack),
            new ClipEvent(SWING_STARTS, CharacterCues.HIT_START),
            new ClipEvent(BLOW_ENDS, CharacterCues.HIT_END),
            new ClipEvent(attack.Length - 1, CharacterCues.DISABLE_IS_ATTACKING),
        }));
        int[] struckDown = death[DEATH_SHOWN_FROM..];
        clips.Add(new Clip("death", struckDown, DEATH_FRAME_TIME, false, new[] { new ClipEvent(0, CharacterCues.KILLED_BY_TRAP) }));
        clips.Add(new Clip("deathPlant", struckDown, DEATH_FRAME_TIME, false, new[] { new ClipEvent(0, CharacterCues.KILLED_BY_PLANT) }));
        clips.Add(new Clip("loading", run, LOADING_FRAME_TIME, true, Array.Empty<ClipEvent>()));
        clips.Add(new Clip("flail", flail, FLAIL_FRAME_TIME, true, Array.Empty<ClipEvent>()));
    }

    public int Rows => rows;

    /// <summary>Draws the poses into a new row of the sheet and returns their frame numbers.</summary>
    int[] AddRow(FigureArtist artist, Pose[] poses)
    {
        if (poses.Length > COLUMNS) throw new InvalidOperationException($"A clip row holds at most {COLUMNS} frames");
        while (frames.Count < rows * COLUMNS) frames.Add(new PixelImage(FigureArtist.FRAME_SIZE, FigureArtist.FRAME_SIZE));
        var numbers = new int[poses.Length];
        for (int i = 0; i < poses.Length; i++)
        {
            numbers[i] = frames.Count;
            frames.Add(artist.Draw(poses[i]));
        }
        rows++;
        return numbers;
    }

    /// <summary>The sheet picture: frames left to right, top to bottom.</summary>
    public PixelImage Compose()
    {
        int size = FigureArtist.FRAME_SIZE;
        var sheet = new PixelImage(COLUMNS * size, rows * size);
        for (int i = 0; i < frames.Count; i++)
            sheet.Blit(frames[i], i % COLUMNS * size, i / COLUMNS * size);
        return sheet;
    }
}
