using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Lorvane.Server;

/// <summary>
/// The tables, as a list of steps, for both stores. A database remembers how many it has taken (SQLite in <c>user_version</c>,
/// PostgreSQL in a table of its own) and takes the rest on start. Never edit a step that has shipped; add one.
/// </summary>
internal static class GameSchema
{
    private static readonly string[] Steps =
    [
        """
        CREATE TABLE users (
            user_id INTEGER PRIMARY KEY,
            udid_hash TEXT NOT NULL UNIQUE,
            name TEXT NOT NULL,
            device_info TEXT NOT NULL DEFAULT '',
            installation_id TEXT NOT NULL DEFAULT '',
            registered_at INTEGER NOT NULL,
            last_login_at INTEGER NOT NULL,
            birth INTEGER NOT NULL DEFAULT 0,
            level INTEGER NOT NULL DEFAULT 1,
            exp INTEGER NOT NULL DEFAULT 0,
            stamina INTEGER NOT NULL,
            stamina_at INTEGER NOT NULL,
            message TEXT NOT NULL DEFAULT '',
            favorite_id INTEGER NOT NULL DEFAULT 0,
            game_flag INTEGER NOT NULL DEFAULT 0,
            orb_free INTEGER NOT NULL DEFAULT 0,
            orb_paid INTEGER NOT NULL DEFAULT 0,
            deleted INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE sessions (
            key_hash TEXT PRIMARY KEY,
            user_id INTEGER NOT NULL REFERENCES users(user_id),
            expires_at INTEGER NOT NULL
        );
        CREATE INDEX sessions_by_user ON sessions(user_id);
        CREATE TABLE transfers (
            user_id INTEGER PRIMARY KEY REFERENCES users(user_id),
            password_hash TEXT NOT NULL,
            salt TEXT NOT NULL,
            failures INTEGER NOT NULL DEFAULT 0,
            locked_until INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE installations (
            installation_id TEXT PRIMARY KEY,
            installed_at INTEGER NOT NULL
        );
        CREATE TABLE characters (
            user_id INTEGER NOT NULL REFERENCES users(user_id),
            object_id INTEGER NOT NULL,
            level INTEGER NOT NULL,
            exp INTEGER NOT NULL,
            rarity INTEGER NOT NULL,
            skill_point INTEGER NOT NULL DEFAULT 0,
            convert_count INTEGER NOT NULL DEFAULT 0,
            skill_point_max INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (user_id, object_id)
        );
        CREATE TABLE skill_panels (
            user_id INTEGER NOT NULL,
            object_id INTEGER NOT NULL,
            icon_index INTEGER NOT NULL,
            level INTEGER NOT NULL,
            PRIMARY KEY (user_id, object_id, icon_index)
        );
        CREATE TABLE ships (
            user_id INTEGER NOT NULL REFERENCES users(user_id),
            object_id INTEGER NOT NULL,
            rarity INTEGER NOT NULL,
            cube1 INTEGER NOT NULL DEFAULT 0,
            cube2 INTEGER NOT NULL DEFAULT 0,
            cube3 INTEGER NOT NULL DEFAULT 0,
            cube4 INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (user_id, object_id)
        );
        CREATE TABLE cubes (
            uid INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL REFERENCES users(user_id),
            object_id INTEGER NOT NULL,
            level INTEGER NOT NULL DEFAULT 1,
            exp INTEGER NOT NULL DEFAULT 0,
            locked INTEGER NOT NULL DEFAULT 0,
            support_slot INTEGER NOT NULL DEFAULT 0
        );
        CREATE INDEX cubes_by_user ON cubes(user_id);
        CREATE TABLE cube_abilities (
            uid INTEGER NOT NULL REFERENCES cubes(uid) ON DELETE CASCADE,
            ordinal INTEGER NOT NULL,
            ability_id INTEGER NOT NULL,
            level INTEGER NOT NULL,
            PRIMARY KEY (uid, ordinal)
        );
        CREATE TABLE items (
            user_id INTEGER NOT NULL REFERENCES users(user_id),
            object_id INTEGER NOT NULL,
            free_num INTEGER NOT NULL DEFAULT 0,
            paid_num INTEGER NOT NULL DEFAULT 0,
            expire_at INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (user_id, object_id)
        );
        CREATE TABLE parties (
            user_id INTEGER NOT NULL REFERENCES users(user_id),
            party_number INTEGER NOT NULL,
            position INTEGER NOT NULL,
            character_id INTEGER NOT NULL,
            ship_id INTEGER NOT NULL,
            PRIMARY KEY (user_id, party_number, position)
        );
        CREATE TABLE worlds (
            user_id INTEGER NOT NULL REFERENCES users(user_id),
            world_id INTEGER NOT NULL,
            clear_status INTEGER NOT NULL,
            PRIMARY KEY (user_id, world_id)
        );
        CREATE TABLE quests (
            user_id INTEGER NOT NULL REFERENCES users(user_id),
            stage_id INTEGER NOT NULL,
            high_score INTEGER NOT NULL DEFAULT 0,
            clear_status INTEGER NOT NULL DEFAULT 0,
            rank INTEGER NOT NULL DEFAULT 0,
            plays_today INTEGER NOT NULL DEFAULT 0,
            play_day INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (user_id, stage_id)
        );
        CREATE TABLE stamps (
            user_id INTEGER NOT NULL REFERENCES users(user_id),
            object_id INTEGER NOT NULL,
            position INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (user_id, object_id)
        );
        CREATE TABLE stills (
            user_id INTEGER NOT NULL REFERENCES users(user_id),
            object_id INTEGER NOT NULL,
            PRIMARY KEY (user_id, object_id)
        );
        """,
        """
        ALTER TABLE users ADD COLUMN house INTEGER NOT NULL DEFAULT 0;
        CREATE TABLE friends (
            user_id INTEGER NOT NULL REFERENCES users(user_id),
            friend_id INTEGER NOT NULL REFERENCES users(user_id),
            since INTEGER NOT NULL,
            PRIMARY KEY (user_id, friend_id)
        );
        CREATE TABLE friend_requests (
            from_id INTEGER NOT NULL REFERENCES users(user_id),
            to_id INTEGER NOT NULL REFERENCES users(user_id),
            sent_at INTEGER NOT NULL,
            PRIMARY KEY (from_id, to_id)
        );
        CREATE INDEX friend_requests_to ON friend_requests(to_id);
        CREATE TABLE presents (
            present_id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id INTEGER NOT NULL REFERENCES users(user_id),
            object_id INTEGER NOT NULL,
            num INTEGER NOT NULL,
            message_id INTEGER NOT NULL DEFAULT 0,
            message TEXT NOT NULL DEFAULT '',
            start_at INTEGER NOT NULL,
            end_at INTEGER NOT NULL DEFAULT 0,
            received_at INTEGER NOT NULL DEFAULT 0
        );
        CREATE INDEX presents_by_user ON presents(user_id, received_at);
        CREATE TABLE rescues (
            user_id INTEGER PRIMARY KEY REFERENCES users(user_id),
            room_id INTEGER NOT NULL,
            stage_id INTEGER NOT NULL,
            recruit_type INTEGER NOT NULL,
            opened_at INTEGER NOT NULL
        );
        """,
        """
        CREATE TABLE quest_tokens (
            token TEXT PRIMARY KEY,
            stage_id INTEGER NOT NULL,
            room_id INTEGER NOT NULL,
            members TEXT NOT NULL,
            drops TEXT NOT NULL,
            issued_at INTEGER NOT NULL
        );
        CREATE TABLE plays (
            user_id INTEGER PRIMARY KEY REFERENCES users(user_id),
            stage_id INTEGER NOT NULL,
            room_id INTEGER NOT NULL,
            members TEXT NOT NULL,
            started_at INTEGER NOT NULL,
            state INTEGER NOT NULL,
            drops TEXT NOT NULL,
            is_clear INTEGER NOT NULL DEFAULT 0,
            end_time INTEGER NOT NULL DEFAULT 0,
            cube_num INTEGER NOT NULL DEFAULT 0,
            enemy_num INTEGER NOT NULL DEFAULT 0,
            acquired TEXT NOT NULL DEFAULT '[]',
            continues INTEGER NOT NULL DEFAULT 0
        );
        ALTER TABLE quests ADD COLUMN best_rank INTEGER NOT NULL DEFAULT -1;
        """,
        """
        CREATE TABLE gacha_draws (
            user_id INTEGER NOT NULL REFERENCES users(user_id),
            group_id INTEGER NOT NULL,
            draws INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (user_id, group_id)
        );
        CREATE TABLE gacha_points (
            user_id INTEGER NOT NULL REFERENCES users(user_id),
            gacha_id INTEGER NOT NULL,
            points INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (user_id, gacha_id)
        );
        CREATE TABLE mission_receipts (
            user_id INTEGER NOT NULL REFERENCES users(user_id),
            group_id INTEGER NOT NULL,
            mission_id INTEGER NOT NULL,
            period INTEGER NOT NULL,
            PRIMARY KEY (user_id, group_id, mission_id, period)
        );
        CREATE TABLE exchange_purchases (
            user_id INTEGER NOT NULL REFERENCES users(user_id),
            product_uid INTEGER NOT NULL,
            period INTEGER NOT NULL,
            bought INTEGER NOT NULL,
            PRIMARY KEY (user_id, product_uid, period)
        );
        CREATE TABLE collected (
            user_id INTEGER NOT NULL REFERENCES users(user_id),
            object_id INTEGER NOT NULL,
            PRIMARY KEY (user_id, object_id)
        );
        INSERT OR IGNORE INTO collected (user_id, object_id) SELECT user_id, object_id FROM cubes;
        CREATE TABLE event_gacha_boxes (
            user_id INTEGER NOT NULL REFERENCES users(user_id),
            event_gacha_id INTEGER NOT NULL,
            box_num INTEGER NOT NULL,
            drawn TEXT NOT NULL,
            PRIMARY KEY (user_id, event_gacha_id)
        );
        """,
        """
        CREATE TABLE mentors (
            mentee_id INTEGER PRIMARY KEY REFERENCES users(user_id),
            mentor_id INTEGER NOT NULL REFERENCES users(user_id),
            since INTEGER NOT NULL
        );
        CREATE INDEX mentors_by_mentor ON mentors(mentor_id);
        CREATE TABLE mentor_receipts (
            user_id INTEGER NOT NULL REFERENCES users(user_id),
            mission_id INTEGER NOT NULL,
            PRIMARY KEY (user_id, mission_id)
        );
        CREATE TABLE supports (
            user_id INTEGER PRIMARY KEY REFERENCES users(user_id),
            character_id INTEGER NOT NULL,
            ship_id INTEGER NOT NULL
        );
        """,
        """
        CREATE TABLE login_bonus_progress (
            user_id INTEGER NOT NULL REFERENCES users(user_id),
            login_bonus_id INTEGER NOT NULL,
            day INTEGER NOT NULL,
            game_day INTEGER NOT NULL,
            PRIMARY KEY (user_id, login_bonus_id)
        );
        """,
        """
        ALTER TABLE plays ADD COLUMN score INTEGER NOT NULL DEFAULT 0;
        """,
        // A panel cell keeps a row for each level once opened, so that a reset can close the levels and still know which
        // were paid for in items; the old rows held only each cell's top level.
        """
        CREATE TABLE skill_panel_levels (
            user_id INTEGER NOT NULL,
            object_id INTEGER NOT NULL,
            icon_index INTEGER NOT NULL,
            level INTEGER NOT NULL,
            acquired INTEGER NOT NULL,
            PRIMARY KEY (user_id, object_id, icon_index, level)
        );
        WITH RECURSIVE steps(level) AS (SELECT 1 UNION ALL SELECT level + 1 FROM steps WHERE level < 64)
        INSERT INTO skill_panel_levels (user_id, object_id, icon_index, level, acquired)
            SELECT user_id, object_id, icon_index, steps.level, 1 FROM skill_panels JOIN steps ON steps.level <= skill_panels.level;
        DROP TABLE skill_panels;
        """,
        """
        ALTER TABLE event_gacha_boxes ADD COLUMN opened INTEGER NOT NULL DEFAULT 1;
        """,
        // When the battle of a play began, so that its end can be held to the time since; 0 for a play begun before.
        """
        ALTER TABLE plays ADD COLUMN battle_started_at INTEGER NOT NULL DEFAULT 0;
        """,
        // Strangers' supports come from the players seen most lately; without this, every list of them read every player.
        """
        CREATE INDEX users_by_login ON users(last_login_at);
        """,
        // A battle's start clears the tokens that ran out, and the rescue list reads the calls still open: both by age.
        """
        CREATE INDEX quest_tokens_by_age ON quest_tokens(issued_at);
        CREATE INDEX rescues_by_age ON rescues(opened_at);
        """,
        // Accounts deleted before their ties were cut with them still filled others' request boxes and mentee seats. The house
        // pilots, which every registration befriends, are found by an index rather than by reading every player.
        """
        DELETE FROM friend_requests WHERE from_id IN (SELECT user_id FROM users WHERE deleted = 1) OR to_id IN (SELECT user_id FROM users WHERE deleted = 1);
        DELETE FROM friends WHERE user_id IN (SELECT user_id FROM users WHERE deleted = 1) OR friend_id IN (SELECT user_id FROM users WHERE deleted = 1);
        DELETE FROM mentors WHERE mentee_id IN (SELECT user_id FROM users WHERE deleted = 1) OR mentor_id IN (SELECT user_id FROM users WHERE deleted = 1);
        CREATE INDEX users_by_house ON users(house, user_id);
        """,
        // The first reply of each write made for a session, kept while its envelope could still come again.
        """
        CREATE TABLE answered_envelopes (
            key_hash TEXT PRIMARY KEY,
            user_id INTEGER NOT NULL,
            answered_at INTEGER NOT NULL,
            reply BLOB NOT NULL
        );
        CREATE INDEX answered_envelopes_by_age ON answered_envelopes(answered_at);
        """,
        // The mentee's rank when the mentor was taken, from which the ranks "after taking a mentor" count; 0 for a link made before.
        """
        ALTER TABLE mentors ADD COLUMN mentee_rank_at INTEGER NOT NULL DEFAULT 0;
        """,
        // The relays of a fleet on a shared database, each with what it last said it holds (RelayRegistry). Only a relay writes its
        // rows, but for a room placed on it, which counts there until its next report.
        """
        CREATE TABLE relays (
            relay_id TEXT PRIMARY KEY,
            host TEXT NOT NULL,
            port INTEGER NOT NULL,
            region TEXT NOT NULL,
            capacity INTEGER NOT NULL,
            rooms INTEGER NOT NULL,
            guests INTEGER NOT NULL,
            heartbeat_at INTEGER NOT NULL
        );
        CREATE TABLE relay_rooms (
            relay_id TEXT NOT NULL,
            realm TEXT NOT NULL,
            name TEXT NOT NULL,
            lobby TEXT NOT NULL,
            listing TEXT NOT NULL,
            PRIMARY KEY (relay_id, realm, name)
        );
        CREATE INDEX relay_rooms_by_name ON relay_rooms(realm, name);
        CREATE INDEX relay_rooms_by_lobby ON relay_rooms(realm, lobby);
        CREATE TABLE relay_guests (
            relay_id TEXT NOT NULL,
            realm TEXT NOT NULL,
            user_id TEXT NOT NULL,
            room_name TEXT,
            room_open INTEGER NOT NULL,
            room_visible INTEGER NOT NULL
        );
        CREATE INDEX relay_guests_by_relay ON relay_guests(relay_id);
        CREATE INDEX relay_guests_by_user ON relay_guests(realm, user_id);
        """,
        // A player's cubes asked for by uid are found by the index of the player's alone, not picked from all of the player's:
        // a write on a shared store is watched for every row that it reads.
        """
        CREATE INDEX cubes_by_user_and_uid ON cubes(user_id, uid);
        DROP INDEX cubes_by_user;
        """,
        // The rows that players change over and over keep room beside them on their page, so that a row's new version goes
        // there, under the same index entries: on a page filled to the brim it moved to another and added new entries to
        // every index of the table, pages that every other player's writes read and so were turned back by. Half a page
        // held them through a crowd where seven tenths did not. SQLite keeps no such room and has no need of it.
        """
        -- PostgreSQL alone
        ALTER TABLE users SET (fillfactor = 50);
        ALTER TABLE sessions SET (fillfactor = 50);
        ALTER TABLE items SET (fillfactor = 50);
        ALTER TABLE characters SET (fillfactor = 50);
        ALTER TABLE ships SET (fillfactor = 50);
        ALTER TABLE cubes SET (fillfactor = 50);
        ALTER TABLE quests SET (fillfactor = 50);
        ALTER TABLE plays SET (fillfactor = 50);
        ALTER TABLE exchange_purchases SET (fillfactor = 50);
        ALTER TABLE gacha_draws SET (fillfactor = 50);
        ALTER TABLE gacha_points SET (fillfactor = 50);
        ALTER TABLE event_gacha_boxes SET (fillfactor = 50);
        ALTER TABLE login_bonus_progress SET (fillfactor = 50);
        """,
        // When a play's battle was last continued, so that the clock a continue gives back is held to the time the server saw
        // pass before it; 0 for a play continued before.
        """
        ALTER TABLE plays ADD COLUMN continued_at INTEGER NOT NULL DEFAULT 0;
        """,
        // Each player's turn among its own writes (PlayerTurn), changed by each of them, and so with room on its page.
        """
        -- PostgreSQL alone
        CREATE TABLE player_turns (
            user_id INTEGER PRIMARY KEY,
            taken INTEGER NOT NULL DEFAULT 0
        ) WITH (fillfactor = 50);
        INSERT INTO player_turns (user_id) SELECT user_id FROM users;
        """,
        // The room's start token that a play began with, by which a member's continue finds the plays of its own battle; empty
        // for a play begun before.
        """
        ALTER TABLE plays ADD COLUMN token TEXT NOT NULL DEFAULT '';
        """,
        // The rooms placed on a fleet's relays whose makers are on their way there, one for each maker (RelayRegistry.Place).
        """
        CREATE TABLE relay_placements (
            realm TEXT NOT NULL,
            user_id TEXT NOT NULL,
            relay_id TEXT NOT NULL,
            placed_at INTEGER NOT NULL,
            PRIMARY KEY (realm, user_id)
        );
        CREATE INDEX relay_placements_by_relay ON relay_placements(relay_id);
        CREATE INDEX relay_placements_by_age ON relay_placements(placed_at);
        """,
        // The players that a relay of a fleet cut for sending past their allowance, until their waits end (RelayRegistry.Bar).
        """
        CREATE TABLE relay_bars (
            user_id TEXT PRIMARY KEY,
            until_at INTEGER NOT NULL
        );
        """,
        // The wrong transfer guesses of each address and each device (TransferGuesses), so that a stranger's guesses hold up the
        // stranger rather than the account's owner, who comes from elsewhere. The accounts' own counts stay where they were.
        """
        CREATE TABLE transfer_guesses (
            source TEXT PRIMARY KEY,
            failures INTEGER NOT NULL,
            last_at INTEGER NOT NULL
        );
        CREATE INDEX transfer_guesses_by_age ON transfer_guesses(last_at);
        """,
    ];

