/*
 * Plays one announcement at a time as a single tween sequence on its own object: pop, stay, fade,
 * then switch the object off. A full run lasts 0.3 + 0.9 + 0.35 = 1.55 s, or 1.2 s without a group
 * to fade.
 */
using System.Numerics;

namespace MergeArena.Game;

/// <summary>Announces a granted power over the field: its icon and name pop in, stay a moment and fade.</summary>
public sealed class PowerBanner : Component
{
    private const float PopTime = 0.3f;
    private const float StayTime = 0.9f;
    private const float FadeTime = 0.35f;

    private Sequence _show;
    private Action? _hide;

    public Image? icon;
    public Text? label;
    public CanvasGroup? group;

    public void Show(SpinwheelPowerType power)
    {
        var look = SpinwheelLayout.Look(power);
        if (icon.IsAlive()) icon.Sprite = look.Icon;
        if (label.IsAlive())
        {
            label.Show(look.Name);
            label.Color = look.Color;
        }

        // A banner still running is stopped first, or its closing callback would switch off the
        // new one midway.
        _show.Kill();
        SceneObject.SetActive(true);
        Transform.LocalScale = Vector3.Zero;
        // The previous run may have left the group faded out.
        if (group.IsAlive()) group.Alpha = 1f;
        _hide ??= () => SceneObject.SetActive(false);
        var sequence = Tweens.Sequence()
            .Append(Transform.TweenScale(1f, PopTime).SetEase(Ease.OutBack))
            .AppendInterval(StayTime);
        if (group.IsAlive()) sequence.Append(group.TweenAlpha(0f, FadeTime));
        _show = sequence.AppendCallback(_hide).SetTarget(this);
    }

    protected override void OnDestroy() => _show.Kill();
}
