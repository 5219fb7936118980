// Only one engine may run at a time, and the log capture is process-wide: tests run one by one.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
