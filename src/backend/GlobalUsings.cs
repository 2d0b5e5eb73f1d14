// The fields of a document, the parameters of a call and every answer are maps of the values that ValueJson reads.
global using Map = System.Collections.Generic.Dictionary<string, object?>;
