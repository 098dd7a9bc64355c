using System.Globalization;

namespace MergeArena.Game;

/// <summary>
/// A strip at the top of the screen that says, for as long as it lasts, that the player's progress
/// is not reaching the disk and why (the store's <see cref="ISettingsStore.Problem"/>). After a start
/// that found the save damaged, it says once what became of the progress, for a few seconds or until tapped.
/// </summary>
public sealed class SaveNotice : Component, IPointerClickHandler
{
    public const float RecoverySeconds = 10f;

    public Image? panel;
    public Text? title;
    public Text? detail;

    private SaveProblem _shown;
    private bool _recoveryShowing;
    private Routine? _recoveryTimer;

    public bool IsShowing => panel.IsAlive() && panel.SceneObject.ActiveSelf;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_recoveryShowing) EndRecovery();
    }

    protected override void Start()
    {
        if (GameHost.Current?.Store.Recovery is not { } recovery) return;
        _recoveryShowing = true;
        if (recovery.RestoredFromUtc is { } taken) Show(GameTexts.SaveDamaged, GameTexts.SaveRestored, LocalTime(taken));
        else Show(GameTexts.SaveDamaged, GameTexts.SaveStartedFresh);
        _recoveryTimer = StartRoutine(EndRecoveryLater());
    }

    protected override void Update()
    {
        var problem = GameHost.Current?.Store.Problem ?? SaveProblem.None;
        if (problem == _shown) return;
        _shown = problem;
        if (problem != SaveProblem.None) Show(GameTexts.SaveNotSaving, Why(problem));
        else if (!_recoveryShowing) Hide();
    }

    private IEnumerator<Wait> EndRecoveryLater()
    {
        yield return Wait.RealSeconds(RecoverySeconds);
        EndRecovery();
    }

    private void EndRecovery()
    {
        _recoveryShowing = false;
        StopRoutine(_recoveryTimer);
        _recoveryTimer = null;
        // A saving problem that came up meanwhile takes the strip over for good.
        if (_shown != SaveProblem.None) Show(GameTexts.SaveNotSaving, Why(_shown));
        else Hide();
    }

    /// <summary>Why nothing reaches the disk, and what the game does about it.</summary>
    public static GameText Why(SaveProblem problem) => problem switch
    {
        SaveProblem.ReadOnly => GameTexts.SaveReadOnly,
        SaveProblem.DiskFull => GameTexts.SaveDiskFull,
        SaveProblem.InUse => GameTexts.SaveInUse,
        SaveProblem.Unreadable => GameTexts.SaveUnreadable,
        _ => GameTexts.SaveRefused,
    };

    private void Show(GameText heading, GameText text, params object?[] args)
    {
        if (title.IsAlive()) title.Show(heading);
        if (detail.IsAlive()) detail.Show(text, args);
        if (!panel.IsAlive()) return;
        // The lasting notice lets taps through to the screen below; the one-time message closes on a tap.
        panel.RaycastTarget = _recoveryShowing;
        if (panel.SceneObject.ActiveSelf) return;
        panel.SceneObject.SetActive(true);
        panel.Transform.LocalScale = new System.Numerics.Vector3(0.9f, 0.9f, 1f);
        panel.Transform.TweenScale(1f, 0.25f).SetEase(Ease.OutBack).SetClock(TweenClock.Real);
    }

    private void Hide()
    {
        if (panel.IsAlive()) panel.SceneObject.SetActive(false);
    }

    private static string LocalTime(DateTime utc) => DeviceClock.ToLocal(utc).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
}
