namespace LooseEnds.Game;

/// <summary>Shows the short effects under "Effects/" by name, from one pool for each name.</summary>
public sealed class EffectContainerManager : Component
{
    /// <summary>In front of the scene's popups.</summary>
    const int CanvasOrder = 2;

    /// <summary>The container of the scene that started last.</summary>
    public static Transform? container;
    public static readonly Dictionary<string, List<SceneObject>> effectPool = [];

    public Transform m_Container = null!;

    /// <summary>A scene's effect container. It is a canvas at the origin, and so suits effects on the board and in the UI alike.</summary>
    public static EffectContainerManager Build()
    {
        var canvas = Canvas.Create("Effects", CanvasOrder);
        return canvas.Owner.Add(new EffectContainerManager { m_Container = canvas.Transform });
    }

    /// <param name="time">The seconds of real time after which it is hidden; 0 leaves it shown.</param>
    public static T? CreateEffect<T>(string name, Vector3 pos, float time)
        where T : class
    {
        var pool = effectPool.GetValueOrDefault(name) ?? (effectPool[name] = []);
        var effect = pool.Find(made => made is { ActiveSelf: false, IsDestroyed: false });
        if (effect == null)
        {
            if ((effect = InstanteObj(name)) == null)
                return null;
            pool.Add(effect);
        }
        effect.SetActive(true);
        effect.Transform.Position = pos;
        if (time > 0)
            Tween.After(time, () => effect.SetActive(false), effect);
        return effect.Transform as T ?? effect.Get<T>();
    }

    public static void CreateCutEffect(Vector3 pos) => CreateEffect<Transform>("CutEffect", pos, 1);

    public static SceneObject? InstanteObj(string name) => Resources.Instantiate($"Effects/{name}", container.Alive());

    protected override void Start()
    {
        container = m_Container;
        effectPool.Clear();
        PoolingManager.CleanContainer(container);
    }
}
