-- The uids of removed accounts, and the devices that made them or signed in to them: only those may begin such a uid again. Others
-- may still hold it (the sender of a gift in their mailboxes), so nobody else may come to stand under it.
CREATE TABLE removed_accounts (
  uid TEXT PRIMARY KEY
) WITHOUT ROWID;

CREATE TABLE removed_devices (
  uid TEXT NOT NULL REFERENCES removed_accounts,
  hash TEXT NOT NULL,
  PRIMARY KEY (uid, hash)
) WITHOUT ROWID;
