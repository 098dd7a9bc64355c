namespace MergeArena.Game;

/// <summary>A unit's hit points. They may fall below 0; nothing clamps them.</summary>
public sealed class Health : Component
{
    public event Action? HealthChanged;

    public float CurrentHP { get; set; }

    /// <summary>Hit points at the last initialisation.</summary>
    public float MaxHP { get; set; }

    public void Initialize(float startHP)
    {
        CurrentHP = startHP;
        MaxHP = startHP;
        HealthChanged?.Invoke();
    }

    public void ResetHP()
    {
        CurrentHP = MaxHP;
        HealthChanged?.Invoke();
    }

    /// <summary>More hit points at most and as many more now (a booster's extra health).</summary>
    public void Raise(float amount)
    {
        MaxHP += amount;
        CurrentHP += amount;
        HealthChanged?.Invoke();
    }

    /// <summary>Takes <paramref name="amount"/> off and returns the hit points left; a blow never heals.</summary>
    public float Damage(float amount)
    {
        CurrentHP -= MathF.Max(0f, amount);
        HealthChanged?.Invoke();
        return CurrentHP;
    }
}
