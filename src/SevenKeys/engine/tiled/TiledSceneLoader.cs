using System.Numerics;
using System.Reflection;

namespace SevenKeys.Engine.Tiled;

/// <summary>Where a prefab is being placed: the scene, the map object with its position in world units, and the map.</summary>
public sealed class PrefabPlacement
{
    public Scene scene;
    public TiledMap map;
    public TiledObject source;
    /// <summary>A point object's position, or a rectangle's bottom centre, in world units.</summary>
    public Vector2 point;
    /// <summary>Centre of a rectangle object in world units (for a point object the point itself).</summary>
    public Vector2 centre;
    /// <summary>Size of a rectangle object in world units (zero for a point).</summary>
    public Vector2 size;
}

/// <summary>
/// Builds a scene from a Tiled map. Tile layers become tilemaps whose custom properties give their tag ("tag"), engine
/// layer ("layer"), collision ("collider", "trigger", "body") and behaviour classes ("components", comma separated).
/// Objects of the object layers are built by the prefab registered for their type; their custom properties then set
/// public fields of the prefab's components by name. World units are tiles, y up; the map's bottom-left corner is the
/// origin.
/// </summary>
public sealed class TiledSceneLoader
{
    readonly Dictionary<string, Func<Component>> components = new();
    readonly Dictionary<string, Func<PrefabPlacement, SceneObject>> prefabs = new();
    readonly Dictionary<string, HashSet<string>> prefabOwnProperties = new();
    readonly Func<string, Texture> loadTexture;

    public TiledSceneLoader(Func<string, Texture> loadTextureByFullPath) => loadTexture = loadTextureByFullPath;

    public void RegisterComponent<T>() where T : Component, new() => components[typeof(T).Name] = () => new T();

    public void RegisterPrefab(string type, Func<PrefabPlacement, SceneObject> build) => prefabs[type] = build;

    /// <summary>A prefab that reads some of its object's properties itself while it builds (sizes, looks, names of
    /// layers); those are not set as fields afterwards.</summary>
    public void RegisterPrefab(string type, Func<PrefabPlacement, SceneObject> build, params string[] ownProperties)
    {
        prefabs[type] = build;
        prefabOwnProperties[type] = new HashSet<string>(ownProperties);
    }

    /// <summary>Places every layer of the map into the scene, in the map's drawing order.</summary>
    public void Load(Scene scene, TiledMap map)
    {
        int order = 0;
        foreach (var layer in map.layers)
        {
            if (layer is TiledTileLayer tiles) BuildTileLayer(scene, map, tiles, order++);
            else if (layer is TiledObjectLayer objects) BuildObjects(scene, map, objects);
        }
    }

    SceneObject BuildTileLayer(Scene scene, TiledMap map, TiledTileLayer layer, int order)
    {
        var p = layer.properties;
        var o = scene.CreateObject(layer.name);
        o.tag = p.GetString("tag", "Untagged");
        o.layer = p.GetString("layer", "Default");
        o.transform.position = new Vector2(layer.offsetX / map.tileWidth, -layer.offsetY / map.tileHeight);
        if (!layer.visible) o.SetActive(false);

        var tilemap = o.AddComponent<Tilemap>();
        tilemap.Resize(layer.width, layer.height);
        Array.Copy(layer.gids, tilemap.tiles, layer.gids.Length);
        foreach (var ts in map.tilesets)
        {
            var texture = ts.imagePath == null ? null : loadTexture(ts.imagePath);
            tilemap.sheets.Add(new TileSheet
            {
                firstGid = (int)ts.firstGid, tileCount = ts.tileCount, columns = ts.columns, tileWidth = ts.tileWidth,
                tileHeight = ts.tileHeight, margin = ts.margin, spacing = ts.spacing, texture = texture,
            });
        }
        tilemap.color = new Color(1, 1, 1, layer.opacity);
        var renderer = o.AddComponent<TilemapRenderer>();
        renderer.sortingOrder = p.GetInt("sortingOrder", order);

        var bodyType = p.GetString("body", null);
        if (bodyType != null)
        {
            var body = o.AddComponent<Body2D>();
            body.bodyType = Enum.TryParse<BodyType>(bodyType, true, out var bt) ? bt
                : throw new TiledMapException(map.filePath, $"layer \"{layer.name}\" (id {layer.id}): body \"{bodyType}\" is not Static, Kinematic or Dynamic");
            body.mass = p.GetFloat("mass", 5f);
        }
        if (p.GetBool("collider") || p.GetBool("trigger"))
        {
            var col = o.AddComponent<TilemapCollider>();
            col.isTrigger = p.GetBool("trigger");
        }
        foreach (var name in Split(p.GetString("components", "")))
        {
            if (!components.TryGetValue(name, out var make))
                throw new TiledMapException(map.filePath, $"layer \"{layer.name}\" (id {layer.id}): unknown component \"{name}\"");
            o.AddComponent(make());
        }
        SetFields(map, o, p, $"layer \"{layer.name}\" (id {layer.id})", LayerKeys);
        return o;
    }

