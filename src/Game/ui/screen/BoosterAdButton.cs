/*
 * A tap passes the button itself to UIMgr, and does nothing while there is no UIMgr instance. The
 * wiggle is set going once in Awake and does not depend on whether the button is enabled.
 */
using System.Numerics;

namespace MergeArena.Game;

public enum BoosterAdButtonType
{
    EXTRA_HEALTH = 0,
    EXTRA_ATTACK = 1,
}

/// <summary>A battle-screen button that offers a booster for a rewarded video; it wiggles to be noticed.</summary>
public sealed class BoosterAdButton : Component
{
    public BoosterAdButtonType type;
    public SceneObject? animationObject;
    public ButtonBase? buttonBase;

    public void OnButtonClick() => UIMgr.Instance?.OnBoosterClicked(this);

    /// <summary>Whether taps reach the button.</summary>
    public void SetInteractable(bool enabled)
    {
        if (buttonBase.IsAlive()) buttonBase.ButtonEnabled = enabled;
    }

    protected override void Awake()
    {
        if (!animationObject.IsAlive()) return;
        var t = animationObject.Transform;
        // The turns take 1 s and the swell and return 0.8 to 1.2 s, ending upright at scale 1 so
        // the next round starts without a jump. Random times are drawn once per button.
        Tweens.Sequence()
            .Append(t.TweenLocalRotate(new Vector3(0, 0, -4), 0.2f))
            .Append(t.TweenLocalRotate(new Vector3(0, 0, 4), 0.3f))
            .Append(t.TweenLocalRotate(new Vector3(0, 0, -2), 0.2f))
            .Append(t.TweenLocalRotate(new Vector3(0, 0, 2), 0.2f))
            .Append(t.TweenLocalRotate(Vector3.Zero, 0.1f))
            .Append(t.TweenScale(1.05f, Rng.Range(0.5f, 0.7f)))
            .Append(t.TweenScale(1f, Rng.Range(0.3f, 0.5f)))
            .SetLoops(-1)
            .SetDelay(Rng.Range(1f, 2f))
            .SetTarget(t);
    }
}
