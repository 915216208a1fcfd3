using Raylib_cs;
using SevenKeys.Engine;
using EngineColor = SevenKeys.Engine.Color;

namespace SevenKeys.Desktop.Drawing;

/// <summary>
/// Draws the engine's loaded scenes into the game picture: the sky, the parallax backgrounds, tilemaps and sprites by
/// sorting order (where the orders are equal: tilemaps, then hints written into the stage, then sprites; hints count as
/// order 0, so characters pass in front of them), then the user interface in the engine's <see cref="UiDrawOrder"/>,
/// the one the pointer is matched against. Only objects active in the hierarchy and enabled renderers are drawn.
/// </summary>
public sealed class ScenePainter
{
    /// <summary>The colour behind everything where no background covers the screen.</summary>
    /// <summary>The clear colour of a scene without a camera.</summary>
    public static readonly EngineColor SKY_COLOR = new(0.45f, 0.68f, 0.86f);
    // What kind of world thing an entry of the sorted list is, in drawing order for equal sorting orders.
    const int TILEMAP = 0, HINT = 1, SPRITE = 2;

    readonly TextureStore textures;
    readonly PixelFont font;
    readonly BackgroundPainter backgrounds;
    readonly TilemapPainter tilemaps;
    readonly SpritePainter sprites;
    readonly WorldTextPainter hints;
    readonly UiPainter ui;

    readonly List<ParallaxBackground> backgroundList = new();
    readonly List<(int order, int kind, int index, Component c)> worldList = new();
    readonly UiDrawOrder uiOrder = new();
    readonly List<UIFocus> focusList = new();
    readonly HashSet<string> picturesInUse = new();
    Scene paintedScene;

    public ScenePainter(TextureStore textures, PixelFont font)
    {
        this.textures = textures;
        this.font = font;
        backgrounds = new BackgroundPainter(textures);
        tilemaps = new TilemapPainter(textures);
        sprites = new SpritePainter(textures);
        hints = new WorldTextPainter(font);
        ui = new UiPainter(new ImagePainter(textures), new TextPainter(font));
    }

    /// <summary>The view of the last frame drawn (for screenshots that report where things were).</summary>
    public WorldView lastView { get; private set; }

    public void Paint(GameEngine engine)
    {
        if (engine.Scenes.activeScene != paintedScene)
        {
            paintedScene = engine.Scenes.activeScene;
            ReleasePicturesOfLeftScenes(engine);
        }
        FollowCamera camera = Collect(engine);
        var view = new WorldView(camera?.position ?? System.Numerics.Vector2.Zero);
        lastView = view;

        Raylib.ClearBackground(TintColor.From(camera?.skyColor ?? SKY_COLOR));
        foreach (var b in backgroundList) backgrounds.Paint(b, view);
        foreach (var (_, kind, _, c) in worldList)
        {
            if (kind == TILEMAP) tilemaps.Paint(((TilemapRenderer)c).GetComponent<Tilemap>(), view);
            else if (kind == HINT) hints.Paint((WorldText)c, view);
            else sprites.Paint((SpriteRenderer)c, view);
        }
        var canvases = uiOrder.Canvases;
        for (int i = 0; i < canvases.Count; i++) ui.Paint(canvases[i], focusList);
    }

    /// <summary>Reads the picture files of the loaded scenes and the font ahead of the first frame. Touches neither the
    /// window nor the graphics card, so it may run on another thread while the window opens and nothing is drawn.</summary>
    public void Preload(GameEngine engine)
    {
        font.Preload();
        CollectPictures(engine);
        foreach (var path in picturesInUse) textures.Preload(path);
    }

    /// <summary>Reads ahead only the pictures that the loaded scenes show now (enabled renderers of active objects), so
    /// that the first frame of a new scene only hands them to the graphics card. A picture shown later (an animation's
    /// other states, an object switched on later) is read when it is first drawn, so no unpacked copy of it waits in
    /// memory meanwhile. Touches neither the window nor the graphics card.</summary>
    public void PreloadShown(GameEngine engine)
    {
        CollectPictures(engine, shownOnly: true);
        foreach (var path in picturesInUse) textures.Preload(path);
    }

    /// <summary>A new scene is up: every picture that no object of the loaded scenes (nor the font) names any more
    /// belonged to the scenes left behind, and goes.</summary>
    void ReleasePicturesOfLeftScenes(GameEngine engine)
    {
        CollectPictures(engine);
        Add(font.picturePath);
        textures.KeepOnly(picturesInUse);
    }

    /// <summary>The picture files that the objects of the loaded scenes name or may show, active or not; or, shown
    /// only, those that enabled renderers of active objects show now.</summary>
    void CollectPictures(GameEngine engine, bool shownOnly = false)
    {
        picturesInUse.Clear();
        var all = engine.AllComponents;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (shownOnly && (c is Animator || !c.enabled || c.sceneObject.isDestroyed || !c.sceneObject.activeInHierarchy)) continue;
            switch (c)
            {
                case SpriteRenderer s: Add(s.sprite?.texture?.path); break;
                case UIImage image: Add(image.sprite?.texture?.path); break;
                case Tilemap map:
                    foreach (var sheet in map.sheets) Add(sheet.texture?.path);
                    break;
                case ParallaxBackground p:
                    foreach (var layer in p.layers) Add(layer.texture?.path);
                    break;
                case Animator a:
                    AddFrames(a.controller);
                    AddFrames(a.startController);
                    break;
            }
        }
    }

    /// <summary>An animator's other states may show pictures the object does not show yet (a death, an attack).</summary>
    void AddFrames(AnimatorController controller)
    {
        if (controller == null) return;
        foreach (var state in controller.states.Values)
            if (state.clip != null)
                foreach (var frame in state.clip.frames) Add(frame?.texture?.path);
    }

    void Add(string path)
    {
        if (!string.IsNullOrEmpty(path)) picturesInUse.Add(path);
    }

    FollowCamera Collect(GameEngine engine)
    {
        backgroundList.Clear();
        worldList.Clear();
        focusList.Clear();
        FollowCamera camera = null;
        var all = engine.AllComponents;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            var o = c.sceneObject;
            if (o == null || o.isDestroyed || !o.activeInHierarchy) continue;
            switch (c)
            {
                // A disabled camera stops moving but is still the view.
                case FollowCamera f: camera ??= f; break;
                case UIFocus focus: focusList.Add(focus); break;
                case ParallaxBackground p when p.enabled: backgroundList.Add(p); break;
                case TilemapRenderer r when r.enabled && o.GetComponent<Tilemap>() != null: worldList.Add((r.sortingOrder, TILEMAP, i, r)); break;
                case SpriteRenderer s when s.enabled: worldList.Add((s.sortingOrder, SPRITE, i, s)); break;
                case WorldText h when h.enabled: worldList.Add((h.sortingOrder, HINT, i, h)); break;
            }
        }
        // Equal orders keep the order the scene made them in.
        worldList.Sort(static (a, b) => a.order != b.order ? a.order.CompareTo(b.order)
            : a.kind != b.kind ? a.kind.CompareTo(b.kind) : a.index.CompareTo(b.index));
        uiOrder.Collect(engine);
        return camera;
    }
}
