using SevenKeys.Engine;

namespace SevenKeys.Audio;

/// <summary>
/// Base of a single instance that survives scene loads. The first copy created while there is none becomes the
/// instance and is kept across loads; every later copy removes its whole object as it is created.
/// </summary>
public abstract class SingletonDontDestroy<T> : Component where T : SingletonDontDestroy<T>
{
    public static T instance { get; set; }

    protected internal override void OnCreate()
    {
        if (instance != null && instance.sceneObject != null && !instance.sceneObject.isDestroyed)
        {
            Destroy(sceneObject);
            return;
        }
        instance = FindComponent<T>();
        sceneObject.MarkSurvivesSceneLoads();
    }

    /// <summary>The single instance leaves with its object, so nothing reaches a destroyed one.</summary>
    protected internal override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
