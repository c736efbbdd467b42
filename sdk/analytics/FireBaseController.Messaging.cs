/*
 * Connects the player's notification switch to the messaging service. StartMessaging attaches the
 * two handlers when the switch allows it, and each change of the switch stores the flag and runs
 * RenewToken, which swaps the token and then joins or leaves the topic. The handlers and the
 * routine share tokenRenewals, which tells a token the routine asked for from one that arrived by
 * itself.
 */
namespace LooseEnds.Sdk;

// Push messaging: the player's switch, the token and the topic.
public partial class FireBaseController
{
    public string DefaultTopic = "game";
    readonly PlayerPrefInt disableNoti = new("disableNoti");
    /// <summary>
    /// How many RenewToken routines are under way. It is a count, not a flag, because quick
    /// toggling can overlap them.
    /// </summary>
    int tokenRenewals;

    public bool IsNotificationDisable() => disableNoti.BoolValue;

    public void EnableNotifications()
    {
        disableNoti.BoolValue = false;
        StartRoutine(RenewToken());
    }

    public void DisableNotification()
    {
        disableNoti.BoolValue = true;
        StartRoutine(RenewToken());
    }

    public void OnTokenReceived(object? sender, PushToken token)
    {
        Log.Info("Received Registration Token");
        // Disabling asks for a new token itself; answering that one too would never end.
        if (IsNotificationDisable() && tokenRenewals == 0)
            DisableNotification();
    }

    public void OnMessageReceived(object? sender, PushMessage message) =>
        Log.Info($"Received a new message from: {message.From}");

    void StartMessaging()
    {
        if (IsNotificationDisable())
            return;
        Outside.Messaging.TokenReceived += OnTokenReceived;
        Outside.Messaging.MessageReceived += OnMessageReceived;
    }

    // Each step follows the one before whatever its outcome.
    IEnumerator<Wait> RenewToken()
    {
        var messaging = Outside.Messaging;
        tokenRenewals++;
        yield return Ended(messaging.DeleteTokenAsync());
        Log.Info("FirebaseManager - Deleted Token");
        yield return Ended(messaging.GetTokenAsync());
        Log.Info("FirebaseManager - Got New Token");
        // Read only after both token steps, so a switch flipped while they ran still decides
        // between joining and leaving.
        var leave = IsNotificationDisable();
        yield return Ended(leave ? messaging.UnsubscribeAsync(DefaultTopic) : messaging.SubscribeAsync(DefaultTopic));
        Log.Info($"FirebaseManager - {(leave ? "UnSubscribed" : "Subscribed")} To Topic - {DefaultTopic}");
        tokenRenewals--;

        // Waits for completion, not success: a failed or cancelled task also ends the wait, so
        // tokenRenewals comes down again.
        static Wait Ended(Task task) => Engine.Wait.Until(() => task.IsCompleted);
    }
}
