namespace MergeArena.Game;

/// <summary>
/// The bar over a unit: hidden in preparation, shown at battle start, and hidden again whenever
/// the unit stands at exactly full or exactly no health.
/// </summary>
public sealed class HealthBar : Component, IPooledUnitPart
{
    private Action? _onBattleStart;
    private Action? _onHealthChanged;

    public Health Health = null!;
    public UnitController UnitController = null!;

    /// <summary>The filled bar.</summary>
    public Image? Foreground;

    /// <summary>The whole bar's opacity.</summary>
    public CanvasGroup? canvasGroup;

    protected override void Awake()
    {
        canvasGroup = GetComponent<CanvasGroup>();
        SetAlpha(0f);
        _onBattleStart = Show;
        _onHealthChanged = OnHealthChanged;
        GMgr.OnBattleStart += _onBattleStart;
        // Kept while the unit is parked: its health changes only when it is handed out again.
        Health.HealthChanged += _onHealthChanged;
        if (Foreground is not null)
            Foreground.Color = UnitController.PlayerSide ? Brimel.Constants.Const.Colors.AllyHealthbar : Brimel.Constants.Const.Colors.EnemyHealthbar;
    }

    protected override void OnDestroy()
    {
        GMgr.OnBattleStart -= _onBattleStart;
        Health.HealthChanged -= _onHealthChanged;
    }

    void IPooledUnitPart.OnParked() => GMgr.OnBattleStart -= _onBattleStart;

    void IPooledUnitPart.OnReused()
    {
        SetAlpha(0f);
        GMgr.OnBattleStart += _onBattleStart;
    }

    public void Show() => SetAlpha(1f);

    protected override void Update() => RotateToCamera.Face(Transform);

    private void OnHealthChanged()
    {
        // A unit made with no hit points (a boss facing an empty board) has an empty bar, not 0 / 0.
        var ratio = Health.MaxHP > 0f ? Health.CurrentHP / Health.MaxHP : 0f;
        SetAlpha(ratio == 0f || ratio == 1f ? 0f : 1f);
        if (Foreground is not null) Foreground.FillAmount = ratio;
    }

    private void SetAlpha(float alpha)
    {
        if (canvasGroup is not null) canvasGroup.Alpha = alpha;
    }
}