    static readonly HashSet<string> LayerKeys = new() { "tag", "layer", "body", "mass", "collider", "trigger", "components", "sortingOrder" };

    void BuildObjects(Scene scene, TiledMap map, TiledObjectLayer layer)
    {
        float mapHeight = map.height;
        foreach (var obj in layer.objects)
        {
            var where = $"object \"{obj.name}\" (id {obj.id}) in layer \"{layer.name}\"";
            if (string.IsNullOrEmpty(obj.type))
                throw new TiledMapException(map.filePath, $"{where}: it has no type (class), so nothing knows what to build");
            if (!prefabs.TryGetValue(obj.type, out var build))
                throw new TiledMapException(map.filePath, $"{where}: unknown object type \"{obj.type}\"");
            float tw = map.tileWidth, th = map.tileHeight;
            float x = (obj.x + layer.offsetX) / tw, top = mapHeight - (obj.y + layer.offsetY) / th;
            var placement = new PrefabPlacement { scene = scene, map = map, source = obj };
            if (obj.width > 0 && obj.height > 0 && !obj.isPoint)
            {
                placement.size = new Vector2(obj.width / tw, obj.height / th);
                placement.centre = new Vector2(x + placement.size.X / 2, top - placement.size.Y / 2);
                placement.point = new Vector2(placement.centre.X, top - placement.size.Y);
            }
            else placement.point = placement.centre = new Vector2(x, top);
            var made = build(placement);
            if (made == null) continue;
            if (!string.IsNullOrEmpty(obj.name)) made.name = obj.name;
            if (!obj.visible) made.SetActive(false);
            SetFields(map, made, obj.properties, where, prefabOwnProperties.GetValueOrDefault(obj.type));
        }
    }

    static IEnumerable<string> Split(string list) =>
        list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>Sets public fields of the object's components (or its children's) from custom properties by name.</summary>
    static void SetFields(TiledMap map, SceneObject o, TiledProperties props, string where, HashSet<string> skip)
    {
        foreach (var prop in props.all)
        {
            if (skip != null && skip.Contains(prop.name)) continue;
            if (!TrySet(o, prop))
                throw new TiledMapException(map.filePath, $"{where}: no component has a field \"{prop.name}\" that takes {prop.type}");
        }
    }

    static bool TrySet(SceneObject o, TiledProperty prop)
    {
        var list = new List<Component>();
        o.GetComponentsInChildren(list);
        foreach (var c in list)
        {
            var f = c.GetType().GetField(prop.name, BindingFlags.Instance | BindingFlags.Public);
            if (f == null || f.IsInitOnly) continue;
            object value = Convert(prop, f.FieldType);
            if (value == null) continue;
            f.SetValue(c, value);
            return true;
        }
        return false;
    }

    static object Convert(TiledProperty prop, Type t)
    {
        switch (prop.type)
        {
            case TiledPropertyType.String or TiledPropertyType.File when t == typeof(string): return prop.stringValue;
            case TiledPropertyType.Bool when t == typeof(bool): return prop.boolValue;
            case TiledPropertyType.Int or TiledPropertyType.Float when t == typeof(int): return (int)prop.numberValue;
            case TiledPropertyType.Int or TiledPropertyType.Float when t == typeof(float): return (float)prop.numberValue;
            case TiledPropertyType.Color when t == typeof(Color):
                var c = prop.colorValue;
                return new Color(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);
            default: return null;
        }
    }
}
