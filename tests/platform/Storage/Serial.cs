// The running engine is one static of the process, so tests that make engines must not run side by side.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
