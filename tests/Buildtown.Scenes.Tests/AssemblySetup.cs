// The engine keeps process-wide state (the loaded scenes, time, the store), so the tests of one
// assembly run one after another; each test starts from a fresh engine.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
