namespace Vorn.Engine.Tests.Content;

/// <summary>The workshop's scenes are counted for the whole process, so these tests run while no other test loads one.</summary>
[CollectionDefinition(nameof(WorkshopTests), DisableParallelization = true)]
public sealed class WorkshopCollection;

[Collection(nameof(WorkshopTests))]
public class WorkshopTests
{
    [Fact]
    public void WhatNoSceneUsesGoesWithTheSceneAfterTheNextAndASmallPictureTenScenesLater()
    {
        using var run = new TestRun();
        var (large, small, living) = (new Large(lingers: false), new Large(lingers: true), new Large(lingers: false));
        Array.ForEach([large, small, living], Workshop.Hold);
        int scenes = 0;
        void Load()
        {
            living.LastUsed = Workshop.Era + 1;
            Workshop.ForgetUnused([]);
            scenes++;
        }

        // The scene in which they were last used is replaced by one that may still show them, as a level after its death.
        Load();
        Assert.Equal((false, false), (large.IsForgotten, small.IsForgotten));
        Load();
        Assert.Equal((true, false), (large.IsForgotten, small.IsForgotten));
        while (scenes < 10)
            Load();
        Assert.False(small.IsForgotten);
        Load();
        Assert.Equal((true, false), (small.IsForgotten, living.IsForgotten));
    }

    private sealed class Large(bool lingers) : IForgettable
    {
        public int LastUsed { get; set; } = Workshop.Era;

        public bool Lingers => lingers;

        public bool IsForgotten { get; private set; }

        public void Forget() => IsForgotten = true;
    }
}
