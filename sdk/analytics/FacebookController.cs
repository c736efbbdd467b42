/*
 * Connects the sign-in service to the game through callbacks. Register initialises the service, or
 * activates the app directly if that was done earlier, and Initialized turns true only on
 * activation. Results come later: InitCallback and AuthCallback are called by the service, while a
 * log-out is noticed by polling. Listeners should therefore be attached before the call whose
 * result they want.
 */
namespace LooseEnds.Sdk;

/// <summary>The kernel service around social sign-in. It only raises callbacks; the state is the service's.</summary>
public class FacebookController : BaseService
{
    const float LogoutPollSeconds = 0.1f;

    /// <summary>Also report who is signed in when the service was initialised before registration.</summary>
    public bool login;

    /// <summary>Gets the access token, or an empty text when nobody is signed in.</summary>
    public Action<string>? loggedReadyCallback;
    public Action<string>? onLoggingCallback;
    public Action? loggedOutCallback;
    public Action<bool>? loggedEvent;
    SignInSession? _result;
    Routine? logoutCheck;

    static ISignIn Service => Outside.SignIn;

    public override void Register()
    {
        base.Register();
        if (!Service.IsInitialized)
        {
            // Game time stops while the service hides the game and resumes at 1, whatever the
            // scale was before.
            Service.Initialize(InitCallback, isGameShown => Time.Scale = isGameShown ? 1 : 0);
            return;
        }
        Activate();
        if (login)
            CheckPlayFab();
    }

    public void CheckPlayFab() => loggedReadyCallback?.Invoke(Service.Current?.AccessToken ?? "");

    public void LoginWithFacebook()
    {
        Log.Info(nameof(LoginWithFacebook));
        AdsManager.AppLeaving = AdsManager.LeavingGrace;
        Service.LogIn(["public_profile"], AuthCallback);
    }

    public void LogOut()
    {
        Log.Info(nameof(LogOut));
        if (Service.Current is null)
            return;
        Service.LogOut();
        // Ends an earlier poll, so that a repeated log-out raises the callbacks once and not
        // twice.
        logoutCheck?.Stop();
        logoutCheck = StartRoutine(WaitForLogout());
    }

    void Activate()
    {
        Service.ActivateApp();
        Initialized = true;
    }

    void InitCallback()
    {
        if (Service.IsInitialized)
        {
            Activate();
            CheckPlayFab();
            return;
        }
        // Listeners get the same empty token as when nobody is signed in, so they still receive an
        // answer; Initialized stays false.
        loggedReadyCallback?.Invoke("");
        Log.Info("Failed to Initialize the Facebook SDK");
    }

    void AuthCallback(SignInSession? result)
    {
        // The service's current session decides, not the result passed in, so any outcome without
        // a session ends here, not just a cancellation.
        if (Service.Current is not { } current)
        {
            UIDebugLog.Log("User cancelled login", false, LogType.Service);
            return;
        }
        loggedEvent?.Invoke(true);
        _result = result;
        Log.Info(current.UserId);
        UIDebugLog.Log("Sign-in completed", false, LogType.Service);
        onLoggingCallback?.Invoke(current.AccessToken);
    }

    IEnumerator<Wait> WaitForLogout()
    {
        // The callbacks wait until the session is really gone, checked every 0.1 s with no upper
        // limit.
        while (Service.Current is not null)
            yield return Wait.Seconds(LogoutPollSeconds);
        loggedEvent?.Invoke(false);
        loggedOutCallback?.Invoke();
    }
}
