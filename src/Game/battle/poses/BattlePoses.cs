using System.Numerics;
using static MergeArena.Game.PoseCurves;

namespace MergeArena.Game;

/// <summary>The poses of the battle's states: breathing, running, striking or shooting, cheering and falling.</summary>
internal static class BattlePoses
{
    /// <summary>How far a dragon rears back before it lunges, against the lunge's 1.</summary>
    private const float Windup = 0.35f;

    public static Pose Idle(float p)
    {
        var pose = Pose.Rest;
        // Every unit on the field is posed each frame: each wave is worked out once.
        var breath = Sin(p);
        pose.Breath = 0.035f * breath;
        pose.BodyShift.Y = 0.012f * breath;
        pose.HeadTurn = new Vector3(-3f * breath, 6f * Sin(p + 0.2f), 0f);
        pose.WingL = pose.WingR = 6f * breath;
        pose.Tail = 10f * Sin(p + 0.15f);
        pose.BowTurn.X = 3f * breath;
        return pose;
    }

    /// <summary>Two steps a cycle: the body bobs on each, the feet swing, the wings beat once.</summary>
    public static Pose Run(float p)
    {
        var pose = Pose.Rest;
        var step = Sin(p);
        var bob = Sin(2f * p);
        var swing = Cos(p);
        pose.BodyShift.Y = 0.07f * MathF.Abs(step);
        pose.BodyTurn = new Vector3(10f + 3f * bob, 4f * step, 4f * step);
        pose.HeadTurn.X = -6f - 3f * bob;
        pose.WingL = pose.WingR = 30f * step;
        pose.WingSweep = 15f;
        pose.Tail = -18f * step;
        pose.FootL = new Vector3(0f, 0.08f * MathF.Max(0f, step), -0.16f * swing);
        pose.FootR = new Vector3(0f, 0.08f * MathF.Max(0f, -step), 0.16f * swing);
        pose.BowShift.Y = 0.03f * bob;
        pose.BowTurn.X = 10f * step;
        return pose;
    }

    /// <summary>A dragon rears back, then lunges and bites: fully out from the blow's moment for a short hold.</summary>
    public static Pose Strike(float p, float impact)
    {
        var pose = Pose.Rest;
        var lunge = Lunge(p, impact);
        var reared = MathF.Max(0f, -lunge) / Windup;
        var struck = MathF.Max(0f, lunge);
        pose.BodyShift = new Vector3(0f, 0.05f * reared, 0.28f * lunge);
        pose.BodyTurn.X = 16f * lunge;
        pose.HeadTurn.X = -14f * reared + 28f * struck;
        pose.WingL = pose.WingR = 35f * reared - 15f * struck;
        pose.WingSweep = 10f * reared - 20f * struck;
        pose.Tail = -10f * struck;
        pose.FootR.Z = 0.1f * struck;
        pose.Breath = 0.05f * reared;
        return pose;
    }

    /// <summary>
    /// The lunge over the cycle: rearing back to -<see cref="Windup"/>, then speeding up into the
    /// blow, which it reaches (1) exactly at <paramref name="impact"/>, holds a moment and eases back.
    /// </summary>
    public static float Lunge(float p, float impact)
    {
        var windFrom = MathF.Max(0f, impact - 0.5f);
        var windPeak = MathF.Max(windFrom, impact - 0.22f);
        var hold = MathF.Min(impact + 0.07f, 1f);
        if (p < windPeak) return -Windup * Smooth(windFrom, windPeak, p);
        if (p < impact)
        {
            var x = (p - windPeak) / (impact - windPeak);
            return -Windup + (1f + Windup) * x * x;
        }

        if (p < hold) return 1f;
        return 1f - Smooth(hold, MathF.Min(hold + 0.3f, 1f), p);
    }

    /// <summary>An archer draws and aims, lets go at <paramref name="impact"/> (the string snaps back, the bow kicks) and nocks the next arrow.</summary>
    public static Pose Shot(float p, float impact)
    {
        var pose = Pose.Rest;
        var released = p >= impact;
        var renock = MathF.Min(impact + 0.18f, 1f);
        pose.Draw = released ? 0f : Smooth(MathF.Max(0f, impact - 0.55f), MathF.Max(0f, impact - 0.1f), p);
        pose.Arrow = released ? Smooth(renock, MathF.Min(renock + 0.08f, 1f), p) : 1f;
        var recoil = released ? 1f - Smooth(impact, MathF.Min(impact + 0.2f, 1f), p) : 0f;
        pose.BowShift = new Vector3(-0.06f, 0.08f, 0.05f);
        pose.BowTurn = new Vector3(-12f * recoil, -10f, 0f);
        pose.BodyTurn = new Vector3(-5f * pose.Draw, -15f, 0f);
        pose.BodyShift.Z = -0.04f * recoil;
        pose.HeadTurn = new Vector3(4f * pose.Draw, 12f, 0f);
        pose.Breath = 0.03f * pose.Draw;
        return pose;
    }

    /// <summary>A hop with wings spread (or the bow held high), and a crouch to land and spring again.</summary>
    public static Pose Victory(float p)
    {
        var pose = Pose.Rest;
        var hop = Bump(0.1f, 0.75f, p);
        // The crouch runs across the cycle's end into the next one's start.
        var crouch = Bump(0.75f, 1.1f, p < 0.1f ? p + 1f : p);
        pose.BodyShift.Y = 0.35f * hop - 0.05f * crouch;
        pose.BodyTurn.X = -8f * hop + 6f * crouch;
        pose.HeadTurn.X = -15f * hop;
        pose.WingL = pose.WingR = 10f + 45f * hop;
        pose.Tail = 20f * Sin(2f * p);
        pose.FootL.Y = pose.FootR.Y = 0.04f * hop;
        pose.BowShift = new Vector3(-0.15f, 0.3f + 0.12f * hop, 0.02f);
        pose.BowTurn.Z = 20f * Sin(p);
        pose.Breath = 0.04f * crouch;
        return pose;
    }

    /// <summary>Tips over onto its side, lies a moment, then sinks into the ground until nothing shows.</summary>
    public static Pose Death(float p)
    {
        var pose = Pose.Rest;
        var tip = Smooth(0f, 0.35f, p);
        var sink = Smooth(0.5f, 1f, p);
        pose.BodyTurn = new Vector3(10f * tip, 0f, 90f * tip);
        pose.BodyShift.Y = 0.3f * tip - 1.6f * sink;
        pose.HeadTurn.X = 20f * tip;
        pose.WingL = pose.WingR = -20f * tip;
        return pose;
    }
}
