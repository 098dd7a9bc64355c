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
        Wobble.Start(animationObject.Transform, new Vector3(1.05f), Vector3.One);
    }
}
