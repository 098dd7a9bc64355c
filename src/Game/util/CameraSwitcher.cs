namespace MergeArena.Game;

/// <summary>
/// Moves the view between the board and the battlefield: the battle camera outranks the board
/// camera during a battle and drops below it when the next level loads; the camera brain blends.
/// </summary>
public sealed class CameraSwitcher : Component
{
    public const int BattlePriority = 15;
    public const int BoardPriority = 5;

    public VirtualCamera BattleCamera = null!;

    protected override void Awake()
    {
        GMgr.OnBattleStart += OnBattleStart;
        GMgr.OnLevelLoaded += OnLevelLoaded;
    }

    protected override void OnDestroy()
    {
        GMgr.OnBattleStart -= OnBattleStart;
        GMgr.OnLevelLoaded -= OnLevelLoaded;
    }

    private void OnBattleStart() => BattleCamera.Priority = BattlePriority;

    private void OnLevelLoaded() => BattleCamera.Priority = BoardPriority;
}
