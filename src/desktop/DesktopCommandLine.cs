/*
 * Turns the program's arguments into a LaunchRequest, which holds either options to run with or
 * null options and the exit code to end with. Parse lets System.CommandLine find syntax errors and
 * answer --help first, then checks the data folder, the content folder and the backend address in
 * that order. The first bad value ends the parse with one line on the error writer.
 */
using System.CommandLine;

namespace Quorvandel.Desktop;

/// <summary>What the command line asked for: options to run with, or an exit code when it was already answered.</summary>
public readonly record struct LaunchRequest(DesktopOptions? Options, int ExitCode);

/// <summary><c>Quorvandel [--data DIR] [--dev] [--content DIR] [--backend URL] [--help]</c>.</summary>
public static class DesktopCommandLine
{
    public static LaunchRequest Parse(string[] args, TextWriter output, TextWriter error)
    {
        var data = new Option<string?>("--data") { Description = "Folder for saves and preferences (default: the system's folder for application data)", HelpName = "DIR" };
        var dev = new Option<bool>("--dev") { Description = "Start a Dev build" };
        var content = new Option<string?>("--content") { Description = "Folder of the game's content (default: the one beside the program)", HelpName = "DIR" };
        var backend = new Option<string?>("--backend") { Description = "The online backend, an http or https address (default: one inside the game)", HelpName = "URL" };
        var root = new RootCommand("Quorvandel: tap the screws out of the plates and sort them into boxes.") { data, dev, content, backend };

        // Parsing only collects errors, it neither prints nor throws, so they must be reported
        // before any value is read.
        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            foreach (var e in parsed.Errors) error.WriteLine(e.Message);
            error.WriteLine("Try 'Quorvandel --help'.");
            return new LaunchRequest(null, ExitCodes.BadUsage);
        }

        // Only --help (and --version) carry an action of their own; a plain launch has none.
        if (parsed.Action != null)
            return new LaunchRequest(null, parsed.Invoke(new InvocationConfiguration { Output = output, Error = error }));

        // Null means --data was left out and the default applies; a blank value, as from --data
        // "", is refused instead of quietly falling back to the default.
        var folder = parsed.GetValue(data);
        if (folder != null && string.IsNullOrWhiteSpace(folder))
            return Refuse(error, "--data needs a folder.");
        folder ??= DesktopOptions.DefaultDataFolder();
        if (folder == null)
            return Refuse(error, "Quorvandel found no folder for its data: pass --data DIR.");

        // A content folder must already exist, while the data folder is not checked for existence
        // here.
        var contentFolder = parsed.GetValue(content);
        if (contentFolder != null && !Directory.Exists(contentFolder))
            return Refuse(error, $"--content: no folder {contentFolder}");

        Uri? backendUrl = null;
        // Without --backend the address stays null, which later selects the backend inside the
        // game. A forgotten scheme is caught too: localhost:5170 parses as an absolute address
        // whose scheme is "localhost", so it is refused.
        if (parsed.GetValue(backend) is { } address && !TryBackendUrl(address, out backendUrl))
            return Refuse(error, $"--backend needs an absolute http or https address, not {address}");

        // Relative folders are made absolute against the current directory now, so a later change
        // of directory cannot move them.
        return new LaunchRequest(
            new DesktopOptions(Path.GetFullPath(folder), parsed.GetValue(dev),
                contentFolder == null ? null : Path.GetFullPath(contentFolder), backendUrl),
            ExitCodes.Ok);
    }

    /// <summary>An absolute http or https address, such as http://127.0.0.1:5170.</summary>
    public static bool TryBackendUrl(string text, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? url) =>
        Uri.TryCreate(text, UriKind.Absolute, out url) && (url.Scheme == Uri.UriSchemeHttp || url.Scheme == Uri.UriSchemeHttps);

    /// <summary>
    /// Returns the finished answer, so a failed check in Parse can report and leave in one
    /// statement.
    /// </summary>
    static LaunchRequest Refuse(TextWriter error, string message)
    {
        error.WriteLine(message);
        return new LaunchRequest(null, ExitCodes.BadUsage);
    }
}
