/*
 * Builds the milestone's bar and, in Start, animates it from ChallengeManager's last shown count
 * to the present one. With 3 shown last, 4 wins and 5 required, it starts at 3/5 and slides from
 * 0.6 to 0.8.
 */
namespace LooseEnds.Game;

/// <summary>The bar of the current milestone, which slides from the count it last showed. No screen holds it while the track is dormant.</summary>
public sealed class UIChallengeProgress : Component
{
    const float SlideDelay = 0.5f;
    const float SlideTime = 0.3f;

    public Text txtProgress = null!;
    public Meter slider = null!;
    public SceneObject? iconChest;

    public static UIChallengeProgress Build()
    {
        var (bar, chest) = (ProgressBar(), Picture("chest_silver", 130).At(Anchor.Right));
        return bar.Holding(chest)
            .Owner.Add(
                new UIChallengeProgress
                {
                    slider = bar,
                    txtProgress = bar.Label,
                    iconChest = chest,
                }
            );
    }

    protected override void Start()
    {
        var (count, required) = (ChallengeManager.currentLevel.Value, ChallengeManager.GetRequired());
        // A last count that would already fill this bar belongs to an earlier milestone, so the
        // slide starts from 0.
        int shown = ChallengeManager.lastCurrentLevel >= required ? 0 : ChallengeManager.lastCurrentLevel;
        txtProgress.Value = $"{shown}/{required}";
        // The cast keeps the fraction; whole-number division would give 0 for 3/5.
        slider.Fill.FillAmount = (float)shown / required;
        slider
            .Fill.TweenFill((float)count / required, SlideTime)
            .Delayed(SlideDelay)
            .OnComplete(() =>
            {
                txtProgress.Value = $"{count}/{required}";
                // Stored only when the slide ends, together with the new text, so until then the
                // old count remains the starting point.
                ChallengeManager.lastCurrentLevel = count;
                if (count >= required)
                    iconChest?.SetActive(false);
            });
    }
}
