using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// Where things stand on the field: the player's board of 5 x 3 slots on the near half (z below 0),
/// the enemy army on the far half, and the views of the two cameras.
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

    /// <summary>Looks down at about 55 degrees onto the board, with the front of the enemy half in view.</summary>
    public static readonly Vector3 BoardCameraPosition = new(0f, 11.5f, -10.6f);
    public static readonly Vector3 BoardCameraTarget = new(0f, 0f, -2.6f);

    /// <summary>Pulled back to frame both armies.</summary>
    public static readonly Vector3 BattleCameraPosition = new(0f, 13.5f, -9f);
    public static readonly Vector3 BattleCameraTarget = new(0f, 0f, 1f);
}
