// One engine runs at a time and the game keeps static instance slots: tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
