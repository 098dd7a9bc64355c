using System.Numerics;

namespace MergeArena.Game;

public sealed partial class UIMgr
{
    /// <summary>The spin wheel of the battle screen.</summary>
    public SpinwheelButton? spinwheelButton;

    /// <summary>The announcement of a power the wheel granted.</summary>
    public PowerBanner? powerBanner;

    /// <summary>A power the wheel granted is announced over the field.</summary>
    public void AnimateBoosterIcon(SpinwheelPowerType power)
    {
        if (powerBanner.IsAlive()) powerBanner.Show(power);
    }

    partial void ShrinkSpinwheel()
    {
        if (!spinwheelButton.IsAlive()) return;
        Tweens.Kill(spinwheelButton.Transform);
        spinwheelButton.SceneObject.SetActive(true);
        SetWheelInteractable(false);
        spinwheelButton.Transform.LocalScale = Vector3.Zero;
    }

    partial void GrowSpinwheelIn()
    {
        if (!spinwheelButton.IsAlive() || !spinwheelButton.SceneObject.ActiveSelf) return;
        spinwheelButton.Transform.TweenScale(1f, BOOSTERS_GROW_TIME);
        SetWheelInteractable(true);
    }

    partial void HideSpinwheel()
    {
        if (spinwheelButton.IsAlive()) spinwheelButton.SceneObject.SetActive(false);
    }

    private void SetWheelInteractable(bool enabled)
    {
        if (spinwheelButton!.buttonBase.IsAlive()) spinwheelButton.buttonBase.ButtonEnabled = enabled;
    }
}
