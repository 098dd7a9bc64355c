namespace MergeArena.Game;

/// <summary>Where a swipe went, in screen terms (up is towards the top of the screen).</summary>
public enum SwipeDirection
{
    LEFT = 0,
    UP = 1,
    RIGHT = 2,
    DOWN = 3,
}
