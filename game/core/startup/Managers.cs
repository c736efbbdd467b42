namespace LooseEnds.Game;

/// <summary>The recipe of the managers that live for the whole run, filled with their designer data.</summary>
public static class Managers
{
    public static SceneObject[] Build()
    {
        var packs = Designed<ShopData>("Shop/Packs");
        return
        [
            Host(
                new GameManager
                {
                    iapShopData = packs,
                    progressRewards = Designed<ListRewardData>("Common/ProgressRewards"),
                    galleryLevel = Designed<ChallengerLevelConfig>("Common/GalleryLevels"),
                    totalLevel = Designed<GameConfig>("Configs/gameConfig").totalLevel,
                }
            ),
            Host(new ConfigsManager()),
            Host(
                new ShopManager
                {
                    shopData = packs,
                    shopRopes = Designed<ShopData>("Shop/Ropes"),
                    shopPins = Designed<ShopData>("Shop/Pins"),
                    shopBacks = Designed<ShopData>("Shop/Backs"),
                }
            ),
            Host(new OfferManager()),
            Host(new SoundManager()),
            Host(new CountryData()),
            Host(new PoolingManager()),
            EmbroideryManager.Build(),
        ];
    }

    /// <summary>A dormant object that holds one component and is named after it.</summary>
    public static SceneObject Host(Component component) => new SceneObject(component.GetType().Name).Add(component);

    /// <summary>Keeps the first manager of its kind for the whole run. A later one is destroyed, and gets false.</summary>
    public static bool Register<T>(T manager, ref T instan)
        where T : Component
    {
        if (instan != null)
        {
            manager.Owner.Destroy();
            return false;
        }
        instan = manager;
        manager.Owner.KeepAcrossScenes();
        return true;
    }

    static T Designed<T>(string path)
        where T : class, new() => Resources.Json<T>(path) ?? new();
}
