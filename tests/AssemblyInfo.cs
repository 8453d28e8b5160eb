// The client has process-wide state, so tests run one at a time in a process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
