namespace MergeArena.Game;

/// <summary>The floating "$" label that rises from an enemy on every hit; it gives itself back after 2 s.</summary>
public sealed class HitMoneyEffectPool : PoolableObject
{
    private const float LifeTime = 2f;
    private const int LabelCacheSize = 4096;

    // Hits repeat the same amounts; their labels are made once.
    private static readonly Dictionary<long, string> Labels = new();

    private static readonly System.Numerics.Quaternion HalfTurn = MathX.Euler(0f, 180f, 0f);

    private Sequence _sequence;

    /// <summary>Life left, in seconds.</summary>
    public float timeRemaining;

    /// <summary>The money shown.</summary>
    public long Value;

    public Text text = null!;
    public AnimationCurve ScalingCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve YCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve XCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve FadeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>The label's colour when the component was created.</summary>
    public Color textColor;

    static HitMoneyEffectPool() => StaticState.Register(Labels.Clear);

    protected override void Awake() => textColor = text.Color;

    public override void OnSpawned()
    {
        base.OnSpawned();
        timeRemaining = LifeTime;
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        _sequence.Kill();
    }

    /// <summary>Starts the label once <see cref="Value"/> is set.</summary>
    public void Initialize()
    {
        Transform.LocalScale = System.Numerics.Vector3.Zero;
        text.Color = textColor;
        var drop = Rng.Range(1.7f, 2.5f);
        var duration = Rng.Range(1f, 1.5f);
        var dx = Rng.Range(-1f, 1f);
        var position = Transform.Position;
        _sequence.Kill();
        _sequence = Tweens.Sequence()
            .Append(Transform.TweenScale(0.75f, 0.4f).SetEase(ScalingCurve))
            .Insert(0f, Transform.TweenMoveY(position.Y - drop, duration).SetEase(YCurve))
            .Insert(0f, Transform.TweenMoveX(position.X + dx, duration).SetEase(XCurve))
            .Insert(1f, text.TweenFade(0f, 0.125f).SetEase(FadeCurve))
            .SetTarget(this);
        text.Value = Label(Value);
    }

    protected override void Update()
    {
        var camera = Camera.Main;
        if (camera.IsAlive())
        {
            Transform.LookAt(camera.Transform.Position);
            // Looking at the camera shows it the label's back: half a turn more shows its face.
            Transform.LocalRotation = Transform.LocalRotation * HalfTurn;
        }

        timeRemaining -= Time.DeltaTime;
        if (timeRemaining <= 0f && GamePool.Instance.IsAlive()) GamePool.Instance.Despawn(SceneObject);
    }

    private static string Label(long value)
    {
        if (Labels.TryGetValue(value, out var label)) return label;
        label = "$" + MathUtils.FormatNumber(value);
        if (Labels.Count < LabelCacheSize) Labels[value] = label;
        return label;
    }
}
