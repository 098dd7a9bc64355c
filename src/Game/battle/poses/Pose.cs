using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// How far a model's parts stand from their rest pose at one moment: shifts in the model's own units,
/// turns in degrees. A model moves the parts it has (an archer has no wings, a dragon no bow).
/// </summary>
internal struct Pose
{
    /// <summary>The whole body, from its feet.</summary>
    public Vector3 BodyShift;

    /// <summary>Pitch forward (x), turn (y) and roll (z) about the feet.</summary>
    public Vector3 BodyTurn;

    /// <summary>Nod down (x), look aside (y) and tilt (z) about the head's centre.</summary>
    public Vector3 HeadTurn;

    /// <summary>Each wing's flap up from its root, in degrees.</summary>
    public float WingL;
    public float WingR;

    /// <summary>Both wings swept back, in degrees.</summary>
    public float WingSweep;

    /// <summary>The tail's swing aside from its base, in degrees.</summary>
    public float Tail;

    public Vector3 FootL;
    public Vector3 FootR;

    /// <summary>The torso's swell as a fraction of its size.</summary>
    public float Breath;

    public Vector3 BowShift;
    public Vector3 BowTurn;

    /// <summary>How far the string is drawn, 0 (at rest) to 1 (full draw).</summary>
    public float Draw;

    /// <summary>The nocked arrow's size: 1 on the string, 0 once let go.</summary>
    public float Arrow;

    /// <summary>Standing at rest, an arrow on the string.</summary>
    public static Pose Rest => new() { Arrow = 1f };

    /// <summary><paramref name="a"/> at 0, <paramref name="b"/> at 1.</summary>
    public static Pose Lerp(in Pose a, in Pose b, float t) => new()
    {
        BodyShift = Vector3.Lerp(a.BodyShift, b.BodyShift, t),
        BodyTurn = Vector3.Lerp(a.BodyTurn, b.BodyTurn, t),
        HeadTurn = Vector3.Lerp(a.HeadTurn, b.HeadTurn, t),
        WingL = MathX.Lerp(a.WingL, b.WingL, t),
        WingR = MathX.Lerp(a.WingR, b.WingR, t),
        WingSweep = MathX.Lerp(a.WingSweep, b.WingSweep, t),
        Tail = MathX.Lerp(a.Tail, b.Tail, t),
        FootL = Vector3.Lerp(a.FootL, b.FootL, t),
        FootR = Vector3.Lerp(a.FootR, b.FootR, t),
        Breath = MathX.Lerp(a.Breath, b.Breath, t),
        BowShift = Vector3.Lerp(a.BowShift, b.BowShift, t),
        BowTurn = Vector3.Lerp(a.BowTurn, b.BowTurn, t),
        Draw = MathX.Lerp(a.Draw, b.Draw, t),
        Arrow = MathX.Lerp(a.Arrow, b.Arrow, t),
    };
}
