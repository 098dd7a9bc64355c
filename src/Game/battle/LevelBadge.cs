namespace MergeArena.Game;

/// <summary>The small badge with the unit's level number, shown in preparation and put away when the battle starts.</summary>
public sealed class LevelBadge : Component, IPooledUnitPart
{
    private Action? _onBattleStart;

    protected override void Awake()
    {
        _onBattleStart = Hide;
        GMgr.OnBattleStart += _onBattleStart;
    }

    protected override void OnDestroy() => GMgr.OnBattleStart -= _onBattleStart;

    void IPooledUnitPart.OnParked() => GMgr.OnBattleStart -= _onBattleStart;

    void IPooledUnitPart.OnReused() => GMgr.OnBattleStart += _onBattleStart;

    protected override void Update() => RotateToCamera.Face(Transform);

    private void Hide() => SceneObject.SetActive(false);
}
