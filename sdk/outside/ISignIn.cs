namespace LooseEnds.Sdk;

/// <summary>The social sign-in service. Its callbacks arrive on the frame thread.</summary>
public interface ISignIn
{
    bool IsInitialized { get; }

    /// <summary>Who is signed in, or null.</summary>
    SignInSession? Current { get; }

    void Initialize(Action finished, Action<bool> gameShown);
    void ActivateApp();
    void LogIn(IReadOnlyList<string> readPermissions, Action<SignInSession?> finished);
    void LogOut();
}

/// <summary>A signed-in player. The token is a secret, so the text form does not show it.</summary>
public sealed class SignInSession(string userId, string accessToken)
{
    public string UserId => userId;
    public string AccessToken => accessToken;
}
