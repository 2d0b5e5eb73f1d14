-- Times are .NET ticks in UTC. Tokens and device secrets are kept only as SHA-256 hashes.

CREATE TABLE accounts (
  uid TEXT PRIMARY KEY,
  display_name TEXT NOT NULL DEFAULT '',
  is_anonymous INTEGER NOT NULL,
  created_at INTEGER NOT NULL,
  signed_in_at INTEGER NOT NULL
) WITHOUT ROWID;

CREATE TABLE device_secrets (
  uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
  hash TEXT NOT NULL,
  PRIMARY KEY (uid, hash)
) WITHOUT ROWID;

CREATE TABLE identities (
  provider TEXT NOT NULL,
  user_id TEXT NOT NULL,
  uid TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
  display_name TEXT NOT NULL,
  email TEXT NOT NULL,
  PRIMARY KEY (provider, user_id),
  UNIQUE (uid, provider)
) WITHOUT ROWID;

-- An ID token's session is the hash of the refresh token that it came from.
CREATE TABLE tokens (
  hash TEXT PRIMARY KEY,
  kind INTEGER NOT NULL,
  subject TEXT NOT NULL,
  session TEXT REFERENCES tokens ON DELETE CASCADE,
  expires_at INTEGER NOT NULL
) WITHOUT ROWID;
CREATE INDEX tokens_by_subject ON tokens (subject);
CREATE INDEX tokens_by_session ON tokens (session);
CREATE INDEX tokens_by_expiry ON tokens (expires_at);

CREATE TABLE documents (
  key INTEGER PRIMARY KEY,
  collection TEXT NOT NULL,
  id TEXT NOT NULL,
  fields TEXT NOT NULL,
  UNIQUE (collection, id)
);

-- One row for each field of each document, so that a query's paths and values are parameters and never SQL text.
CREATE TABLE field_index (
  document INTEGER NOT NULL REFERENCES documents ON DELETE CASCADE,
  path TEXT NOT NULL,
  collection TEXT NOT NULL,
  value BLOB NOT NULL,
  PRIMARY KEY (document, path)
) WITHOUT ROWID;
CREATE INDEX fields_by_value ON field_index (collection, path, value);

CREATE TABLE last_server_timestamp (ticks INTEGER NOT NULL);
INSERT INTO last_server_timestamp VALUES (0);

-- "standing" is the value, negated on a descending board, so that the best row is always the first.
CREATE TABLE scores (
  board TEXT NOT NULL,
  uid TEXT NOT NULL,
  value INTEGER NOT NULL,
  standing INTEGER NOT NULL,
  pushed_at INTEGER NOT NULL,
  filter TEXT NOT NULL,
  fields TEXT NOT NULL,
  expires_at INTEGER,
  UNIQUE (uid, board)
);
CREATE INDEX scores_by_standing ON scores (board, standing, pushed_at, uid);
CREATE INDEX scores_by_filter ON scores (board, filter, standing, pushed_at, uid);
CREATE INDEX scores_by_expiry ON scores (expires_at) WHERE expires_at IS NOT NULL;

CREATE TABLE seasons (
  board TEXT PRIMARY KEY,
  started_at INTEGER NOT NULL
) WITHOUT ROWID;

-- Players who have left a guild and may still say so in its chat.
CREATE TABLE departures (
  uid TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
  guild TEXT NOT NULL,
  left_at INTEGER NOT NULL
) WITHOUT ROWID;

-- The request that a donor's latest gift was counted on, until the donor names the one that was meant.
CREATE TABLE unconfirmed_gifts (
  donor TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
  request TEXT NOT NULL
) WITHOUT ROWID;
