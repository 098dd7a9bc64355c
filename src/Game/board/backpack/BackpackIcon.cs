namespace MergeArena.Game;

/// <summary>The small marker over a board unit while the backpack is open: a tap on that unit stores it.</summary>
public sealed class BackpackIcon : Component
{
    /// <summary>Turns the marker square on to the main camera.</summary>
    public void RotateToCamera() => Game.RotateToCamera.Face(Transform);
}
