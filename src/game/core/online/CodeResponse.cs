namespace Quorvandel.Game;

/// <summary>The result codes of online replies: the backend's own, and those this side makes up.</summary>
public static class CodeResponse
{
    public const int SUCCESS = 1;

    /// <summary>A listener of the realtime database failed.</summary>
    public const int FAIL = -1;

    /// <summary>No answer came within the call's timeout.</summary>
    public const int TIME_OUT = -100;

    /// <summary>The sign-in failed, or its token could not be renewed.</summary>
    public const int LOGIN_FAIL = -101;

    /// <summary>The call itself failed: no network, a backend error, or it could not be started.</summary>
    public const int ANY_ERROR = -200;

    /// <summary>The backend asks for a fresh sign-in token; handled by the call layer, never passed on.</summary>
    public const int REFRESH_TOKEN = 403;

    public static bool IsCodeError(int code) => code != SUCCESS;
}
