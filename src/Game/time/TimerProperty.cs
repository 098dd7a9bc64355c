using System.Globalization;

namespace MergeArena.Game;

/// <summary>
/// A countdown towards a finish date with a ready-made text of the time left. The time left is taken
/// from the device clock only when the countdown is initialised; from then on it goes down by one
/// second per second of game time, so a clock the player moves while the game runs changes nothing.
/// </summary>
public sealed class TimerProperty
{
    private static readonly TimeSpan OneSecond = TimeSpan.FromSeconds(1);

    private readonly ActionListeners _timeChangeListeners = new();

    private string? _text = "";

    /// <summary>Game time of the next update.</summary>
    private float nextUpdate;

    /// <summary>A countdown of the given length.</summary>
    public TimerProperty(TimeSpan duration) => timer = duration;

    /// <summary>The time left.</summary>
    public TimeSpan timer;

    /// <summary>The time left as hours (not wrapped at 24), minutes and seconds, or the open text once finished; empty until the first update.</summary>
    public string TimerString
    {
        // Made when first read after an update: nobody reads it during a battle, which then allocates nothing.
        get => _text ??= IsFinished ? Texts.Get(TimeManager.OPEN_TEXT) : Format(timer);
        set => _text = value;
    }

    public bool IsFinished { get; set; }

    public bool IsEnabled { get; set; } = true;

    /// <summary>Raised after every update of <see cref="TimerString"/>.</summary>
    public event Action? OnTimeChange
    {
        add => _timeChangeListeners.Add(value);
        remove => _timeChangeListeners.Remove(value);
    }

    /// <summary>Counts down to <paramref name="finishDate"/> from now; the text follows at the next frame.</summary>
    public void Initialize(DateTime finishDate)
    {
        timer = finishDate - TimeManager.TimeNow();
        IsFinished = false;
        IsEnabled = true;
        nextUpdate = 0f;
    }

    /// <summary>Once per second of game time: one second less, the text, and the event.</summary>
    public void UpdateTimer()
    {
        if (!IsEnabled || IsFinished || Time.GameTime < nextUpdate) return;
        nextUpdate = Time.GameTime + 1f;
        timer -= OneSecond;
        IsFinished = timer <= TimeSpan.Zero;
        _text = null;
        _timeChangeListeners.Raise();
    }

    /// <summary>Whole hours (any number of them), minutes and seconds, each at least two digits.</summary>
    public static string Format(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (long)left.TotalHours, left.Minutes, left.Seconds);
}
