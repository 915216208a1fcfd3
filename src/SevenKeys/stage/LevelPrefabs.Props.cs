/*
 * Builds the breakable props and the quest box from map placements, through methods that Register
 * hands to the loader. Both lay their tiles with TileBlock, then add a trigger from Reach, their
 * sounds and a hidden burst from Debris. Tiles, trigger and burst are all measured from Corner and
 * WholeSize, so a change to the rounding in either moves them together.
 */
using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Engine.Tiled;
using SevenKeys.Level;

namespace SevenKeys.Stage;

/// <summary>The breakable props and the quest box: tile maps of the props tileset, solid, with a reach around them.</summary>
public sealed partial class LevelPrefabs
{
    SceneObject Prop(PrefabPlacement p)
    {
        string kind = p.String("kind");
        // Checked before the object is created, so an unknown kind leaves nothing half built in
        // the scene.
        if (!PropKinds.TryGetValue(kind, out var look))
            throw new TiledMapException(p.map.filePath, $"{p.source}: prop kind \"{kind}\" is not one of {string.Join(", ", PropKinds.Keys)}");
        int first = look.firstTile;
        var o = p.scene.CreateObject("Prop");
        o.layer = "Ground";
        o.transform.position = Corner(p);
        // 7 and 3 are odd, so the kind's two looks alternate like a chessboard: a crate (first
        // tile 0) gets tile 0 at (0, 0), 1 at (1, 0) and 0 at (1, 1).
        var (renderer, collider) = TileBlock(o, p, (x, y) => first + ((x * 7 + y * 3) % 2));
        Reach(o, p);

        var prop = o.AddComponent<DestructibleObject>();
        prop.tilemapRenderer = renderer;
        prop.tilemapCollider2D = collider;
        prop.audioSource = o.AddComponent<AudioSource>();
        prop.audioClip = content.Clip("audio/sfx/prop_break.wav");
        Debris(o, p, renderer, look.debris);
        return o;
    }

    SceneObject QuestBox(PrefabPlacement p)
    {
        var o = p.scene.CreateObject("QuestBox");
        o.transform.position = Corner(p);
        var shown = o.AddComponent<IsBoxBrokenQuest>();

        var alive = o.CreateChild("BoxAlive");
        alive.layer = "Ground";
        // y counts up from the bottom, so y = 0 takes the lower tileset row, tiles 24 and 25, and
        // y = 1 takes 16 and 17; a larger box repeats this two-by-two picture.
        var (renderer, collider) = TileBlock(alive, p, (x, y) => QUEST_BOX_TILE + x % 2 + (1 - y % 2) * PROPS_COLUMNS);
        Reach(alive, p);
        var box = alive.AddComponent<BoxQuest>();
        box.isBoxBrokenQuest = shown;
        box.audioSource = alive.AddComponent<AudioSource>();
        box.notBreakingClip = content.Clip("audio/sfx/box_thud.wav");
        box.breakingClip = content.Clip("audio/sfx/prop_break.wav");
        box.tilemapRenderer = renderer;
        box.tilemapCollider2D = collider;
        Debris(alive, p, renderer, new Color(0.7f, 0.55f, 0.35f));

        var broken = o.CreateChild("BoxBroken");
        // Laid out like the whole box, but from tile 18 and without a collider, so the broken box
        // is only drawn.
        TileBlock(broken, p, (x, y) => QUEST_BOX_BROKEN_TILE + x % 2 + (1 - y % 2) * PROPS_COLUMNS, solid: false);
        shown.boxAliveObject = alive;
        shown.boxBrokenObject = broken;
        return o;
    }

    /// <summary>A tile map of the placement's rectangle on the object, drawn and solid, from the object's position
    /// (the rectangle's bottom-left corner) up and to the right.</summary>
    (TilemapRenderer, TilemapCollider) TileBlock(SceneObject o, PrefabPlacement p, Func<int, int, int> tileAt, bool solid = true)
    {
        var size = WholeSize(p);
        int w = (int)size.X, h = (int)size.Y;
        var tilemap = o.AddComponent<Tilemap>();
        tilemap.Resize(w, h);
        // Rows run top to bottom in the map; y counts from the bottom for the pattern.
        for (int row = 0; row < h; row++)
            for (int x = 0; x < w; x++)
                tilemap.SetTile(x, row, (uint)(tileAt(x, h - 1 - row) + 1));
        // With firstGid 1, the + 1 above stores the tileset's tile 0 as 1, since 0 means an empty
        // cell in Tiled's numbering.
        tilemap.sheets.Add(new TileSheet
        {
            firstGid = 1,
            tileCount = PROPS_COLUMNS * PROPS_ROWS,
            columns = PROPS_COLUMNS,
            texture = content.Texture(PROPS_TILESET),
        });
        var renderer = o.AddComponent<TilemapRenderer>();
        renderer.sortingOrder = DrawOrder.PROP;
        return (renderer, solid ? o.AddComponent<TilemapCollider>() : null);
    }

    /// <summary>The trigger area in which the player's attack reaches the prop: its tiles and a little around them.</summary>
    static void Reach(SceneObject o, PrefabPlacement p)
    {
        var reach = o.AddComponent<BoxCollider>();
        reach.isTrigger = true;
        // A prop of one tile gets a trigger 3 wide and 1.5 high, centred on the tile by the
        // offset, because the object's position is its corner.
        reach.size = WholeSize(p) + new Vector2(2 * PROP_REACH_X, 2 * PROP_REACH_Y);
        reach.offset = WholeSize(p) / 2;
    }

    void Debris(SceneObject o, PrefabPlacement p, TilemapRenderer whole, Color color)
    {
        var sheet = content.Sheet("sprites/prop_debris.json");
        var child = o.CreateChild("Debris");
        // The middle of the tiles as laid, which can differ from the placement's own centre after
        // rounding.
        child.transform.position = Corner(p) + WholeSize(p) / 2;
        var sr = child.AddComponent<SpriteRenderer>();
        sr.sortingOrder = DrawOrder.PROP_DEBRIS;
        sr.color = color;
        sr.enabled = false;
        var burst = child.AddComponent<BreakDebris>();
        burst.whole = whole;
        burst.picture = sr;
        // The sheet's first clip, or null when there is no sheet.
        burst.clip = sheet?.clips.Values.FirstOrDefault();
    }
}
