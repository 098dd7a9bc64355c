using System.Numerics;

namespace MergeArena.Game;

/// <summary>A box of the field that a view must show whole: units standing on it, the board's tiles.</summary>
public struct FieldBox
{
    /// <summary>How far a unit of scale 1 reaches from its feet: across (wings and bow), along (snout and tail), and up (to the top of its badge or bar).</summary>
    public static readonly Vector3 UnitReach = new(0.8f, 1.8f, 0.75f);

    public Vector3 Min;
    public Vector3 Max;
    public bool IsEmpty;

    public static FieldBox Empty => new() { Min = new Vector3(float.MaxValue), Max = new Vector3(float.MinValue), IsEmpty = true };

    public static FieldBox Of(Vector3 min, Vector3 max) => new() { Min = min, Max = max };

    /// <summary>Grows the box over a unit standing at <paramref name="feet"/> at <paramref name="scale"/>.</summary>
    public void AddUnit(Vector3 feet, float scale)
    {
        var reach = UnitReach * scale;
        Min = Vector3.Min(Min, new Vector3(feet.X - reach.X, 0f, feet.Z - reach.Z));
        Max = Vector3.Max(Max, new Vector3(feet.X + reach.X, feet.Y + reach.Y, feet.Z + reach.Z));
        IsEmpty = false;
    }

    /// <summary>Adds the box's eight corners as bounds of one part of the view.</summary>
    public readonly void AddBounds(List<ViewBound> bounds, float minX, float maxX, float minY, float maxY)
    {
        if (IsEmpty) return;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? Min.X : Max.X, (i & 2) == 0 ? Min.Y : Max.Y, (i & 4) == 0 ? Min.Z : Max.Z);
            bounds.Add(new ViewBound(corner, minX, maxX, minY, maxY));
        }
    }
}
