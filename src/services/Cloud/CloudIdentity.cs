using System.Text.Json;
using System.Text.Json.Nodes;
using Quorvandel.Platform;

namespace Quorvandel.Services;

/// <summary>
/// Who this device is on each backend it knows: the player's uid and the refresh token that resumes
/// them. Kept in one small file of the data folder that only its owner may read; replaced whole, so a
/// crash leaves the old file or the new one. Access tokens never go in it: they live an hour.
/// </summary>
sealed class CloudIdentity(string dataFolder)
{
    public const string FileName = "cloud_identity.json";

    readonly Lock gate = new();

    string FilePath => Path.Combine(dataFolder, FileName);

    public (string Uid, string RefreshToken)? Find(string address)
    {
        lock (gate)
        {
            if (Read()[address] is JsonObject { } entry
                && entry["uid"]?.GetValueKind() == JsonValueKind.String
                && entry["refresh_token"]?.GetValueKind() == JsonValueKind.String)
                return ((string)entry["uid"]!, (string)entry["refresh_token"]!);
            return null;
        }
    }

    public void Keep(string address, string uid, string refreshToken)
    {
        lock (gate)
        {
            var all = Read();
            all[address] = new JsonObject { ["uid"] = uid, ["refresh_token"] = refreshToken };
            Write(all.ToJsonString());
        }
    }

    JsonObject Read()
    {
        try
        {
            return JsonNode.Parse(File.ReadAllText(FilePath)) as JsonObject ?? [];
        }
        catch (FileNotFoundException)
        {
            return [];
        }
        catch (DirectoryNotFoundException)
        {
            return [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            // A lost identity costs the player their place on the backend, never the game.
            Log.Warning($"The cloud identity in {FilePath} could not be read ({e.Message}); signing in as a new player.");
            return [];
        }
    }

    void Write(string text)
    {
        Directory.CreateDirectory(dataFolder);
        var temporary = FilePath + ".new";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        // Born private: a refresh token is as good as the player's account.
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            using (var stream = new FileStream(temporary, options))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(text);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(temporary, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The cloud identity could not be kept in {FilePath}: {e.Message}");
        }
    }
}
