// Most tests share class-wide single-instance pointers and the process environment, so they run one at a time, in the
// assembly's one collection. The tests that only start programs of their own (the desktop program in a window, the
// published build) share nothing in this process: they run in collections of their own, beside the others. A window
// test that needs a headless run first has two halves: the headless one here, which hands what it works out to the
// window one beside (Desktop/Handoff.cs).
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly, DisableTestParallelization = false)]