    /// <summary>The first line of a step that only PostgreSQL takes; SQLite counts it taken as it stands.</summary>
    private const string PostgresOnly = "-- PostgreSQL alone";

    public static int Version => Steps.Length;

    public static void Upgrade(DbConnection connection)
    {
        if (connection is SqliteConnection)
            upgradeSqlite(connection);
        else
            upgradePostgres(connection);
    }

    private static void upgradeSqlite(DbConnection connection)
    {
        var taken = connection.Scalar<long>("PRAGMA user_version");
        refuseNewer(taken);
        for (var step = (int)taken; step < Steps.Length; step++)
        {
            connection.Execute("BEGIN IMMEDIATE");
            if (!Steps[step].StartsWith(PostgresOnly, StringComparison.Ordinal))
                connection.Execute(Steps[step]);
            connection.Execute($"PRAGMA user_version = {step + 1}");
            connection.Execute("COMMIT");
        }
    }

    /// <summary>Any number of servers may start on one database at once: the first to take the lock takes the steps.</summary>
    private const long UpgradeLock = 0x4C6F7276616E65;

    // PostgreSQL takes the same steps, in its own words for a 64-bit integer and an id that counts up, and all of them in one
    // transaction, since its changes to tables can be rolled back too.
    private static void upgradePostgres(DbConnection connection)
    {
        connection.Execute("BEGIN");
        try
        {
            connection.Execute("SELECT pg_advisory_xact_lock($lock)", ("$lock", UpgradeLock));
            connection.Execute("CREATE TABLE IF NOT EXISTS schema_version (version BIGINT NOT NULL)");
            var taken = connection.Scalar<long>("SELECT COALESCE(MAX(version), 0) FROM schema_version");
            refuseNewer(taken);
            for (var step = (int)taken; step < Steps.Length; step++)
                connection.Execute(InPostgres(Steps[step]));
            connection.Execute("DELETE FROM schema_version");
            connection.Execute("INSERT INTO schema_version (version) VALUES ($version)", ("$version", Steps.Length));
            connection.Execute("COMMIT");
        }
        catch
        {
            connection.Execute("ROLLBACK");
            throw;
        }
    }

    /// <summary>A step as PostgreSQL says it: its own words for a 64-bit integer, an id that counts up and bytes.</summary>
    internal static string InPostgres(string step)
    {
        var text = Regex.Replace(step, @"\bINTEGER PRIMARY KEY AUTOINCREMENT\b", "BIGINT GENERATED BY DEFAULT AS IDENTITY PRIMARY KEY");
        text = Regex.Replace(text, @"\bINTEGER\b", "BIGINT");
        text = Regex.Replace(text, @"\bBLOB\b", "BYTEA");
        return Regex.Replace(text, @"INSERT OR IGNORE INTO ([^;]*);", "INSERT INTO $1 ON CONFLICT DO NOTHING;");
    }

    private static void refuseNewer(long taken)
    {
        if (taken > Steps.Length)
            throw new IOException($"The game database is of a newer server (schema {taken}; this server knows {Steps.Length}).");
    }
}
