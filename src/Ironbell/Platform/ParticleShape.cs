/*
 * Shapes that Particles copies from a burst onto each particle.
 */
namespace Ironbell.Platform;

public enum ParticleShape
{
    Dot,
    Spark,
    Ring,
}
