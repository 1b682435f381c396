namespace Quorvandel.Platform;

/// <summary>
/// The game's cloud backend, as a client sees it: an anonymous sign-in that stays the same player on
/// this device, callable functions and remote configuration. Every operation returns a task at once;
/// tasks complete on any thread, so the game moves their results to its main thread itself.
/// A failed operation faults its task with a <see cref="CloudException"/>.
/// </summary>
public interface ICloud
{
    /// <summary>Whether the backend can be reached now, as far as this device can tell.</summary>
    bool IsReachable { get; }

    /// <summary>Signs in anonymously: as the player this device was before, else as a new one.</summary>
    Task<CloudUser> SignInAnonymouslyAsync();

    /// <summary>Gets a fresh ID token for the user; with <paramref name="force"/> even while the current one is valid.</summary>
    Task RefreshTokenAsync(CloudUser user, bool force);

    /// <summary>Forgets the session; the next sign-in starts a new one for the same player.</summary>
    void SignOut();

    /// <summary>
    /// Calls a function of the signed-in user with one text argument, or none when
    /// <paramref name="argument"/> is null. The result is the function's data as JSON text.
    /// A call without a valid token fails with the message "Unauthenticated".
    /// </summary>
    Task<string> CallAsync(string name, string? argument);

    /// <summary>Fetches the remote configuration when the last fetch is older than <paramref name="cacheAge"/>.</summary>
    Task FetchRemoteConfigAsync(TimeSpan cacheAge);

    /// <summary>Makes the last fetched configuration the active one; false when there was nothing new.</summary>
    Task<bool> ActivateRemoteConfigAsync();

    /// <summary>The active value of a key as text; the empty text for a key that the configuration lacks.</summary>
    string GetRemoteValue(string key);
}

/// <summary>The signed-in player.</summary>
public sealed record CloudUser(string Uid);

/// <summary>Why a cloud operation failed: the message is what the backend or the network said.</summary>
public sealed class CloudException(string message, Exception? inner = null) : Exception(message, inner);
