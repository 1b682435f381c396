namespace Quorvandel.Game;

/// <summary>The clock of the online features and the push-messaging token that goes with the win report.</summary>
public static class ServerUtils
{
    const string LastTokenPref = "last_firebase_token";

    /// <summary>The latest push-messaging token that the cloud reported; empty while there is none.</summary>
    public static string CurrentFirebaseToken = "";

    /// <summary>The current UTC time in whole Unix seconds.</summary>
    public static int GetUTCNow() => GameUtils.GetUTCNow();

    /// <summary>The current token when it is new since the last report; otherwise the empty text, so each token is sent once.</summary>
    public static string FirebaseToken =>
        !string.IsNullOrEmpty(CurrentFirebaseToken) && CurrentFirebaseToken != GameUtils.GetStringPref(LastTokenPref, "")
            ? CurrentFirebaseToken
            : "";

    /// <summary>Remembers the token that went with a report.</summary>
    internal static void MarkTokenSent(string token) => GameUtils.SaveDataPref(LastTokenPref, token, forceSave: true);
}
