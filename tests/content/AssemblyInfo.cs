// Worlds share process-wide statics (singleton slots, static events): the tests of this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
