-- The documents of one value of a field in the order of another, for the pairs that the games' own queries filter and order by
-- (FieldPairs), so that such a query reads only the rows it answers with. "ord" is the second field's key, or the document's id.
CREATE TABLE field_pairs (
  document INTEGER NOT NULL REFERENCES documents ON DELETE CASCADE,
  pair TEXT NOT NULL,
  filter BLOB NOT NULL,
  ord NOT NULL,
  PRIMARY KEY (document, pair)
) WITHOUT ROWID;
CREATE INDEX pairs_in_order ON field_pairs (pair, filter, ord);
