namespace LooseEnds.Services;

/// <summary>Sign-in with one local user. Every run starts signed out, so no token is ever stored.</summary>
public sealed class LocalSignIn : ISignIn
{
    bool isActivated;

    public bool IsInitialized { get; private set; }
    public SignInSession? Current { get; private set; }

    /// <summary>It has no screen of its own, so it never covers the game.</summary>
    public void Initialize(Action finished, Action<bool> gameShown) =>
        World.Current.Post(() =>
        {
            IsInitialized = true;
            finished();
        });

    public void ActivateApp() => isActivated = IsInitialized;

    /// <summary>Before the app has been activated a sign-in ends as a cancelled one does.</summary>
    public void LogIn(IReadOnlyList<string> readPermissions, Action<SignInSession?> finished) =>
        World.Current.Post(() =>
        {
            Current = isActivated ? new(RandomId.Kept("signIn"), RandomId.New()) : null;
            finished(Current);
        });

    public void LogOut() => Current = null;
}
