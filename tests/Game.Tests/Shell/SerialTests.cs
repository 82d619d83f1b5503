// The game's single instances are plain static fields, so scenes of two tests must never run at once.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
