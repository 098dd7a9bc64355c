using System.Globalization;

namespace MergeArena.Game;

/// <summary>
/// "Now" for every time rule, and the countdown of the timed gift. The countdown reads the stored
/// unlock time when the game starts and whenever it comes back from the background, and runs on
/// game time in between. An unlock time further ahead than one gift period cannot come from this
/// game: the clock went back after a gift was collected, or the stored value is bad. It is then
/// read as on a first start: the countdown starts one period from now. So a clock moved back never
/// makes a gift ready, and never makes the player wait more than one period.
/// </summary>
public sealed class TimeManager : SceneSingleton<TimeManager>
{
    /// <summary>What a finished countdown shows.</summary>
    public static readonly GameText OPEN_TEXT = GameTexts.GiftOpen;

    private static readonly TimeSpan Day = TimeSpan.FromDays(1);
    private static readonly TimeSpan TestersPeriod = TimeSpan.FromSeconds(30);

    static TimeManager()
    {
        Reset();
        StaticState.Register(Reset);
    }

    /// <summary>The countdown of the timed gift, shared by the whole run; a new host makes a new one.</summary>
    public static TimerProperty GiftTimer { get; private set; } = null!;

    /// <summary>The wait between two timed gifts: a day, 30 s in the editor set-up and in developer mode.</summary>
    public static TimeSpan GiftPeriod => DeveloperTools.IsDeveloperRun ? TestersPeriod : Day;

    /// <summary>The device's local date and time.</summary>
    public static DateTime TimeNow() => DeviceClock.Now();

    /// <summary>Starts a new gift countdown of one period, and stores when it ends.</summary>
    public static void ReinitializeGiftTimer()
    {
        var finish = TimeNow() + GiftPeriod;
        Storage.NextGiftUnlockTime.Value = finish;
        GiftTimer.Initialize(finish);
    }

    protected override void Start()
    {
        if (Storage.DailyTimerGiftFirstInitialize.Value)
        {
            // A new player waits a full period for the first gift.
            Storage.DailyTimerGiftFirstInitialize.Value = false;
            ReinitializeGiftTimer();
            return;
        }

        ReadGiftTimer();
    }

    protected override void Update() => GiftTimer.UpdateTimer();

    /// <summary>Game time stood still in the background; the countdown catches up with the stored unlock time.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) ReadGiftTimer();
    }

    private static void ReadGiftTimer()
    {
        var unlock = Storage.NextGiftUnlockTime.Value;
        var now = TimeNow();
        if (unlock == default)
        {
            Logs.W(Storage.NextGiftUnlockTime.IsDamaged
                ? "The stored gift unlock time is damaged; the gift countdown starts again."
                : "No gift unlock time is stored; the gift countdown starts again.");
            ReinitializeGiftTimer();
            return;
        }

        if (unlock - now > GiftPeriod)
        {
            Logs.W($"The gift unlock time {Show(unlock)} lies more than {GiftPeriod} after now ({Show(now)}): the clock went back or the stored time is bad; the gift countdown starts again.");
            ReinitializeGiftTimer();
            return;
        }

        GiftTimer.Initialize(unlock);
    }

    private static string Show(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    private static void Reset() => GiftTimer = new TimerProperty(Day);
}
