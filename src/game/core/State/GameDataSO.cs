using Quorvandel.Platform;

namespace Quorvandel.Game;

/// <summary>
/// The game's authored data that code reads as text: the table of texts and the opponents' names,
/// from content/text. Loaded on first use; null when the content cannot be found.
/// </summary>
public sealed class GameDataSO
{
    static GameDataSO? instance;
    static bool loaded;

    /// <summary>The text table: key to language code to text.</summary>
    public string TextLanguage { get; init; } = "";

    /// <summary>A JSON list of player names.</summary>
    public string DataNamePlayers { get; init; } = "";

    public static GameDataSO? Instance
    {
        get
        {
            if (!loaded)
            {
                instance = FromContent();
                loaded = true;
            }
            return instance;
        }
        set
        {
            instance = value;
            loaded = true;
        }
    }

    public static GameDataSO? FromContent()
    {
        string folder;
        try
        {
            folder = Content.PathOf("text");
        }
        catch (DirectoryNotFoundException e)
        {
            Log.Error($"No game data: {e.Message}");
            return null;
        }
        return new GameDataSO
        {
            TextLanguage = ReadText(folder, "texts.json"),
            DataNamePlayers = ReadText(folder, "player_names.json"),
        };
    }

    static string ReadText(string folder, string name)
    {
        var path = Path.Combine(folder, name);
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Game data {path} could not be read: {e.Message}");
            return "";
        }
    }
}
