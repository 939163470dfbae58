// The engine, the store and the game's singletons are process-wide, as in the game itself,
// so tests in one assembly run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
