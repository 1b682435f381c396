using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Quorvandel.Backend;

/// <summary>One call of a function: the player that the token names, the parameters, and the backend's time.</summary>
sealed record Call(string Uid, Arguments Args, DateTimeOffset Now)
{
    public long NowMs => Now.ToUnixTimeMilliseconds();
}

public sealed partial class GameBackend
{
    const int GroupSize = 20;
    const int TopSize = 100;
    const int MaxLevel = 100_000;
    const int MaxAvatar = 99;
    // A level band of this width plays in one tier, so that a group's members have come equally far.
    const int TierLevels = 100;
    const int MaxTier = 50;

    static readonly HashSet<long> streakValues = [0, 1, 2, 4, 6, 10];

    // The characters a name may have, as the rename popup filters them; of white space only the
    // plain space, so that no name breaks the rows it is shown in on other players' boards.
    [GeneratedRegex("^[a-zA-Z0-9aAàÀảẢãÃáÁạẠăĂằẰẳẲẵẴắẮặẶâÂầẦẩẨẫẪấẤậẬbBcCdDđĐeEèÈẻẺẽẼéÉẹẸêÊềỀểỂễỄếẾệỆfFgGhHiIìÌỉỈĩĨíÍịỊjJkKlLmMnNoOòÒỏỎõÕóÓọỌôÔồỒổỔỗỖốỐộỘơƠờỜởỞỡỠớỚợỢpPqQrRsStTuUùÙủỦũŨúÚụỤưƯừỪửỬữỮứỨựỰvVwWxXyYỳỲỷỶỹỸýÝỵỴzZ ~`\\\\=%\\-_&+()/':;,!?.]+$")]
    private static partial Regex NamePattern();

    static readonly Dictionary<string, Func<GameBackend, Call, Task<JsonObject>>> functions = new()
    {
        ["updateLevel_v3"] = static (b, call) => b.UpdateLevel(call),
        ["getTopLevel"] = static (b, call) => b.TopLevel(call),
        ["getTopTournament"] = static (b, call) => b.TopTournament(call),
        ["updateName"] = static (b, call) => b.UpdateName(call),
        ["updateAvatar"] = static (b, call) => b.UpdateAvatar(call),
    };

    /// <summary>
    /// The win report: keeps the highest level won, and in season, on a win, places the player in a
    /// group of this season (when it has none) and adds the streak's value to their score.
    /// </summary>
    async Task<JsonObject> UpdateLevel(Call call)
    {
        var a = call.Args;
        var level = a.Integer("level", 1, MaxLevel);
        var xvalue = a.Integer("xvalue", 0, 10);
        if (!streakValues.Contains(xvalue)) throw new BadRequest("xvalue must be one of 0, 1, 2, 4, 6, 10");
        a.Boolean("is_max");
        var win = a.Integer("win", 0, 1) == 1;
        var push = a.Has("fb_token") ? a.Text("fb_token", 1024) : null;
        var season = Season.At(call.Now);

        var data = await db.Write(c =>
        {
            var player = EnsurePlayer(c, call);
            Database.Execute(c, """
                UPDATE player SET reports = reports + 1, push_token = COALESCE($push, push_token),
                    lv_at = CASE WHEN $win AND $level > lv THEN $now ELSE lv_at END,
                    lv = CASE WHEN $win AND $level > lv THEN $level ELSE lv END
                WHERE uid = $uid
                """, ("$push", push), ("$win", win), ("$level", level), ("$now", call.NowMs), ("$uid", call.Uid));
            var reply = new JsonObject
            {
                ["new_user"] = player.Reports == 0,
                ["u_name"] = player.Name,
                ["lv"] = win ? Math.Max(level, player.Level) : player.Level,
            };
            if (season is not { } start) return reply;
            var group = GroupOf(c, call.Uid, start);
            if (group == null && win) group = Join(c, call, start, Math.Max(level, player.Level));
            if (group is not { } g) return reply;
            if (win && xvalue > 0)
                Database.Execute(c, "UPDATE member SET score = score + $x, score_at = $now WHERE grp = $grp AND uid = $uid",
                    ("$x", xvalue), ("$now", call.NowMs), ("$grp", g.Id), ("$uid", call.Uid));
            reply["tournament"] = new JsonObject { ["group"] = g.Id, ["tier"] = g.Tier, ["start_time"] = start };
            return reply;
        }).ConfigureAwait(false);
        return Envelope(1, "", data, call.Uid);
    }

    /// <summary>The top players by level, ties to who got there first; "top" and "my_rank" stand beside "code".</summary>
    async Task<JsonObject> TopLevel(Call call)
    {
        if (rivals != null) await rivals.AdvanceLevels().ConfigureAwait(false);
        // The index on (lv DESC, lv_at, id) gives the first hundred rows without reading the rest.
        var (top, rank) = db.Read(c =>
        {
            var list = new JsonArray();
            string? place = null;
            using var command = Database.Command(c, "SELECT uid, name, lv, avatar FROM player ORDER BY lv DESC, lv_at, id LIMIT $n", ("$n", TopSize));
            using var row = command.ExecuteReader();
            while (row.Read())
            {
                var uid = row.GetString(0);
                list.Add(new JsonObject { ["u_name"] = row.GetString(1), ["lv"] = row.GetInt64(2), ["avatar"] = row.GetInt64(3), ["uid"] = uid });
                if (uid == call.Uid) place = list.Count.ToString(CultureInfo.InvariantCulture);
            }
            return (list, place ?? $"{TopSize}+");
        });
        var envelope = Envelope(1, "", [], call.Uid);
        envelope["top"] = top;
        envelope["my_rank"] = rank;
        return envelope;
    }

