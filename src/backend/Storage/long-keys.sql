-- The whole of each key longer than the 512 bytes that an index row holds of it (SortKey.MostIndexed). SQLite reads the whole of an
-- index row that overflows its page at every comparison on the way past it, so field_index and field_pairs hold the first 512 bytes
-- of such a key, and its whole lives here, in a table with rowids, which a search passes by their numbers alone.
CREATE TABLE long_keys (
  document INTEGER NOT NULL REFERENCES documents ON DELETE CASCADE,
  path TEXT NOT NULL,
  value BLOB NOT NULL
);
CREATE UNIQUE INDEX long_keys_of_fields ON long_keys (document, path);

-- The long keys of a file of the former version.
INSERT INTO long_keys SELECT document, path, value FROM field_index WHERE length(value) > 512;
UPDATE field_index SET value = substr(value, 1, 512) WHERE length(value) > 512;
UPDATE field_pairs SET filter = substr(filter, 1, 512) WHERE length(filter) > 512;
UPDATE field_pairs SET ord = substr(ord, 1, 512) WHERE typeof(ord) = 'blob' AND length(ord) > 512;
