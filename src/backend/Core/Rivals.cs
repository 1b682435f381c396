using Microsoft.Data.Sqlite;

namespace Quorvandel.Backend;

/// <summary>
/// Simulated players for a backend that has the player alone: they fill the level board and the
/// player's tournament group. Their levels and scores are worked out from the backend's clock when a
/// request looks at them, so they move through the day without any timer; a minute's catch-up for a
/// few hundred rows is one UPDATE.
/// </summary>
sealed class Rivals(Database db, TimeProvider clock, int count, List<string> names)
{
    const string UidPrefix = "rival-";
    const string AdvancedKey = "rivals_advanced_at";
    const long MinuteMs = 60_000;

    /// <summary>Makes the rivals, once, when the database has none.</summary>
    public int Populate(SqliteConnection c, Random random)
    {
        if (Database.Scalar(c, "SELECT 1 FROM player WHERE rival_speed IS NOT NULL LIMIT 1") != null) return 0;
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        using var insert = Database.Command(c,
            "INSERT INTO player(uid, name, avatar, lv, lv_at, created, rival_base, rival_speed) VALUES($uid, $name, $avatar, $lv, $at, $at, $lv, $speed)",
            ("$uid", ""), ("$name", ""), ("$avatar", 1), ("$lv", 0), ("$at", now), ("$speed", 0.0));
        insert.Prepare();
        for (var i = 0; i < count; i++)
        {
            // A real community: most players are early on and a few are far ahead (log-uniform, 1 to 3000).
            var level = (int)Math.Exp(random.NextDouble() * Math.Log(3000));
            insert.Parameters["$uid"].Value = $"{UidPrefix}{i:D6}";
            insert.Parameters["$name"].Value = NameOf(i);
            // One of the fourteen avatars that the game draws.
            insert.Parameters["$avatar"].Value = random.Next(1, 15);
            insert.Parameters["$lv"].Value = level;
            // Levels a day: the keen ones play far more than the rest.
            insert.Parameters["$speed"].Value = 2 + 40 * Math.Pow(random.NextDouble(), 3);
            // Earlier arrivals rank first among equals.
            insert.Parameters["$at"].Value = now - count + i;
            insert.ExecuteNonQuery();
        }
        Database.Execute(c, "INSERT OR REPLACE INTO meta(key, value) VALUES($key, $now)", ("$key", AdvancedKey), ("$now", now));
        return count;
    }

    /// <summary>
    /// Rival i's name: a first name of the list; once the list has been used up, the first names come
    /// round again with an initial, a different one each round (and for each name a different first
    /// one), so no two rivals share a name.
    /// </summary>
    string NameOf(int i)
    {
        var first = names[i % names.Count];
        var round = i / names.Count;
        return round == 0 ? first : $"{first} {InitialsOf(round - 1 + i % names.Count % Letters.Length)}.";
    }

    const string Letters = "ABCDEFGHJKLMNOPRSTVWZ";

    /// <summary>A different run of capitals for each number from 0: A, B, …, Z, AA, AB, …</summary>
    static string InitialsOf(int k)
    {
        var text = "";
        for (k++; k > 0; k = (k - 1) / Letters.Length) text = Letters[(k - 1) % Letters.Length] + text;
        return text;
    }

    /// <summary>Brings the rivals' levels up to the clock when a minute has passed since the last time.</summary>
    public Task AdvanceLevels()
    {
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        return db.Write(c =>
        {
            var last = Database.Scalar(c, "SELECT value FROM meta WHERE key = $key", ("$key", AdvancedKey)) as long? ?? 0;
            if (now - last < MinuteMs) return 0;
            Database.Execute(c, "INSERT OR REPLACE INTO meta(key, value) VALUES($key, $now)", ("$key", AdvancedKey), ("$now", now));
            return Database.Execute(c, """
                UPDATE player SET lv = target, lv_at = $now FROM (
                    SELECT id AS rid, MIN(100000, rival_base + CAST(rival_speed * ($now - created) / 86400000.0 AS INTEGER)) AS target
                    FROM player WHERE rival_speed IS NOT NULL)
                WHERE id = rid AND target > lv
                """, ("$now", now));
        });
    }

    /// <summary>Fills a new group with rivals; each scores at its own pace through the season.</summary>
    public void FillGroup(SqliteConnection c, string group, long season, int places, Random random)
    {
        var pool = new List<string>();
        using (var command = Database.Command(c, "SELECT uid FROM player WHERE rival_speed IS NOT NULL ORDER BY uid"))
        using (var row = command.ExecuteReader())
        {
            while (row.Read()) pool.Add(row.GetString(0));
        }
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        using var insert = Database.Command(c,
            "INSERT INTO member(grp, uid, season, score, score_at, joined, rate) VALUES($grp, $uid, $season, 0, $now, $joined, $rate)",
            ("$grp", group), ("$uid", ""), ("$season", season), ("$now", now), ("$joined", 0L), ("$rate", 0.0));
        for (var i = 0; i < places && pool.Count > 0; i++)
        {
            var pick = random.Next(pool.Count);
            insert.Parameters["$uid"].Value = pool[pick];
            pool.RemoveAt(pick);
            insert.Parameters["$joined"].Value = now - places + i;
            // Points an hour: a win brings 1 to 10, and the busiest players win a few times an hour.
            insert.Parameters["$rate"].Value = 0.5 + 6 * random.NextDouble() * random.NextDouble();
            insert.ExecuteNonQuery();
        }
    }

    /// <summary>Brings the rivals of a group up to the clock, up to the season's end.</summary>
    public Task AdvanceScores(string group)
    {
        var now = clock.GetUtcNow();
        return db.Write(c => Database.Execute(c, """
            UPDATE member SET score = target, score_at = $nowMs FROM (
                SELECT grp AS g, uid AS u,
                    CAST(rate * (MIN($now, season + $length) - season) / 3600.0 AS INTEGER) AS target
                FROM member WHERE grp = $grp AND rate IS NOT NULL)
            WHERE grp = g AND uid = u AND target > score
            """, ("$grp", group), ("$now", now.ToUnixTimeSeconds()), ("$nowMs", now.ToUnixTimeMilliseconds()), ("$length", Season.Length)));
    }
}
