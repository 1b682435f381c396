// Every test builds its own engine, and a running game has one engine at a time (Engine.Current,
// the keyboard), so the tests of this assembly run one after another.
[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.None)]
