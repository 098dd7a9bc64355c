namespace MergeArena.Game;

/// <summary>
/// The main screen's money label: the stored balance, plus what the running battle has earned so
/// far, counting from the old amount to the new one. After a level load it jumps straight to the balance.
/// </summary>
public sealed class MoneyText : Component
{
    public Text? text;

    private readonly MoneySlide slide = new();
    private Color normalColor = Color.White;

    /// <summary>The last stored balance the label was told about.</summary>
    public long StorageMoneyValue { get; set; }

    public MoneySlide Slide => slide;

    public void UpdateValue()
    {
        var target = StorageMoneyValue;
        if (GMgr.FightInProgress && MoneyMgr.Instance.IsAlive()) target = MoneyMath.Add(target, MoneyMgr.Instance.MoneyCollectedThisRound);
        slide.SlideTo(target);
    }

    public void SetValue(long val) => slide.SlideTo(val);

    public void UpdateValueImmediately()
    {
        slide.JumpTo(StorageMoneyValue);
        Write(StorageMoneyValue);
    }

    /// <summary>A short red flash: not enough money.</summary>
    public void FadeError()
    {
        if (!text.IsAlive()) return;
        var label = text;
        Tweens.Kill(label);
        label.TweenColor(GameColors.NotEnoughMoney, 0.2f).OnComplete(() =>
        {
            if (label.IsAlive()) label.TweenColor(normalColor, 0.2f);
        });
    }

    protected override void Awake()
    {
        if (text.IsAlive()) normalColor = text.Color;
        Storage.OnStorageMoneyChanged += OnStorageMoneyChanged;
        GMgr.OnLevelLoaded += OnLevelLoaded;
    }

    protected override void Update()
    {
        if (slide.Step(Time.DeltaTime) is { } shown) Write(shown);
    }

    protected override void OnDestroy()
    {
        Storage.OnStorageMoneyChanged -= OnStorageMoneyChanged;
        GMgr.OnLevelLoaded -= OnLevelLoaded;
    }

    private void OnStorageMoneyChanged()
    {
        StorageMoneyValue = Storage.Money;
        UpdateValue();
    }

    private void OnLevelLoaded()
    {
        StorageMoneyValue = Storage.Money;
        UpdateValueImmediately();
    }

    private void Write(long value)
    {
        if (!text.IsAlive()) return;
        Span<char> buffer = stackalloc char[MathUtils.FormattedNumberLength];
        text.SetChars(MathUtils.FormatNumber(value, buffer));
    }
}
