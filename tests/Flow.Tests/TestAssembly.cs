// Every flow test builds the whole game, whose registries and stores are process-wide; one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
