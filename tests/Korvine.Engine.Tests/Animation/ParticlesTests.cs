/*
 * Checks when a particle system counts as playing: through its emission and the life of its last
 * particles, but not while it is hidden.
 */
namespace Korvine.Engine.Tests;

public sealed class ParticlesTests : SceneFixture
{
    [Fact]
    public void ParticlesOutliveTheirEmissionButNotTheirNodeBeingHidden()
    {
        Write("art/dot.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><circle r="4"/></svg>""");
        var particles = Build("Particles: { sprites: [dot], rate: 8, duration: 0.5, life: 1 }").Require<Particles>();
        Host.Run(1.25f);
        // Emission stops at 0.5 s and a particle lives 1 s, so the last may live until 1.5 s:
        // playing at 1.25, over at 1.75.
        Assert.True(particles.IsPlaying);
        Host.Run(0.5f);
        Assert.False(particles.IsPlaying);

        particles.Play();
        Host.Run(0.25f);
        particles.Active = false;
        Assert.False(particles.IsPlaying);

        particles.Active = true;
        Assert.True(particles.IsPlaying);
        Host.Run(2);
        Assert.False(particles.IsPlaying);
    }
}
