using MergeArena.Game.Tests.LevelCycle;
using MergeArena.Game.Tests.Screens;

namespace MergeArena.Game.Tests.Rewards;

/// <summary>
/// The real main scene past the tutorial, on a device clock the test moves (in UTC, so local time is
/// UTC), with the main screen's gift buttons and the two gift dialogs at hand.
/// </summary>
internal sealed class GiftScene : IDisposable
{
    /// <summary>A Tuesday in March, noon.</summary>
    public static readonly DateTime Start0 = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    private GiftScene(MainSceneFixture scene, Clock clock)
    {
        Scene = scene;
        this.clock = clock;
    }

    private readonly Clock clock;

    public MainSceneFixture Scene { get; }

    public TestGame Game => Scene.Game;

    /// <summary>The device's local date and time; setting it moves the device clock.</summary>
    public DateTime Now
    {
        get => clock.Now;
        set => clock.Now = value;
    }

    public string Countdown => Game.Find("GiftCountdown").GetComponent<Text>()!.Value;

    public bool CalendarBadge => Game.Find("EverydayGiftButton").Transform.Find("Badge")!.SceneObject.ActiveSelf;

    public bool TimedGiftBadge => Game.Find("GiftButton").Transform.Find("Badge")!.SceneObject.ActiveSelf;

    /// <param name="seed">Runs before the scene is built, with the clock already at <paramref name="now"/>: seeds the store.</param>
    public static GiftScene Start(ISettingsStore? store = null, Action? seed = null, DateTime? now = null, double step = 1.0 / 60.0, Action? platform = null)
    {
        var clock = new Clock { Now = now ?? Start0 };
        var scene = MainSceneFixture.Start(store, () =>
        {
            DeviceClock.Zone = TimeZoneInfo.Utc;
            DeviceClock.UtcNow = () => clock.Now;
            platform?.Invoke();
            if (Storage.LevelTotal.Value == 1) Storage.LevelTotal.Value = 5;
            seed?.Invoke();
        }, step);
        return new GiftScene(scene, clock);
    }

    /// <summary>A save whose timed gift unlocks <paramref name="fromNow"/> after <see cref="Start0"/>.</summary>
    public static void SeedUnlockIn(TimeSpan fromNow)
    {
        Storage.DailyTimerGiftFirstInitialize.Value = false;
        Storage.NextGiftUnlockTime.Value = DeviceClock.Now() + fromNow;
    }

    public EverydayGiftDialog OpenCalendar() => Open<EverydayGiftDialog>("EverydayGiftButton");

    public GiftPreviewDialog OpenTimedGift() => Open<GiftPreviewDialog>("GiftButton");

    /// <summary>Taps and lets every part of the dialog fly in.</summary>
    public void Tap(string name)
    {
        Game.Click(name);
        Game.RunSeconds(1.2f);
    }

    /// <summary>The game goes to the background, the device clock moves on by <paramref name="away"/>, and the game comes back.</summary>
    public void Away(TimeSpan away)
    {
        Game.Host.SetPaused(true);
        Now += away;
        Game.Step();
        Game.Host.SetPaused(false);
        Game.RunSeconds(0.3f);
    }

    public void Dispose() => Scene.Dispose();

    private T Open<T>(string button) where T : BaseDialog
    {
        Game.Click(button);
        Game.RunUntil(() => Scene.Dialog<T>() is { IsActive: true }, seconds: 1);
        Game.RunSeconds(1.2f);
        return Scene.Dialog<T>()!;
    }

    private sealed class Clock
    {
        public DateTime Now;
    }
}
