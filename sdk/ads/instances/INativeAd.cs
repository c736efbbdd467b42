namespace LooseEnds.Sdk;

/// <summary>An advertisement that fills a layout of the game's own.</summary>
public interface INativeAd
{
    void ShowNativeAds(Text text, Image icon, SceneObject clickable);
    void ShowNativeAds(Text text, Image icon, PushButton install, SceneObject iconObject);
}

/// <summary>The native ad of the dummy instance, which leaves the layout as it is.</summary>
public sealed class AdmobNativeAd : INativeAd
{
    public void ShowNativeAds(Text text, Image icon, SceneObject clickable) { }

    public void ShowNativeAds(Text text, Image icon, PushButton install, SceneObject iconObject) { }
}
