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
    /// <summary>The map object named by the "parent" property, or null.</summary>
    public TiledObject parentSource;
    /// <summary>Finds another object of the map by its id (null when there is none).</summary>
    public Func<int, TiledObject> findObject;
    /// <summary>Properties the prefab has used itself; they set no fields.</summary>
    public readonly HashSet<string> used = new();
    /// <summary>The properties declared with the prefab's registration, by name.</summary>
    internal IReadOnlyList<PrefabProperty> declared = Array.Empty<PrefabProperty>();
    internal readonly List<Action<Func<TiledProperty, SceneObject>>> afterAllBuilt = new();

    /// <summary>Runs once every object of the map exists, with a way to reach the object an object property points at
    /// (a fault names the property when there is none).</summary>
    public void AfterAllBuilt(Action<Func<TiledProperty, SceneObject>> step) => afterAllBuilt.Add(step);

    /// <summary>Marks a property as the prefab's own and returns it (null when the object has none).</summary>
    public TiledProperty Use(string name)
    {
        used.Add(name);
        return source.properties.TryGet(name, out var prop) ? prop : null;
    }

    public string where => $"{source}";

    // A declared property's value, or its declared default when the map leaves it out.
    public string String(string name) => source.properties.GetString(name, (string)Default(name));
    public float Float(string name) => source.properties.GetFloat(name, (float)Default(name));

    /// <summary>The default declared for the property; asking for one the prefab does not declare is a fault of the
    /// prefab.</summary>
    public object Default(string name) => Declared(name).value;

    PrefabProperty Declared(string name) =>
        declared.FirstOrDefault(d => d.name == name) ?? throw new InvalidOperationException($"{source.type} declares no property \"{name}\"");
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
    readonly SortedDictionary<string, IReadOnlyList<PrefabProperty>> declarations = new(StringComparer.Ordinal);
    readonly Func<string, Texture> loadTexture;

    public TiledSceneLoader(Func<string, Texture> loadTextureByFullPath) => loadTexture = loadTextureByFullPath;

    public void RegisterComponent<T>() where T : Component, new() => components[typeof(T).Name] = () => new T();

    /// <summary>Registers a component made by a function (one of a family, such as a stage's unlock class) under the
    /// name of the class it makes.</summary>
    public void RegisterComponent(Func<Component> make) => components[make().GetType().Name] = make;

    /// <summary>Registers the prefab built for a map object type, with the properties it reads itself.</summary>
    public void RegisterPrefab(string type, Func<PrefabPlacement, SceneObject> build, params PrefabProperty[] properties)
    {
        prefabs[type] = build;
        declarations[type] = properties;
    }

    /// <summary>Every registered object type with the properties its prefab reads, in name order.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<PrefabProperty>> objectTypes => declarations;

    /// <summary>The component classes a "components" list may name, in name order.</summary>
    public IEnumerable<string> componentNames => components.Keys.Order(StringComparer.Ordinal);

    readonly Dictionary<TiledTileLayer, SceneObject> layerObjects = new();

    /// <summary>The scene object built for a tile layer of a map this loader has placed, or null. Layer names need not
    /// be unique (two groups may each hold a "Trees"), so a layer is found by itself, never by its name.</summary>
    public SceneObject LayerObject(TiledTileLayer layer) => layerObjects.GetValueOrDefault(layer);

    /// <summary>Places every layer of the map into the scene, in the map's drawing order.</summary>
    public void Load(Scene scene, TiledMap map)
    {
        int order = 0;
        foreach (var layer in map.layers)
        {
            if (layer is TiledTileLayer tiles) layerObjects[tiles] = BuildTileLayer(scene, map, tiles, order++);
        }
        BuildAllObjects(scene, map, map.layers.OfType<TiledObjectLayer>().ToList());
    }

    SceneObject BuildTileLayer(Scene scene, TiledMap map, TiledTileLayer layer, int order)
    {
        var p = layer.properties;
        DeclaredTypes.Check(map, $"layer \"{layer.name}\" (id {layer.id})", p, layerProperties);
        var o = scene.CreateObject(layer.name);
        o.tag = p.GetString("tag", LayerDefault<string>("tag"));
        o.layer = p.GetString("layer", LayerDefault<string>("layer"));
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

        var bodyType = p.GetString("body", LayerDefault<string>("body"));
        if (bodyType != "")
        {
            var body = o.AddComponent<Body2D>();
            body.bodyType = Enum.TryParse<BodyType>(bodyType, true, out var bt) ? bt
                : throw new TiledMapException(map.filePath, $"layer \"{layer.name}\" (id {layer.id}): body \"{bodyType}\" is not Static, Kinematic or Dynamic");
            body.mass = p.GetFloat("mass", LayerDefault<float>("mass"));
        }
        if (p.GetBool("collider") || p.GetBool("trigger"))
        {
            var col = o.AddComponent<TilemapCollider>();
            col.isTrigger = p.GetBool("trigger");
        }
        foreach (var name in Split(p.GetString(COMPONENTS, "")))
        {
            if (!components.TryGetValue(name, out var make))
                throw new TiledMapException(map.filePath, $"layer \"{layer.name}\" (id {layer.id}): unknown component \"{name}\"{ClosestName.Hint(name, componentNames)}");
            o.AddComponent(make());
        }
        SetFields(map, o, p, $"layer \"{layer.name}\" (id {layer.id})", LayerKeys);
        return o;
    }

    /// <summary>The properties a tile layer's builder reads itself. "body" left empty means no body; "sortingOrder"
    /// left out means the layer's position among the map's tile layers.</summary>
    public static readonly IReadOnlyList<PrefabProperty> layerProperties = new[]
    {
        PrefabProperty.Bool("collider"), PrefabProperty.Bool("trigger"),
        PrefabProperty.Choice("layer", "EngineLayer", ["Default", "Ground"]),
        PrefabProperty.Choice("tag", "Tag", ["Untagged", "Player", "Spike", "PlantPurple", "PlantOrange", "DeathFall"]),
        PrefabProperty.Choice("body", "Body", Enum.GetNames<BodyType>(), ""), PrefabProperty.Float("mass", 5f),
        PrefabProperty.String(COMPONENTS), PrefabProperty.Int("sortingOrder"),
    };

    static T LayerDefault<T>(string name) => (T)layerProperties.First(d => d.name == name).value;

    static readonly HashSet<string> LayerKeys = layerProperties.Select(d => d.name).ToHashSet();

    /// <summary>Properties the loader reads itself on every object.</summary>
    const string COMPONENTS = "components", PARENT = "parent";

    /// <summary>What every object may carry besides its prefab's own: behaviours to add and a parent object.</summary>
    public static readonly IReadOnlyList<PrefabProperty> objectProperties = new[]
    {
        PrefabProperty.String(COMPONENTS), PrefabProperty.Object(PARENT),
    };

    /// <summary>What the loader keeps of one built object until the map is done.</summary>
    sealed record Built(TiledObject source, string where, SceneObject made, PrefabPlacement placement);

    // Every object of every object layer is built first, so that object properties ("parent", references in fields)
    // may point forwards; then parents, the listed behaviours, the prefabs' late steps and the fields follow.
    void BuildAllObjects(Scene scene, TiledMap map, List<TiledObjectLayer> layers)
    {
        var sources = new Dictionary<int, TiledObject>();
        foreach (var layer in layers)
            foreach (var obj in layer.objects)
                if (!sources.TryAdd(obj.id, obj))
                    throw new TiledMapException(map.filePath, $"{obj}: its id is used by another object too");
        TiledObject Find(int id) => sources.TryGetValue(id, out var o) ? o : null;

        var built = new List<Built>();
        var byId = new Dictionary<int, SceneObject>();
        foreach (var layer in layers)
            foreach (var obj in layer.objects)
            {
                var b = BuildObject(scene, map, layer, obj, Find);
                if (b == null) continue;
                built.Add(b);
                byId[obj.id] = b.made;
            }

        SceneObject Target(Built b, TiledProperty prop)
        {
            if (prop.type != TiledPropertyType.Object)
                throw new TiledMapException(map.filePath, $"{b.where}: property \"{prop.name}\" should point at an object");
            int id = (int)prop.numberValue;
            if (id == 0) return null;
            return byId.TryGetValue(id, out var o) ? o
                : throw new TiledMapException(map.filePath, $"{b.where}: property \"{prop.name}\" points at object id {id}, which is not in the scene");
        }

        foreach (var b in built)
        {
            if (!b.source.properties.TryGet(PARENT, out var parentProp)) continue;
            var parent = Target(b, parentProp);
            try { b.made.SetParent(parent); }
            catch (InvalidOperationException e) { throw new TiledMapException(map.filePath, $"{b.where}: {e.Message}"); }
        }
        foreach (var b in built)
            foreach (var name in Split(b.source.properties.GetString(COMPONENTS, "")))
            {
                if (!components.TryGetValue(name, out var make))
                    throw new TiledMapException(map.filePath, $"{b.where}: unknown component \"{name}\"{ClosestName.Hint(name, componentNames)}");
                b.made.AddComponent(make());
            }
        foreach (var b in built)
            foreach (var step in b.placement.afterAllBuilt)
                step(prop => Target(b, prop));
        foreach (var b in built)
        {
            var skip = new HashSet<string>(b.placement.used) { COMPONENTS, PARENT };
            SetFields(map, b.made, b.source.properties, b.where, skip, prop => Target(b, prop));
        }
    }

    Built BuildObject(Scene scene, TiledMap map, TiledObjectLayer layer, TiledObject obj, Func<int, TiledObject> find)
    {
        var where = $"object \"{obj.name}\" (id {obj.id}) in layer \"{layer.name}\"";
        if (string.IsNullOrEmpty(obj.type))
            throw new TiledMapException(map.filePath, $"{where}: it has no type (class), so nothing knows what to build");
        if (!prefabs.TryGetValue(obj.type, out var build))
            throw new TiledMapException(map.filePath, $"{where}: unknown object type \"{obj.type}\"{ClosestName.Hint(obj.type, declarations.Keys)}");
        float tw = map.tileWidth, th = map.tileHeight;
        // A tile object's place is its bottom left corner; every other shape's is its top left.
        float objectTop = obj.gid != 0 ? obj.y - obj.height : obj.y;
        float x = (obj.x + layer.offsetX) / tw, top = map.height - (objectTop + layer.offsetY) / th;
        var placement = new PrefabPlacement { scene = scene, map = map, source = obj, findObject = find, declared = declarations[obj.type] };
        DeclaredTypes.Check(map, where, obj.properties, placement.declared);
        DeclaredTypes.Check(map, where, obj.properties, objectProperties);
        foreach (var d in placement.declared) placement.used.Add(d.name);
        int parentId = obj.properties.GetObject(PARENT);
        if (parentId != 0) placement.parentSource = find(parentId);
        if (obj.width > 0 && obj.height > 0 && !obj.isPoint)
        {
            placement.size = new Vector2(obj.width / tw, obj.height / th);
            placement.centre = new Vector2(x + placement.size.X / 2, top - placement.size.Y / 2);
            placement.point = new Vector2(placement.centre.X, top - placement.size.Y);
        }
        else placement.point = placement.centre = new Vector2(x, top);
        CheckBounds(map, where, placement);
        var made = build(placement);
        if (made == null) return null;
        if (!string.IsNullOrEmpty(obj.name)) made.name = obj.name;
        if (!obj.visible) made.SetActive(false);
        return new Built(obj, where, made, placement);
    }

    /// <summary>
    /// An object lies within one map's width of the map's left and right edges and one map's height of its top and
    /// bottom (room for a wall above the top or a pit trigger below the bottom), and covers no more tiles than the map
    /// itself. Anything past that is a slip of the editor, and a prefab that builds tiles or pieces for it would run
    /// out of memory or time.
    /// </summary>
    static void CheckBounds(TiledMap map, string where, PrefabPlacement p)
    {
        float w = map.width, h = map.height;
        float left = p.centre.X - p.size.X / 2, right = p.centre.X + p.size.X / 2;
        float bottom = p.centre.Y - p.size.Y / 2, top = p.centre.Y + p.size.Y / 2;
        if (left < -w || right > 2 * w || bottom < -h || top > 2 * h)
            throw new TiledMapException(map.filePath,
                $"{where}: it reaches farther than the map's own width or height beyond the map's edges (from {left}, {bottom} to {right}, {top} in tiles, the map being {map.width} x {map.height})");
        if (p.size.X * p.size.Y > w * h)
            throw new TiledMapException(map.filePath,
                $"{where}: its {p.size.X} x {p.size.Y} tiles are larger than the whole map ({map.width} x {map.height} tiles)");
    }

    static IEnumerable<string> Split(string list) =>
        list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// Sets public fields of the object's components (or its children's) from custom properties by name. A property
    /// named "field[i]" fills element i of a list or array field. Object properties set fields of type SceneObject,
    /// Transform or a component type (the pointed-at object's component of that type); text and file properties set
    /// fields of content types (pictures, sounds, music, sheets, animator controllers) by their content path.
    /// </summary>
    void SetFields(TiledMap map, SceneObject o, TiledProperties props, string where, HashSet<string> skip,
        Func<TiledProperty, SceneObject> target = null)
    {
        var lists = new Dictionary<string, SortedList<int, TiledProperty>>();
        foreach (var prop in props.all)
        {
            if (skip != null && skip.Contains(prop.name)) continue;
            if (ListElement(prop.name, out var listName, out int index))
            {
                if (!lists.TryGetValue(listName, out var items)) lists[listName] = items = new SortedList<int, TiledProperty>();
                items[index] = prop;
                continue;
            }
            if (!TrySet(map, o, prop.name, t => ConvertValue(map, where, prop, t, target), out _))
                throw new TiledMapException(map.filePath, $"{where}: no component has a field \"{prop.name}\" that takes {prop.type}");
        }
        foreach (var (name, items) in lists)
        {
            bool ok = TrySet(map, o, name, t => ConvertList(map, where, items.Values, t, target), out _);
            if (!ok) throw new TiledMapException(map.filePath, $"{where}: no component has a list field \"{name}\" that takes {items.Values[0].type}");
        }
    }

    static bool ListElement(string name, out string listName, out int index)
    {
        listName = null;
        index = 0;
        int open = name.IndexOf('[');
        if (open <= 0 || !name.EndsWith(']')) return false;
        if (!int.TryParse(name.AsSpan(open + 1, name.Length - open - 2), out index) || index < 0) return false;
        listName = name[..open];
        return true;
    }

    static bool TrySet(TiledMap map, SceneObject o, string fieldName, Func<Type, (bool ok, object value)> convert, out Component on)
    {
        var list = new List<Component>();
        o.GetComponentsInChildren(list);
        foreach (var c in list)
        {
            var type = c.GetType();
            var f = type.GetField(fieldName, BindingFlags.Instance | BindingFlags.Public);
            if (f != null && (!f.IsInitOnly || IsList(f.FieldType)))
            {
                var (ok, value) = convert(f.FieldType);
                if (!ok) continue;
                if (f.IsInitOnly)
                {
                    // A read-only list is filled in place.
                    var existing = (System.Collections.IList)f.GetValue(c);
                    existing.Clear();
                    foreach (var item in (System.Collections.IList)value) existing.Add(item);
                }
                else f.SetValue(c, value);
                on = c;
                return true;
            }
            // A settable property (such as an animator's controller) takes a value like a field.
            var p = f == null ? type.GetProperty(fieldName, BindingFlags.Instance | BindingFlags.Public) : null;
            if (p != null && p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0)
            {
                var (ok, value) = convert(p.PropertyType);
                if (!ok) continue;
                p.SetValue(c, value);
                on = c;
                return true;
            }
        }
        on = null;
        return false;
    }

    static bool IsList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);

    (bool, object) ConvertList(TiledMap map, string where, IList<TiledProperty> items, Type fieldType,
        Func<TiledProperty, SceneObject> target)
    {
        Type element = fieldType.IsArray ? fieldType.GetElementType() : IsList(fieldType) ? fieldType.GetGenericArguments()[0] : null;
        if (element == null) return (false, null);
        var values = new List<object>();
        foreach (var item in items)
        {
            var (ok, value) = ConvertValue(map, where, item, element, target);
            if (!ok) return (false, null);
            values.Add(value);
        }
        if (fieldType.IsArray)
        {
            var array = Array.CreateInstance(element, values.Count);
            for (int i = 0; i < values.Count; i++) array.SetValue(values[i], i);
            return (true, array);
        }
        var list = (System.Collections.IList)Activator.CreateInstance(fieldType);
        foreach (var v in values) list.Add(v);
        return (true, list);
    }

    (bool, object) ConvertValue(TiledMap map, string where, TiledProperty prop, Type t, Func<TiledProperty, SceneObject> target)
    {
        switch (prop.type)
        {
            case TiledPropertyType.String or TiledPropertyType.File when t == typeof(string): return (true, prop.stringValue);
            case TiledPropertyType.String when t.IsEnum:
                return Enum.TryParse(t, prop.stringValue, true, out var e) ? (true, e)
                    : throw new TiledMapException(map.filePath, $"{where}: property \"{prop.name}\" should be one of {string.Join(", ", Enum.GetNames(t))}");
            case TiledPropertyType.String or TiledPropertyType.File when assetLoader != null && ContentTypes.Contains(t):
                if (string.IsNullOrEmpty(prop.stringValue)) return (true, null);
                var asset = assetLoader(prop.stringValue, t);
                return asset != null ? (true, asset)
                    : throw new TiledMapException(map.filePath, $"{where}: property \"{prop.name}\": the content \"{prop.stringValue}\" cannot be read as {t.Name} (see the log)");
            case TiledPropertyType.Bool when t == typeof(bool): return (true, prop.boolValue);
            case TiledPropertyType.Int or TiledPropertyType.Float when t == typeof(int): return (true, (int)prop.numberValue);
            case TiledPropertyType.Int or TiledPropertyType.Float when t == typeof(float): return (true, (float)prop.numberValue);
            case TiledPropertyType.Color when t == typeof(Color):
                var c = prop.colorValue;
                return (true, new Color(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f));
            case TiledPropertyType.Object when target != null && (t == typeof(SceneObject) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t)):
                var o = target(prop);
                if (o == null) return (true, null);
                if (t == typeof(SceneObject)) return (true, o);
                if (t == typeof(Transform)) return (true, o.transform);
                foreach (var comp in o.Components)
                    if (t.IsInstanceOfType(comp)) return (true, comp);
                throw new TiledMapException(map.filePath, $"{where}: property \"{prop.name}\" points at {o.name}, which has no {t.Name}");
            default: return (false, null);
        }
    }

    static readonly HashSet<Type> ContentTypes = new()
    {
        typeof(Sprite), typeof(AudioClip), typeof(MusicAsset), typeof(SpriteSheet), typeof(AnimatorController), typeof(Texture),
    };

    /// <summary>Loads content named by a path for a field of a content type; null when it cannot be read.</summary>
    public Func<string, Type, object> assetLoader;
}
