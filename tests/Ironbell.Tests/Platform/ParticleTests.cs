/*
 * Checks the Particles component by ticking a scene by fixed times and reading its Live list.
 * Emitter puts the component on a UI canvas, and the tests then call Burst and Tick. Exact checks
 * use the Still burst, and the seed test compares whole scenes.
 */
using System.Numerics;
using Ironbell.Platform;

namespace Ironbell.Tests.Platform;

public class ParticleTests
{
    private static Particles Emitter(Scene scene)
    {
        var canvas = UiFactory.Canvas(scene);
        return scene.Create("Burst", canvas).AddComponent<Particles>();
    }

    /// <summary>
    /// Equal minimums and maximums and no spread leave nothing to chance: each particle moves 100
    /// units a second along X and lives one second.
    /// </summary>
    private static readonly ParticleBurst Still = new()
    {
        Count = 5,
        MinSpeed = 100,
        MaxSpeed = 100,
        Direction = 0,
        Spread = 0,
        MinLife = 1,
        MaxLife = 1,
        StartSize = 20,
        EndSize = 0,
        Gravity = Vector2.Zero,
        Drag = 0,
        Colors = new[] { Color.White },
    };

    [Fact]
    public void Particles_move_shrink_and_fade_with_game_time_and_die_at_the_end_of_their_life()
    {
        var scene = new Scene(1);
        var emitter = Emitter(scene);
        emitter.Burst(Still);
        scene.Tick(0.5f);

        // Half-way through its life a particle has moved 100 × 0.5 = 50, shrunk from 20 to 10 and
        // faded from 1 to 0.5.
        var p = emitter.Live[0];
        Assert.Equal(5, emitter.Live.Count);
        Assert.Equal(new Vector2(50, 0), p.Position);
        Assert.Equal(10f, p.Size, 4);
        Assert.Equal(0.5f, p.Color.A, 4);

        // The age now equals the life exactly, and that is already enough to die.
        scene.Tick(0.5f);
        Assert.Empty(emitter.Live);
    }

    [Fact]
    public void Gravity_pulls_and_drag_slows()
    {
        var scene = new Scene(1);
        var emitter = Emitter(scene);
        // Y grows downwards here, so positive gravity pulls down.
        emitter.Burst(Still with { Count = 1, Gravity = new Vector2(0, 1000), Drag = 2 });

        scene.Tick(0.1f);

        var p = emitter.Live[0];
        Assert.True(p.Velocity.Y > 0f, "pulled down");
        Assert.True(p.Velocity.X < 100f, "slowed");
    }

    [Fact]
    public void The_same_seed_gives_the_same_burst_and_the_game_draws_the_same_numbers_whatever_is_shown()
    {
        Particle First(int seed, bool burst, out int gameDraw)
        {
            var scene = new Scene(seed);
            var emitter = Emitter(scene);
            if (burst)
            {
                emitter.Burst(new ParticleBurst { Count = 8 });
            }
            // Drawn after the burst, so a burst that used scene.Random would shift this number and
            // the last check would fail.
            gameDraw = scene.Random.Range(0, 1000000);
            return burst ? emitter.Live[3] : default;
        }

        Assert.Equal(First(7, true, out var withBurst), First(7, true, out _));
        First(7, false, out var without);
        Assert.Equal(without, withBurst);
    }

    [Fact]
    public void An_emitter_that_goes_when_done_is_destroyed_with_its_last_particle()
    {
        var scene = new Scene(1);
        var emitter = Emitter(scene);
        emitter.destroyWhenDone = true;
        emitter.Burst(Still);

        // At 0.6 s the particles are within their one-second life; the next tick takes them to 1.2
        // s.
        scene.Tick(0.6f);
        Assert.False(emitter.Destroyed);
        scene.Tick(0.6f);
        Assert.True(emitter.Destroyed);
    }
}
