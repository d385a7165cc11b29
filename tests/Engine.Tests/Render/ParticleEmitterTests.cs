/*
 * Checks a ParticleEmitter's life cycle: the burst, steady emission, stopping, looping, the
 * particle limit, local and world space, and drawing. Time moves only through the seconds given to
 * Simulate, so the counts are exact. MakeEmitter fixes the random seed, and Play must come after
 * the settings because it emits the burst at once.
 */
using System.Numerics;
using StyleDuel.Engine;

namespace StyleDuel.Engine.Tests.Render;

[Collection(EngineStateCollection.Name)]
public sealed class ParticleEmitterTests
{
    private readonly World _world = new();

    public ParticleEmitterTests() => AppServices.Reset();

    /// <summary>
    /// Sets every lifetime to one second, then runs setUp last so that a test can override it.
    /// </summary>
    private static ParticleEmitter MakeEmitter(Action<ParticleEmitter>? setUp = null)
    {
        var emitter = new SceneObject("fx").AddComponent<ParticleEmitter>();
        emitter.Seed(7);
        emitter.LifetimeRange = new Vector2(1f, 1f);
        setUp?.Invoke(emitter);
        return emitter;
    }

    [Fact]
    public void Play_emits_the_burst_inside_the_shape_at_the_size_multiplier()
    {
        ParticleEmitter fx = MakeEmitter(e =>
        {
            e.BurstCount = 33;
            e.ShapeScale = new Vector2(4f, 2f);
            e.SizeRange = new Vector2(0.2f, 0.2f);
            e.StartSizeMultiplier = 0.25f;
        });

        fx.Play();

        Assert.Equal(33, fx.ParticleCount);
        Assert.All(fx.Particles.ToArray(), p =>
        {
            // The 4 x 2 scale is the full width and height, so the half axes are 2 and 1 and the
            // ellipse is x²/4 + y² <= 1, with a little room for rounding.
            Assert.True(p.Position.X * p.Position.X / 4f + p.Position.Y * p.Position.Y <= 1.0001f, $"{p.Position} is outside the 4 x 2 ellipse");
            // 0.2 * 0.25 = 0.05.
            Assert.Equal(0.05f, p.Size, 5);
        });
    }

    [Fact]
    public void Stopping_lets_live_particles_finish_and_they_die_at_the_end_of_their_lives()
    {
        ParticleEmitter fx = MakeEmitter(e => e.RatePerSecond = 100f);
        fx.Play();
        fx.Simulate(0.5f);
        int afterHalfSecond = fx.ParticleCount;

        fx.Stop();
        // The oldest particles are now 0.7 seconds old, short of their one second, so the count
        // may not change: nothing dies and nothing new is emitted.
        fx.Simulate(0.2f);
        Assert.Equal(afterHalfSecond, fx.ParticleCount);
        Assert.True(fx.IsAlive);

        // Now even the youngest particle is past one second.
        fx.Simulate(1f);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsAlive);
        // The default burst gives 20, and half a second at 100 per second gives 50.
        Assert.Equal(20 + 50, afterHalfSecond);
    }

    [Theory]
    [InlineData(false, 1.5f, false, 0)]
    [InlineData(true, 1.5f, true, 20)] // the second loop's burst, the first burst is gone
    public void A_play_ends_after_its_duration_unless_it_loops(bool loop, float seconds, bool playing, int alive)
    {
        // At 0.9 seconds the first burst is gone before the check at 1.5, so the 20 left in the
        // looping row come from the restart.
        ParticleEmitter fx = MakeEmitter(e => { e.Loop = loop; e.LifetimeRange = new Vector2(0.9f, 0.9f); });

        fx.Play();
        fx.Simulate(1f);
        fx.Simulate(seconds - 1f);

        Assert.Equal(playing, fx.IsPlaying);
        Assert.Equal(alive, fx.ParticleCount);
    }

    [Fact]
    public void No_more_than_the_maximum_live_at_once()
    {
        ParticleEmitter fx = MakeEmitter(e => { e.MaxParticles = 10; e.BurstCount = 25; });

        fx.Play();

        // The burst of 25 is cut to the limit and the surplus is dropped without an error.
        Assert.Equal(10, fx.ParticleCount);
    }

    [Theory]
    [InlineData(false, 5f)] // local particles move with the object
    [InlineData(true, 0f)]  // world particles stay where they were emitted
    public void World_space_particles_stay_behind_when_the_emitter_moves(bool inWorld, float expectedX)
    {
        // No spread and no speed put the particle exactly on the emitter's origin, so its final x
        // depends on the move alone.
        ParticleEmitter fx = MakeEmitter(e =>
        {
            e.SimulateInWorld = inWorld;
            e.BurstCount = 1;
            e.ShapeScale = Vector2.Zero;
            e.SpeedRange = Vector2.Zero;
            e.SizeRange = new Vector2(1f, 1f);
        });
        fx.Play();

        fx.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        Span<Vector2> corners = stackalloc Vector2[4];
        // GetQuad answers in the emitter's local space, so the midpoint of opposite corners still
        // has to be transformed. A world particle comes back at local -5, and the object's +5
        // brings it to 0.
        fx.GetQuad(fx.Particles[0], corners);
        Vector3 centre = fx.Transform.TransformPoint(new Vector3((corners[0] + corners[2]) / 2f, 0f));

        Assert.Equal(expectedX, centre.X, 3);
    }

    [Fact]
    public void The_world_pass_draws_each_live_particle_as_a_quad_on_its_layer()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        // A clearing camera would add its own command and spoil the count of five.
        camera.Clear = CameraClear.Nothing;
        ParticleEmitter fx = MakeEmitter(e => e.BurstCount = 5);
        fx.Play();

        DrawList list = FrameDrawer.Of(_world).Build(1080, 1920);

        Assert.Equal(5, list.Count);
        Assert.All(list.Commands.ToArray(), c => Assert.Equal(DrawCommandKind.Quad, c.Kind));
    }
}
