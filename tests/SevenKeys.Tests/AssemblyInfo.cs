// Tests share class-wide single-instance pointers and the process environment, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
