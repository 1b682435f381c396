using System.Text.Json;
using Quorvandel.Platform;

namespace Quorvandel.Services;

/// <summary>One of the game's own advert cards: a feature of the game, told in a headline, a line and a drawing.</summary>
/// <param name="Id">A short name, for logs and tests.</param>
/// <param name="Headline">The big words at the top of a full-screen card and on the banner.</param>
/// <param name="Line">One sentence about the feature.</param>
/// <param name="Tagline">A few words for the banner.</param>
/// <param name="Action">The call-to-action button's caption.</param>
/// <param name="Picture">The big drawing of the feature, under content/art.</param>
/// <param name="Icon">The small round drawing the banner shows.</param>
/// <param name="Backdrop">The colour the card's backdrop is tinted with.</param>
public sealed record AdvertCard(string Id, string Headline, string Line, string Tagline, string Action, string Picture, string Icon, Color Backdrop);

/// <summary>The cards of content/settings/advert_cards.json, in the file's order.</summary>
public static class AdvertCards
{
    public const string FileName = "advert_cards.json";

    static readonly JsonSerializerOptions json = new() { PropertyNameCaseInsensitive = true };

    sealed record Document(List<Entry>? Cards);

    sealed record Entry(string? Id, string? Headline, string? Line, string? Tagline, string? Action, string? Picture, string? Icon, string? Backdrop);

    /// <summary>
    /// Reads the cards. A missing or broken file, or a card that lacks a field, is logged as an error
    /// and left out: with no card at all every advert load finds nothing to show.
    /// </summary>
    public static IReadOnlyList<AdvertCard> Load()
    {
        var path = Content.PathOf("settings", FileName);
        if (!File.Exists(path))
        {
            Log.Error($"Missing advert cards: no file {path}");
            return [];
        }
        Document? doc;
        try { doc = JsonSerializer.Deserialize<Document>(File.ReadAllText(path), json); }
        catch (JsonException e)
        {
            Log.Error($"Broken advert cards ({path}): {e.Message}");
            return [];
        }
        var cards = new List<AdvertCard>();
        foreach (var (e, i) in (doc?.Cards ?? []).Select((e, i) => (e, i)))
        {
            if (e is not { Id: { } id, Headline: { } headline, Line: { } line, Tagline: { } tagline, Action: { } action, Picture: { } picture, Icon: { } icon }
                || Color.FromHtml(e.Backdrop) is not { } backdrop)
            {
                Log.Error($"Advert card {i} in {path} lacks a field or has a bad colour");
                continue;
            }
            cards.Add(new AdvertCard(id, headline, line, tagline, action, picture, icon, backdrop));
        }
        return cards;
    }
}
