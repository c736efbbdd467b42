namespace LooseEnds.Sdk;

/// <summary>The push-messaging service: a registration token and topics.</summary>
public interface IPushMessaging
{
    event EventHandler<PushToken>? TokenReceived;
    event EventHandler<PushMessage>? MessageReceived;

    Task DeleteTokenAsync();
    Task<string> GetTokenAsync();
    Task SubscribeAsync(string topic);
    Task UnsubscribeAsync(string topic);
}

/// <summary>A registration token. It is a secret, so its text form does not show it.</summary>
public sealed class PushToken(string token)
{
    public string Token => token;
}

/// <summary>A message that was pushed to this device.</summary>
public sealed record PushMessage(string From);
