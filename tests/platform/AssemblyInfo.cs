// The engine keeps the running one in a static (Engine.Current), as the game has one; tests that
// made engines side by side would swap it under each other, so all tests share one collection.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
