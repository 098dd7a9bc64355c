namespace MergeArena.Game;

/// <summary>
/// The main screen's diamond balance. Diamonds raise no change event, so the label looks at the
/// stored balance every frame (a read from memory) and slides to a new one the way the money label does.
/// </summary>
public sealed class DiamondsText : Component
{
    public Text? text;

    private readonly MoneySlide slide = new();
    private long shownTarget = -1;

    protected override void Start()
    {
        shownTarget = Storage.Diamonds.Value;
        slide.JumpTo(shownTarget);
        Write(shownTarget);
    }

    protected override void Update()
    {
        var balance = Storage.Diamonds.Value;
        if (balance != shownTarget)
        {
            shownTarget = balance;
            slide.SlideTo(balance);
        }

        if (slide.Step(Time.DeltaTime) is { } shown) Write(shown);
    }

    private void Write(long value)
    {
        if (text.IsAlive()) text.Value = MathUtils.FormatNumber(value);
    }
}
