// Engines are per thread, but the log's error count and the keyboard's focus are process-wide, so the
// tests of this assembly run one after another.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
