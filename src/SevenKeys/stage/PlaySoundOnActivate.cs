using SevenKeys.Engine;

namespace SevenKeys.Stage;

/// <summary>Plays a sound each time its object is shown (a card's jingle).</summary>
public sealed class PlaySoundOnActivate : Component
{
    public AudioClip clip;
    AudioSource source;

    protected internal override void OnActivate()
    {
        source ??= sceneObject.GetComponent<AudioSource>() ?? sceneObject.AddComponent<AudioSource>();
        source.PlayOneShot(clip);
    }
}
