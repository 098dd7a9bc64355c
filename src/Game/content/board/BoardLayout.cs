using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// Where things stand on the field: the player's board of 5 x 3 slots on the near half (z below 0),
/// the enemy army on the far half, and where the cameras start.
/// </summary>
public static class BoardLayout
{
    public const int Columns = 5;
    public const int Rows = 3;
    public const float Spacing = 1.6f;

    /// <summary>The row nearest the enemy; slots are numbered from it, left to right, row by row.</summary>
    public const float FrontRowZ = -2f;

    /// <summary>The centre of slot <paramref name="id"/>: row = id / 5 (front first), column = id mod 5 (left first).</summary>
    public static Vector3 SlotPosition(int id)
    {
        var column = id % Columns;
        var row = id / Columns;
        return new Vector3((column - (Columns - 1) * 0.5f) * Spacing, 0f, FrontRowZ - row * Spacing);
    }

    /// <summary>Half the side of a slot's tile.</summary>
    public const float TileHalf = 0.7f;

    /// <summary>Where both views start, until they frame what they show: looking down at about 55 degrees onto the board.</summary>
    public static readonly Vector3 CameraStartPosition = new(0f, 11.5f, -10.6f);
    public static readonly Vector3 CameraStartTarget = new(0f, 0f, -2.6f);

    /// <summary>The ground the tiles cover.</summary>
    public static FieldBox Tiles() =>
        FieldBox.Of(SlotPosition(Columns * Rows - Columns) - new Vector3(TileHalf, 0f, TileHalf), SlotPosition(Columns - 1) + new Vector3(TileHalf, 0f, TileHalf));
}
