/*
 * Serves tools that re-cover the picture, step the picture index, jump between rope levels, time a
 * loading curtain or measure the cover.
 */
namespace LooseEnds.Game;

// For tools: no flow of the game comes here.
public sealed partial class EmbroideryController
{
    /// <summary>Covers the picture again without loading another rope level.</summary>
    public void NextLevelTressoly() => SetUpPicture();

    public void LoadingPictureLevel(Action? action)
    {
        const float HalfTime = 0.5f;
        var curtain = GUIManager.instan.CreatePopup("PopupLoadingPhase");
        // The action runs at 0.5 s, while the curtain is still up, and the curtain goes at 1 s.
        Tween.After(HalfTime, () => action?.Invoke(), this);
        Tween.After(2 * HalfTime, () => curtain.Alive()?.Dismiss(), this);
    }

    public void NextPicture()
    {
        if (CurrentPicture >= 0 && CurrentPicture < maxPicture)
            CurrentPicture++;
    }

    public void CheatNextLevel(int level) => PlayRopeLevel(level + GameManager.instan.GetLevel());

    public Vector3 GetWorldMin() => Vector3.Min(CoverCorner(-1), CoverCorner(1));

    public Vector3 GetWorldMax() => Vector3.Max(CoverCorner(-1), CoverCorner(1));

    Vector3 CoverCorner(int side)
    {
        // Sides -1 and 1 give opposite corners; callers sort each axis, since a turned cover can
        // swap them.
        var cover = embroideryCanvas.maskRenderer;
        return cover.Transform.TransformPoint(new Vector3(cover.Size.X, 0, cover.Size.Y) * side / 2);
    }
}
