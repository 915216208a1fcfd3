/*
 * Reads from the saves which character is active and flips that character's sprites through
 * mainImage. The flag is loaded into so before the first frame, the image is then placed and sized
 * for the character, and one sequence runs Animate over the matching list. mainImage must be set
 * before that point.
 */
using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Stage;

/// <summary>The chosen character's loading animation on the title card, drawn frame by frame.</summary>
public sealed class LoadingScreenAnimation : Component
{
    const int PASSES = 100;
    const float FRAME_SECONDS = 0.2f;

    public SaveObject so = new();
    public UIImage mainImage;
    public List<Sprite> halberdiers = new();
    public List<Sprite> priests = new();

    protected internal override void BeforeFirstFrame()
    {
        // The flag is read from so just below, so loading has to come first.
        Load();
        if (so.isHalberdierActive)
        {
            SetImageSizeForHalberdier();
            StartSequence(StartHalberdierAnimation());
        }
        else
        {
            SetImageSizeForPriest();
            StartSequence(StartPriestAnimation());
        }
    }

    void SetImageSizeForHalberdier()
    {
        mainImage.anchoredPosition = new Vector2(0, 85);
        mainImage.size = new Vector2(100, 75);
    }

    void SetImageSizeForPriest()
    {
        mainImage.anchoredPosition = new Vector2(0, 250);
        mainImage.size = new Vector2(100, 100);
    }

    IEnumerator<Wait> StartHalberdierAnimation() => Animate(halberdiers);

    IEnumerator<Wait> StartPriestAnimation() => Animate(priests);

    /// <summary>
    /// Four frames at 0.2 seconds give 0.8 seconds a pass and 80 in all; afterwards the last sprite
    /// stays. An empty list ends at once and leaves the sprite untouched. The list must not change
    /// while this runs, or the foreach throws.
    /// </summary>
    IEnumerator<Wait> Animate(List<Sprite> frames)
    {
        for (int pass = 0; pass < PASSES; pass++)
            foreach (var frame in frames)
            {
                mainImage.sprite = frame;
                yield return Wait.RealSeconds(FRAME_SECONDS);
            }
    }

    void Load() => SavedValues.IsHalberdierActive.Load(Saves, so);
    void Save() => SavedValues.IsHalberdierActive.Save(Saves, so);
    void IfSaveDontExists() => SavedValues.IsHalberdierActive.IfSaveDontExists(Saves, so);
    string FilePath() => SavedValues.IsHalberdierActive.FilePath(so);
    void UsingBinary() => SavedValues.IsHalberdierActive.UsingBinary(Saves);
}
