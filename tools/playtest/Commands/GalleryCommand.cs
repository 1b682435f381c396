using Quorvandel.Playtest.Driver;

namespace Quorvandel.Playtest.Commands;

/// <summary>
/// A PNG of every screen and popup in each of its states, and contact sheets of them. Each state is
/// reached by playing the real game: the agent names the states it knows and how to reach each.
/// </summary>
static class GalleryCommand
{
    public static int Execute(GameOptions options, string dir, string? only = null, string? language = null)
    {
        Directory.CreateDirectory(dir);
        var shots = new List<string>();
        string[] states;
        using (var probe = new GameSession(options)) states = probe.GalleryStates();
        foreach (var state in states.Where(s => only == null || s.StartsWith(only, StringComparison.Ordinal)))
        {
            // Each state starts from a fresh game, so no state depends on the one before.
            using var session = new GameSession(options);
            try
            {
                var file = Path.Combine(dir, state + ".png");
                // The game reads its language from the stored preference, as a player's copy does.
                if (language != null) session.SetPref("language", language);
                session.Gallery(state, file);
                shots.Add(file);
                Console.WriteLine(file);
            }
            catch (PlaytestFailure e)
            {
                return Failure.Report(session, $"gallery state {state}: {e.Message}");
            }
        }
        var sheet = Path.Combine(dir, "sheet.png");
        ContactSheet.Write(shots, sheet);
        Console.WriteLine(sheet);
        return Program.Held;
    }
}
