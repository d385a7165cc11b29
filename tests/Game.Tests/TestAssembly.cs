// The game's registries (Pool, Controllers) are process-wide by design, and many tests put their own
// switch or player record there; run the test classes one after another so none sees another's.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
