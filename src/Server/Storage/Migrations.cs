/*
 * Builds the database schema and brings older databases up to it, one step at a time. The Database
 * constructor calls Apply once its writer is ready and before it proves the file writable, because
 * that proof writes to server_starts, a table made by a step here. Apply reads the stored version,
 * then runs each later step together with its new version number as one unit of work.
 * DatabaseFile.Open is given Version as well and refuses a file whose number is higher, so the
 * length of the step list is also the newest schema accepted.
 */
namespace Hatchery.Server.Storage;

/// <summary>Schema steps in order; <c>PRAGMA user_version</c> records how many have run. Times are Unix milliseconds.</summary>
internal static class Migrations
{
    /// <summary>
    /// A step's position is its identity: databases past it never run it again, so a schema change
    /// goes at the end as a new step, and editing or reordering earlier ones reaches new databases
    /// only. The live-user indexes cover rows without deleted_at, so a deleted account frees its
    /// nickname and email; empty ones are left out because many users may have them, while NULL
    /// provider ids never collide in SQLite. Tables used through Documents need the id, user_id,
    /// place and body columns. The ranking index serves only queries that repeat its json_extract
    /// expression and its kind condition.
    /// </summary>
    private static readonly string[] Steps =
    [
        """
        CREATE TABLE users (
            id INTEGER PRIMARY KEY,
            uuid TEXT NOT NULL UNIQUE,
            nickname TEXT NOT NULL DEFAULT '',
            email TEXT NOT NULL DEFAULT '',
            password_hash TEXT,
            auth_type INTEGER NOT NULL,
            google_player_id TEXT,
            apple_subject TEXT,
            created_at INTEGER NOT NULL,
            last_login INTEGER NOT NULL,
            deleted_at INTEGER,
            withdrawn_email TEXT
        );
        CREATE UNIQUE INDEX users_live_nickname ON users(nickname) WHERE deleted_at IS NULL AND nickname <> '';
        CREATE UNIQUE INDEX users_live_email ON users(email) WHERE deleted_at IS NULL AND email <> '';
        CREATE UNIQUE INDEX users_live_google ON users(google_player_id) WHERE deleted_at IS NULL;
        CREATE UNIQUE INDEX users_live_apple ON users(apple_subject) WHERE deleted_at IS NULL;

        CREATE TABLE wallets (
            user_id INTEGER PRIMARY KEY REFERENCES users(id),
            shilling INTEGER NOT NULL,
            ruby INTEGER NOT NULL,
            tournament_ticket INTEGER NOT NULL,
            exploration_ticket INTEGER NOT NULL,
            ad_block_ticket INTEGER NOT NULL,
            exp INTEGER NOT NULL,
            level INTEGER NOT NULL,
            storage_slot INTEGER NOT NULL,
            breeding_slot INTEGER NOT NULL,
            breeding_nest_slot INTEGER NOT NULL,
            sacrifice_nest_slot INTEGER NOT NULL,
            cooking_nest_slot INTEGER NOT NULL,
            is_open_storage INTEGER NOT NULL,
            on_banner_ad INTEGER NOT NULL,
            is_complete_tutorial INTEGER NOT NULL,
            profile_collection_card INTEGER,
            use_kitchen_unlimited_at INTEGER,
            is_daily_tournament_multiple_reward INTEGER NOT NULL,
            is_complete_special_egg_picking INTEGER NOT NULL,
            slime_jewel INTEGER NOT NULL
        );

        CREATE TABLE refresh_tokens (
            id INTEGER PRIMARY KEY,
            hash TEXT NOT NULL UNIQUE,
            user_id INTEGER NOT NULL REFERENCES users(id),
            expires_at INTEGER NOT NULL,
            revoked INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE access_tokens (
            hash TEXT PRIMARY KEY,
            refresh_id INTEGER NOT NULL REFERENCES refresh_tokens(id),
            user_id INTEGER NOT NULL REFERENCES users(id),
            expires_at INTEGER NOT NULL
        );
        CREATE INDEX access_tokens_user ON access_tokens(user_id);

        CREATE TABLE provider_codes (
            hash TEXT PRIMARY KEY,
            provider TEXT NOT NULL,
            subject TEXT NOT NULL,
            email TEXT NOT NULL,
            expires_at INTEGER NOT NULL
        );

        CREATE TABLE push_tokens (
            user_id INTEGER NOT NULL REFERENCES users(id),
            device_id TEXT NOT NULL,
            token TEXT NOT NULL,
            updated_at INTEGER NOT NULL,
            PRIMARY KEY (user_id, device_id)
        );

        CREATE TABLE sessions (
            user_id INTEGER NOT NULL REFERENCES users(id),
            device_id TEXT NOT NULL,
            opened_at INTEGER NOT NULL,
            PRIMARY KEY (user_id, device_id)
        );

        CREATE TABLE daily_uses (
            user_id INTEGER NOT NULL REFERENCES users(id),
            kind TEXT NOT NULL,
            day TEXT NOT NULL,
            count INTEGER NOT NULL,
            PRIMARY KEY (user_id, kind, day)
        );

        CREATE TABLE collected_cards (
            user_id INTEGER NOT NULL REFERENCES users(id),
            card_id INTEGER NOT NULL,
            collected_at INTEGER NOT NULL,
            PRIMARY KEY (user_id, card_id)
        );
        """,
        """
        CREATE TABLE slimes (id INTEGER PRIMARY KEY, user_id INTEGER NOT NULL REFERENCES users(id), place INTEGER NOT NULL, body TEXT NOT NULL);
        CREATE INDEX slimes_owner ON slimes(user_id, place);
        CREATE TABLE nests (id INTEGER PRIMARY KEY, user_id INTEGER NOT NULL REFERENCES users(id), place INTEGER NOT NULL, body TEXT NOT NULL);
        CREATE INDEX nests_owner ON nests(user_id, place);
        CREATE TABLE eggs (id INTEGER PRIMARY KEY, user_id INTEGER NOT NULL REFERENCES users(id), place INTEGER NOT NULL, body TEXT NOT NULL);
        CREATE INDEX eggs_owner ON eggs(user_id, place);
        CREATE TABLE mails (id INTEGER PRIMARY KEY, user_id INTEGER NOT NULL REFERENCES users(id), place INTEGER NOT NULL, body TEXT NOT NULL);
        CREATE INDEX mails_owner ON mails(user_id, place);

        CREATE TABLE user_state (
            user_id INTEGER NOT NULL REFERENCES users(id),
            kind TEXT NOT NULL,
            body TEXT NOT NULL,
            PRIMARY KEY (user_id, kind)
        );
        CREATE TABLE double_rewards (
            uuid TEXT PRIMARY KEY,
            user_id INTEGER NOT NULL REFERENCES users(id),
            expires_at INTEGER NOT NULL,
            used INTEGER NOT NULL DEFAULT 0,
            body TEXT NOT NULL
        );
        CREATE TABLE collected_parts (
            user_id INTEGER NOT NULL REFERENCES users(id),
            part_id INTEGER NOT NULL,
            PRIMARY KEY (user_id, part_id)
        );
        CREATE TABLE collection_claims (
            user_id INTEGER NOT NULL REFERENCES users(id),
            collection_id INTEGER NOT NULL,
            PRIMARY KEY (user_id, collection_id)
        );
        CREATE TABLE purchases (
            user_id INTEGER NOT NULL REFERENCES users(id),
            transaction_id TEXT NOT NULL,
            product TEXT NOT NULL,
            purchased_at INTEGER NOT NULL,
            PRIMARY KEY (user_id, transaction_id)
        );
        CREATE TABLE lifetime_counts (
            user_id INTEGER NOT NULL REFERENCES users(id),
            kind TEXT NOT NULL,
            count INTEGER NOT NULL,
            PRIMARY KEY (user_id, kind)
        );
        """,
        """
        CREATE TABLE store_transactions (
            transaction_id TEXT PRIMARY KEY,
            user_id INTEGER NOT NULL REFERENCES users(id),
            store_id TEXT NOT NULL,
            created_at INTEGER NOT NULL
        );
        """,
        """
        CREATE TABLE server_starts (id INTEGER PRIMARY KEY CHECK (id = 1), at INTEGER NOT NULL);
        """,
        """
        CREATE TABLE event_banners (
            id INTEGER PRIMARY KEY,
            banner TEXT NOT NULL,
            url TEXT NOT NULL DEFAULT '',
            start_at INTEGER,
            end_at INTEGER
        );
        CREATE TABLE server_state (key TEXT PRIMARY KEY, value TEXT NOT NULL);
        """,
        """
        CREATE TABLE notices (
            id INTEGER PRIMARY KEY,
            title TEXT NOT NULL,
            caption TEXT NOT NULL,
            url TEXT NOT NULL,
            created_at INTEGER NOT NULL
        );
        """,
        // The ranking walks the tournament records in rating order and stops at its length, instead of sorting them all.
        """
        CREATE INDEX user_state_tournament_rank ON user_state(json_extract(body, '$.RankScore') DESC, user_id) WHERE kind = 'tournament';
        """,
    ];

    /// <summary>The schema version a database has once every step has run.</summary>
    public static int Version => Steps.Length;

    public static void Apply(Database database)
    {
        // SQLite reports 0 for a database that never set user_version, so a new file or an
        // in-memory database starts from the first step.
        var applied = database.Run(s => (int)s.Scalar<long>("PRAGMA user_version;"));
        // The count of steps already run is also the index of the next one. With 7 steps and a
        // stored version of 5, the loop runs Steps[5] and Steps[6] and leaves the version at 7; a
        // stored 7 ends it at once.
        for (var step = applied; step < Steps.Length; step++)
        {
            // A for loop has one variable shared by all its closures, so the work captures a copy
            // that stays fixed for its own step.
            var index = step;
            // Run waits for the unit to finish, so a step starts only after the tables it may
            // refer to are in place, and a failure stops the loop here.
            database.Run(s =>
            {
                // The CREATE statements have no IF NOT EXISTS, so running a step twice would fail;
                // the version written next is what prevents that.
                s.Execute(Steps[index]);
                s.Execute($"PRAGMA user_version = {index + 1};");
            });
        }
    }
}
