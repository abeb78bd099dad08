// The engine and the game keep static state (the current engine, scene singletons, progress fields),
// so tests run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