    /// <summary>A group's members in rank order, with its season's times and the backend's clock.</summary>
    async Task<JsonObject> TopTournament(Call call)
    {
        var a = call.Args;
        var group = a.Text("group", 64);
        var tier = a.Integer("tier", 1, MaxTier);
        var start = a.Integer("start_time", 0, uint.MaxValue);
        if (rivals != null) await rivals.AdvanceScores(group).ConfigureAwait(false);
        var top = db.Read(c =>
        {
            var list = new JsonArray();
            using var command = Database.Command(c, """
                SELECT m.uid, m.score, p.name FROM member m JOIN player p ON p.uid = m.uid
                WHERE m.grp = $grp AND EXISTS (SELECT 1 FROM tgroup WHERE id = $grp AND tier = $tier AND season = $season)
                ORDER BY m.score DESC, m.score_at, m.joined
                """, ("$grp", group), ("$tier", tier), ("$season", start));
            using var row = command.ExecuteReader();
            while (row.Read()) list.Add(new JsonObject { ["uid"] = row.GetString(0), ["score"] = row.GetInt64(1), ["u_name"] = row.GetString(2) });
            return list;
        });
        // A group this backend does not know reads as an empty one, so that a client holding it can let it go.
        var data = new JsonObject
        {
            ["start_time"] = start,
            ["end_time"] = Season.End(start),
            ["now"] = call.Now.ToUnixTimeSeconds(),
            ["top"] = top,
        };
        return Envelope(1, "", data, call.Uid);
    }

    async Task<JsonObject> UpdateName(Call call)
    {
        var a = call.Args;
        var name = a.Text("name", 16);
        if (name.Length < 3) throw new BadRequest("a name has 3 to 16 characters");
        if (!NamePattern().IsMatch(name) || name.Trim().Length == 0) throw new BadRequest("the name has characters that are not supported");
        a.Boolean("first");
        if (a.Has("level")) a.Integer("level", 1, MaxLevel);
        var first = await db.Write(c =>
        {
            var player = EnsurePlayer(c, call);
            Database.Execute(c, "UPDATE player SET name = $name, named = 1 WHERE uid = $uid", ("$name", name), ("$uid", call.Uid));
            return !player.Named;
        }).ConfigureAwait(false);
        return Envelope(1, "", new JsonObject { ["isFirst"] = first, ["u_name"] = name }, call.Uid);
    }

    async Task<JsonObject> UpdateAvatar(Call call)
    {
        var avatar = call.Args.Integer("avatar", 1, MaxAvatar);
        await db.Write(c =>
        {
            EnsurePlayer(c, call);
            return Database.Execute(c, "UPDATE player SET avatar = $avatar WHERE uid = $uid", ("$avatar", avatar), ("$uid", call.Uid));
        }).ConfigureAwait(false);
        return Envelope(1, "", new JsonObject { ["avatar"] = avatar }, call.Uid);
    }

    sealed record Player(string Name, long Level, long Reports, bool Named);

    sealed record Group(string Id, long Tier);

    /// <summary>The player's record, made with a generated name the first time they are seen.</summary>
    Player EnsurePlayer(SqliteConnection c, Call call)
    {
        using (var command = Database.Command(c, "SELECT name, lv, reports, named FROM player WHERE uid = $uid", ("$uid", call.Uid)))
        using (var row = command.ExecuteReader())
        {
            if (row.Read()) return new Player(row.GetString(0), row.GetInt64(1), row.GetInt64(2), row.GetInt64(3) != 0);
        }
        var name = $"Player{random.Next(1000, 10000)}";
        Database.Execute(c, "INSERT INTO player(uid, name, lv_at, created) VALUES($uid, $name, $now, $now)",
            ("$uid", call.Uid), ("$name", name), ("$now", call.NowMs));
        return new Player(name, 0, 0, false);
    }

    static Group? GroupOf(SqliteConnection c, string uid, long season)
    {
        using var command = Database.Command(c, """
            SELECT g.id, g.tier FROM member m JOIN tgroup g ON g.id = m.grp
            WHERE m.season = $season AND m.uid = $uid AND m.rate IS NULL
            """, ("$season", season), ("$uid", uid));
        using var row = command.ExecuteReader();
        return row.Read() ? new Group(row.GetString(0), row.GetInt64(1)) : null;
    }

    /// <summary>
    /// Places the player in a group of the season: with rivals, a new group filled with them; else the
    /// fullest group of their tier that has room, so that real players meet, or a new one.
    /// </summary>
    Group Join(SqliteConnection c, Call call, long season, long level)
    {
        var tier = Math.Min(MaxTier, 1 + (level - 1) / TierLevels);
        var id = rivals == null
            ? Database.Scalar(c, "SELECT id FROM tgroup WHERE season = $season AND tier = $tier AND size < $size ORDER BY size DESC, id LIMIT 1",
                ("$season", season), ("$tier", tier), ("$size", GroupSize)) as string
            : null;
        if (id == null)
        {
            // Not from the seeded draws: a restart replays those, and an id must never come round again.
            id = Base64Url(RandomNumberGenerator.GetBytes(9));
            Database.Execute(c, "INSERT INTO tgroup(id, season, tier, size) VALUES($id, $season, $tier, 0)", ("$id", id), ("$season", season), ("$tier", tier));
            rivals?.FillGroup(c, id, season, GroupSize - 1, random);
        }
        Database.Execute(c, "UPDATE tgroup SET size = size + 1 WHERE id = $id", ("$id", id));
        Database.Execute(c, "INSERT INTO member(grp, uid, season, score, score_at, joined) VALUES($grp, $uid, $season, 0, $now, $now)",
            ("$grp", id), ("$uid", call.Uid), ("$season", season), ("$now", call.NowMs));
        return new Group(id, tier);
    }
}
