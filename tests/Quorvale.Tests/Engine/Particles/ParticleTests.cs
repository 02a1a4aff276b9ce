/*
 * Plays the "test-fountain" effect for set times and counts the particles that Draw collects from
 * the engine. Draw is called only where a test wants it, so the counts also show that particles
 * age by game time and not by how often they are collected.
 */
namespace Quorvale.Tests;

public sealed class ParticleTests : IDisposable
{
    private readonly TestGame game = TestGame.Empty();
    private readonly ParticleEffect effect = Assets.Load<Template>("test-fountain").Instantiate<ParticleEffect>();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_effect_shows_the_same_whether_or_not_earlier_frames_were_drawn(bool drawsEveryFrame)
    {
        // Adding null to an event does nothing, so that case collects for the first time after 1.5
        // seconds.
        game.Stepped += drawsEveryFrame ? () => Draw() : null;

        effect.Play();
        game.Wait(1.5f);
        Assert.Equal((13, true), (Draw().Count, effect.IsPlaying));

        game.Wait(1.6f);
        Assert.Equal((0, false), (Draw().Count, effect.IsPlaying));
    }

    [Fact]
    public void Stopping_leaves_the_particles_in_the_air_unless_they_are_cleared()
    {
        effect.Play();
        game.Wait(0.25f);
        effect.Stop();
        game.Wait(1);
        Assert.Equal(6, Draw().Count);

        effect.Stop(clear: true);
        Assert.Equal((0, false), (Draw().Count, effect.IsPlaying));
    }

    [Fact]
    public void A_burst_marks_where_it_was_played_even_if_its_node_is_hidden_and_moves_on()
    {
        // The three particles must stay at X 4, where Play was called, though the node is hidden
        // throughout and stands at the origin before any time passes.
        effect.Duration = 0;
        effect.Node.Position = new Vector3(4, 0, 0);
        effect.Node.SetActive(false);

        effect.Play();
        effect.Node.Position = Vector3.Zero;
        game.Wait(0.5f);

        Assert.Equal([4, 4, 4], Draw().Select(particle => particle.World.Translation.X));
    }

    private List<Particle> Draw()
    {
        var particles = new List<Particle>();
        game.Engine.State<Particles>().Collect(particles);
        return particles;
    }
}
