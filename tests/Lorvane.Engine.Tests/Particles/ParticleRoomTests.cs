namespace Lorvane.Engine.Tests.Particles;

/// <summary>An effect takes the room for all that it shows at its first play, so that its particles coming on allocate nothing.</summary>
public sealed class ParticleRoomTests : RunningEngine
{
    public static TheoryData<string, ParticleRecipe> Recipes => new()
    {
        { "a burst", new ParticleRecipe { Burst = 40, Life = 0.5f } },
        { "a stream", new ParticleRecipe { Rate = 120f, Duration = 2f, Life = 0.75f } },
        { "a looping burst and stream", new ParticleRecipe { Burst = 12, Rate = 60f, Duration = 0.3f, Loops = true, Life = 1f } },
    };

    [Theory]
    [MemberData(nameof(Recipes))]
    public void AnEffectFillsToItsPeakWithoutAllocating(string what, ParticleRecipe recipe)
    {
        // One effect played out first, so that what the first of all allocates once is not counted.
        Show("first", new ParticleRecipe { Burst = 1, Life = 0.1f }).Simulate(0.2f);
        var emitter = Show(what, recipe);

        var (most, before) = (0, GC.GetAllocatedBytesForCurrentThread());
        for (var step = 0; step < 90; step++)
        {
            emitter.Simulate(1f / 60f);
            most = Math.Max(most, emitter.Count);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(most >= Math.Max(recipe.Burst, 40), $"{what} showed {most} particles");
    }

    private static ParticleEmitter Show(string what, ParticleRecipe recipe)
    {
        var effect = new SceneObject(what);
        effect.SetActive(false);
        var emitter = effect.AddComponent<ParticleEmitter>();
        emitter.Recipe = recipe;
        effect.SetActive(true);
        return emitter;
    }
}
