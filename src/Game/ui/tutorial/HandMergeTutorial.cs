using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// The merge hint: a hand that drags from the first of the player's units to the second, over and
/// over, reading them from the pawn registry at every pass, so it follows them wherever they stand.
/// It waits a second after being shown, and hides itself once fewer than two units are left.
/// </summary>
public sealed class HandMergeTutorial : Component
{
    public const float START_DELAY = 1f;
    public const float REST = 0.5f;
    public const float MOVE_TIME = 1.5f;

    /// <summary>Points are taken this far to a unit's right, so the finger does not hide it.</summary>
    public const float SIDE_OFFSET = 0.5f;

    /// <summary>The main camera, given by the scene's builder.</summary>
    public Camera? Camera;

    /// <summary>Hides the hand until its first pass has placed it.</summary>
    public CanvasGroup? group;

    private Tween _move;

    protected override void OnEnable()
    {
        if (group.IsAlive()) group.Alpha = 0f;
        StartRoutine(Drag());
    }

    protected override void OnDisable() => _move.Kill();

    private IEnumerator<Wait> Drag()
    {
        yield return Wait.Seconds(START_DELAY);
        while (true)
        {
            if (!PlayerPoints(out var first, out _)) break;
            Transform.Position = first;
            if (group.IsAlive()) group.Alpha = 1f;
            yield return Wait.Seconds(REST);
            if (!PlayerPoints(out _, out var second)) break;
            _move = Transform.TweenMove(second, MOVE_TIME).SetEase(Ease.OutSine);
            yield return Wait.Seconds(MOVE_TIME + REST);
        }

        SceneObject.SetActive(false);
    }

    /// <summary>The screen points beside the registry's first two player units; false when there are fewer than two.</summary>
    private bool PlayerPoints(out Vector3 first, out Vector3 second)
    {
        first = second = Vector3.Zero;
        var registry = BattleManager.Instance;
        if (!registry.IsAlive() || !Camera.IsAlive()) return false;
        registry.Refresh();
        var pawns = registry.PlayerPawns;
        if (pawns.Count < 2) return false;
        first = ScreenPoint(pawns[0]);
        second = ScreenPoint(pawns[1]);
        return true;
    }

    private Vector3 ScreenPoint(UnitController unit)
    {
        var screen = Camera!.WorldToScreenPoint(unit.Transform.Position + unit.Transform.Right * SIDE_OFFSET);
        return new Vector3(screen.X, screen.Y, 0f);
    }
}
