// The game's static facades and singleton slots are shared by every world of the process (each is checked
// against the world running on the thread), and the engine's wait pool is static: the game's tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
