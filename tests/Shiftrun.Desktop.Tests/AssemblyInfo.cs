// The engine keeps one current world per process; tests run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
