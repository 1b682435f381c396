using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The one road to the backend. It signs in anonymously on the first request of a run, sends each call
/// with its parameters as one JSON text, races it against a timeout in real time, renews the sign-in
/// token and sends again when the backend asks, and hands every outcome back as the JSON text of a
/// reply envelope, always on the main thread. Nothing here throws at a caller, and every request
/// ends in at least one reply.
/// </summary>
public sealed class ServerGame : Singleton<ServerGame>
{
    /// <summary>Every function's name is its path followed by this.</summary>
    public const string RouteSuffix = "/v20261229";

    const int DefaultTimeoutMs = 8000;
    const string InnerTimeout = "inner_timeout";

    /// <summary>A request renews its token and sends again at most this many times.</summary>
    const int MaxRenewals = 2;

    ICloud? cloud;
    CloudUser? currentAuth;
    bool applicationQuit;

    /// <summary>True once the manager has taken the cloud service; requests made before wait for it.</summary>
    public bool IsReady { get; private set; }

    protected override void Start()
    {
        cloud = OutsideServices.Current?.Cloud;
        if (cloud == null) Log.Info("online: this build has no backend; calls answer as failed");
        Engine.Current!.Quitting += onQuit;
        IsReady = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Engine.Current is { } engine) engine.Quitting -= onQuit;
    }

    void onQuit()
    {
        applicationQuit = true;
        GameUtils.ForceSavePref();
    }

    /// <summary>
    /// Sends one call. A run that did not begin in the start scene sends nothing and never answers.
    /// <paramref name="param"/> holds JSON-compatible values; "inner_timeout" in it sets the timeout
    /// in milliseconds and is taken out before sending.
    /// </summary>
    public void Request(Action<string>? callback, string pathUrl, Dictionary<string, object?>? param)
    {
        if (!GameStatic.StartFromInitScene) return;
        this.WaitToTrue(() => wrapperRequest(callback, pathUrl, param), () => IsReady);
    }

    /// <summary>Signs out; the next request signs in again.</summary>
    public void SignOut()
    {
        cloud?.SignOut();
        currentAuth = null;
    }

    void wrapperRequest(Action<string>? callback, string path, Dictionary<string, object?>? param)
    {
        if (currentAuth != null)
        {
            inAppRequest(callback, path, param, 0);
            return;
        }
        anonymouslyLogin(
            () => inAppRequest(callback, path, param, 0),
            error => Reply(callback, LocalReply(CodeResponse.LOGIN_FAIL, error)));
    }

    // Two requests that both find no session each sign in; the last to finish is kept.
    void anonymouslyLogin(Action onSuccess, Action<string> onFail)
    {
        if (cloud == null)
        {
            onFail("login error");
            return;
        }
        OnMainThread(Started(cloud.SignInAnonymouslyAsync), task =>
        {
            if (task.IsCompletedSuccessfully)
            {
                currentAuth = task.Result;
                onSuccess();
                return;
            }
            onFail(task.Exception?.InnerException?.Message ?? "login error");
        });
    }

    void inAppRequest(Action<string>? callback, string path, Dictionary<string, object?>? param, int renewals)
    {
        var timeoutMs = DefaultTimeoutMs;
        if (param != null && param.Remove(InnerTimeout, out var inner)) timeoutMs = inner.ToInt();
        var argument = param == null ? null : JsonText.Write(param);

        Task<string> call;
        try
        {
            call = cloud?.CallAsync(path + RouteSuffix, argument) ?? throw new CloudException("no backend");
        }
        catch (Exception e)
        {
            Log.Warning($"online: {path} could not be sent: {e.Message}");
            Reply(callback, LocalReply(CodeResponse.ANY_ERROR, e.Message));
            return;
        }

        // Whichever ends first, the call or the timeout, answers; the other is dropped.
        var settled = false;
        var timeout = StartRoutine(timeAfter(timeoutMs / 1000.0, () =>
        {
            if (settled) return;
            settled = true;
            Reply(callback, LocalReply(CodeResponse.TIME_OUT, "timeout"));
        }));
        OnMainThread(call, task =>
        {
            if (settled) return;
            settled = true;
            StopRoutine(timeout);
            if (!task.IsCompletedSuccessfully)
            {
                var message = task.Exception?.InnerException?.Message ?? "call failed";
                Reply(callback, LocalReply(CodeResponse.ANY_ERROR, message));
                if (message == "Unauthenticated") renewAndResend(callback, path, param, renewals);
                return;
            }
            onReply(callback, path, param, renewals, task.Result);
        });
    }

    void onReply(Action<string>? callback, string path, Dictionary<string, object?>? param, int renewals, string reply)
    {
        var envelope = reply.ToDictionary();
        if (envelope.GetString("uid") is { } uid) UserInfo.UserId = uid;
        if (envelope.GetInt("code") == CodeResponse.REFRESH_TOKEN)
        {
            renewAndResend(callback, path, param, renewals);
            return;
        }
        if (applicationQuit) return;
        ServerRequest.DispatchEvent(path, reply);
        Reply(callback, reply);
    }

    // The resend takes the same dictionary, whose "inner_timeout" is gone: it waits the usual time.
    void renewAndResend(Action<string>? callback, string path, Dictionary<string, object?>? param, int renewals)
    {
        if (renewals >= MaxRenewals || currentAuth == null)
        {
            Reply(callback, LocalReply(CodeResponse.LOGIN_FAIL, "sign-in could not be renewed"));
            return;
        }
        tokenAsync(currentAuth,
            () => inAppRequest(callback, path, param, renewals + 1),
            error => Reply(callback, LocalReply(CodeResponse.LOGIN_FAIL, error)));
    }

    void tokenAsync(CloudUser user, Action onRefreshed, Action<string> onFail)
    {
        OnMainThread(Started(() => cloud!.RefreshTokenAsync(user, force: true)), task =>
        {
            if (task.IsCompletedSuccessfully)
            {
                onRefreshed();
                return;
            }
            var error = task.Exception?.InnerException?.Message ?? "token refresh cancelled";
            Log.Info($"online: the sign-in token was not renewed: {error}");
            onFail(error);
        });
    }

    static IEnumerable<Wait?> timeAfter(double seconds, Action action)
    {
        yield return Wait.Realtime(seconds);
        action();
    }

    /// <summary>A task of an operation, or a failed one when the operation threw as it started.</summary>
    static Task<T> Started<T>(Func<Task<T>> start)
    {
        try { return start(); }
        catch (Exception e) { return Task.FromException<T>(e); }
    }

    static Task Started(Func<Task> start)
    {
        try { return start(); }
        catch (Exception e) { return Task.FromException(e); }
    }

    /// <summary>Runs the continuation on the main thread, at the start of the frame after the task ended.</summary>
    static void OnMainThread<T>(T task, Action<T> continuation) where T : Task
    {
        var dispatcher = Engine.Current!.Dispatcher;
        task.ContinueWith(done => dispatcher.Post(() => continuation((T)done)), CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    static string LocalReply(int code, string message) =>
        JsonText.Write(new Dictionary<string, object?> { ["code"] = code, ["msg"] = message });

    static void Reply(Action<string>? callback, string reply)
    {
        if (callback == null) return;
        try { callback(reply); }
        catch (Exception e) { Log.Exception(e, "online reply"); }
    }
}
