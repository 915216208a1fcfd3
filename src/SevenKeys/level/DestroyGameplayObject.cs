using SevenKeys.Audio;
using SevenKeys.Engine;
using SevenKeys.Stage;

namespace SevenKeys.Level;

/// <summary>Removes the two objects that survive scene loads (the gameplay music and the title card), so that a run
/// started from the scene that carries this begins with fresh ones.</summary>
public sealed class DestroyGameplayObject : Component
{
    protected internal override void OnCreate()
    {
        var music = Engine.FindComponentIncludingInactive<GameplayMusicPlayer>();
        if (music != null) Destroy(music.sceneObject);
        var titleCard = Engine.FindComponentIncludingInactive<FirstTimeAnimation>();
        if (titleCard != null) Destroy(titleCard.sceneObject);
    }
}
