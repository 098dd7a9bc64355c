using System.Numerics;

namespace MergeArena.Engine;

/// <summary>The offsets of punch and shake tweens: both start and end at no offset.</summary>
internal static class Oscillation
{
    /// <summary>
    /// A decaying swing towards <paramref name="amount"/> and back, <paramref name="cycles"/> times;
    /// the swings past the start are scaled by <paramref name="elasticity"/> (0 never passes it).
    /// </summary>
    public static Vector3 Punch(Vector3 amount, float progress, float cycles, float elasticity)
    {
        var wave = MathF.Sin(2f * MathF.PI * cycles * progress);
        if (wave < 0f) wave *= elasticity;
        return amount * (wave * (1f - progress));
    }

    /// <summary>
    /// A walk through <paramref name="steps"/> random offsets within <paramref name="strength"/>, each
    /// turned about half a turn from the last, give or take <paramref name="randomness"/> degrees.
    /// </summary>
    public static Vector3 Shake(Vector3 strength, float progress, int steps, float randomness, bool fadeOut, int seed)
    {
        var at = progress * steps;
        var step = Math.Min((int)at, steps - 1);
        var blend = at - step;
        var from = ShakePoint(strength, step, steps, randomness, fadeOut, seed);
        var to = ShakePoint(strength, step + 1, steps, randomness, fadeOut, seed);
        return Vector3.Lerp(from, to, blend);
    }

    private static Vector3 ShakePoint(Vector3 strength, int step, int steps, float randomness, bool fadeOut, int seed)
    {
        if (step <= 0 || step >= steps) return Vector3.Zero;
        var size = fadeOut ? 1f - (float)step / steps : 1f;
        var angle = (step * 180f + (Hash01(seed, step) * 2f - 1f) * randomness) * MathX.Deg2Rad;
        var depth = Hash01(seed ^ 0x5bd1e995, step) * 2f - 1f;
        return new Vector3(MathF.Cos(angle) * strength.X, MathF.Sin(angle) * strength.Y, depth * strength.Z) * size;
    }

    private static float Hash01(int seed, int step)
    {
        var h = (uint)seed * 0x9E3779B1u ^ (uint)step * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
