using System.Numerics;
using static MergeArena.Game.PoseCurves;

namespace MergeArena.Game;

/// <summary>The show poses of the display models and the shop's preview: standing proud and four dances.</summary>
internal static class DancePoses
{
    /// <summary>Turns a little this way and that, showing itself off, breathing slowly.</summary>
    public static Pose ShopIdle(float p)
    {
        var pose = Pose.Rest;
        pose.Breath = 0.03f * Sin(2f * p);
        pose.BodyShift.Y = 0.015f * Sin(2f * p);
        pose.BodyTurn = new Vector3(0f, 12f * Sin(p), 3f * Sin(2f * p));
        pose.HeadTurn = new Vector3(-4f * Sin(2f * p), 15f * Sin(p + 0.1f), 0f);
        pose.WingL = pose.WingR = 12f + 8f * Sin(2f * p);
        pose.Tail = 15f * Sin(p);
        pose.BowShift.Y = 0.04f + 0.03f * Sin(p);
        pose.BowTurn.Z = 8f * Sin(p);
        return pose;
    }

    /// <summary>Two bounces a cycle, leaning to one side and then the other, wings (or bow) pumping.</summary>
    public static Pose Bounce(float p)
    {
        var pose = Pose.Rest;
        var beat = MathF.Abs(Sin(p));
        pose.BodyShift.Y = 0.12f * beat;
        pose.BodyTurn.Z = 8f * Sin(p);
        pose.HeadTurn = new Vector3(8f * Sin(2f * p), 0f, -10f * Sin(p));
        pose.WingL = 10f + 40f * MathF.Max(0f, Sin(p));
        pose.WingR = 10f + 40f * MathF.Max(0f, -Sin(p));
        pose.Tail = 20f * Sin(p);
        pose.FootL.Y = pose.FootR.Y = 0.03f * beat;
        pose.BowShift.Y = 0.15f * beat;
        pose.Breath = 0.04f * beat;
        return pose;
    }

    /// <summary>Sways side to side, stepping out with each foot, the head tilting against the sway.</summary>
    public static Pose Sway(float p)
    {
        var pose = Pose.Rest;
        var side = Sin(p);
        pose.BodyShift = new Vector3(0.15f * side, 0.03f * MathF.Abs(Cos(p)), 0f);
        pose.BodyTurn = new Vector3(0f, 10f * Cos(p), -12f * side);
        pose.HeadTurn.Z = 15f * side;
        pose.WingL = 30f * MathF.Max(0f, side);
        pose.WingR = 30f * MathF.Max(0f, -side);
        pose.Tail = -25f * side;
        pose.FootL.Y = 0.06f * MathF.Max(0f, side);
        pose.FootR.Y = 0.06f * MathF.Max(0f, -side);
        pose.BowTurn.Z = 25f * side;
        pose.BowShift.X = -0.08f * side;
        return pose;
    }

    /// <summary>A whole turn on the spot with a hop, wings out and the bow held high.</summary>
    public static Pose Spin(float p)
    {
        var pose = Pose.Rest;
        pose.BodyTurn.Y = Wrap180(360f * Smooth(0.1f, 0.8f, p));
        pose.BodyShift.Y = 0.18f * Bump(0.15f, 0.75f, p);
        pose.HeadTurn.X = -10f * Bump(0.15f, 0.75f, p);
        pose.WingL = pose.WingR = 15f + 35f * Bump(0.05f, 0.9f, p);
        pose.Tail = 30f * Bump(0.1f, 0.8f, p);
        pose.BowShift = new Vector3(-0.12f, 0.35f * Bump(0.05f, 0.9f, p), 0f);
        pose.Breath = 0.03f * Bump(0.8f, 1f, p);
        return pose;
    }

    /// <summary>Stamps left, then right, head-banging on every beat, each wing (or the bow) thrown up with its foot.</summary>
    public static Pose Stomp(float p)
    {
        var pose = Pose.Rest;
        var left = Bump(0f, 0.5f, p);
        var right = Bump(0.5f, 1f, p);
        pose.FootL.Y = 0.12f * left;
        pose.FootR.Y = 0.12f * right;
        pose.BodyTurn = new Vector3(12f * Sin(2f * p), 0f, 6f * (right - left));
        pose.BodyShift.Y = 0.04f * (left + right);
        pose.HeadTurn.X = 20f * Sin(2f * p + 0.1f);
        pose.WingL = 50f * left;
        pose.WingR = 50f * right;
        pose.Tail = 30f * (left - right);
        pose.BowShift = new Vector3(0f, 0.1f * right, 0.15f * left);
        pose.BowTurn.X = -20f * left;
        return pose;
    }
}
