// Worlds share statics (the current world, singleton slots, static events): tests in this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
