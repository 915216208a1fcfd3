using SevenKeys.Engine;
using SevenKeys.Engine.Tiled;

namespace SevenKeys.Stage;

/// <summary>
/// The sights of the optional places: the Princess in her chamber and the old queen's shrine with its altar. Both are
/// pictures and nothing more: they stand where the map places them (on the ground, by their bottom centre), play
/// their sheet's loop, and neither touch the player nor keep anything in the saves.
/// </summary>
public sealed class RewardPrefabs
{
    const string PRINCESS_SHEET = "sprites/princess.json";
    const string SHRINE_SHEET = "sprites/shrine_altar.json";

    readonly ContentLibrary content;

    public RewardPrefabs(ContentLibrary content) => this.content = content;

    public void Register(TiledSceneLoader loader)
    {
        loader.RegisterPrefab("Princess", p => Sight(p, "Princess", PRINCESS_SHEET, DrawOrder.PRINCESS));
        loader.RegisterPrefab("ShrineAltar", p => Sight(p, "ShrineAltar", SHRINE_SHEET, DrawOrder.SHRINE));
    }

    /// <summary>A looping picture at the placement's point; a missing sheet leaves an empty object (the content
    /// library has already named the file in the log).</summary>
    SceneObject Sight(PrefabPlacement p, string name, string sheetPath, int order)
    {
        var o = p.scene.CreateObject(name);
        o.transform.position = p.point;
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sortingOrder = order;
        var sheet = content.Sheet(sheetPath);
        if (sheet == null) return o;
        sr.sprite = sheet.frames.FirstOrDefault();
        var loop = sheet.clips.Values.FirstOrDefault();
        if (loop == null) return o;
        var animator = o.AddComponent<Animator>();
        animator.target = sr;
        var controller = new AnimatorController();
        controller.AddState("idle", loop);
        animator.controller = controller;
        return o;
    }
}
