// The engine is a set of process-wide services (one frame loop, one scene table), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
