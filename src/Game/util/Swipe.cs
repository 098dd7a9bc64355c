using System.Numerics;

namespace MergeArena.Game;

/// <summary>One finished swipe in screen pixels. <see cref="Controls"/> reuses a single record for every swipe.</summary>
public sealed class Swipe
{
    public Vector2 start;
    public Vector2 end;

    public SwipeDirection Direction { get; set; }
}
