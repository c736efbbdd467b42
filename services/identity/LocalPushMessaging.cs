namespace LooseEnds.Services;

/// <summary>Push messaging without a server: a token for the run, and topics that are kept.</summary>
public sealed class LocalPushMessaging : IPushMessaging
{
    const string TopicsKey = "services.pushTopics";

    EventHandler<PushToken>? tokenListeners;
    string? token;

    /// <summary>The first listener is handed a token without asking, a frame later.</summary>
    public event EventHandler<PushToken>? TokenReceived
    {
        add
        {
            tokenListeners += value;
            World.Current.Post(() => GetTokenAsync());
        }
        remove => tokenListeners -= value;
    }

    public event EventHandler<PushMessage>? MessageReceived;

    public SortedSet<string> Topics => Prefs.GetJson<SortedSet<string>>(TopicsKey, () => []);

    public Task DeleteTokenAsync()
    {
        token = null;
        return Task.CompletedTask;
    }

    public Task<string> GetTokenAsync()
    {
        if (token is null)
        {
            token = RandomId.New();
            tokenListeners?.Invoke(this, new(token));
        }
        return Task.FromResult(token);
    }

    public Task SubscribeAsync(string topic) => Keep(Topics.Union([topic]));

    public Task UnsubscribeAsync(string topic) => Keep(Topics.Except([topic]));

    /// <summary>Pushes a message to a topic. It arrives only if this installation has joined it.</summary>
    public void Publish(string topic)
    {
        if (Topics.Contains(topic))
            MessageReceived?.Invoke(this, new($"/topics/{topic}"));
    }

    static Task Keep(IEnumerable<string> topics)
    {
        Prefs.SetJson(TopicsKey, topics.ToList());
        return Task.CompletedTask;
    }
}
