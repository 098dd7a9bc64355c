namespace MergeArena.Game;

/// <summary>
/// The preview stage: a turning unit wearing the selected helmet, far from the board and seen by its
/// own camera, for the skin shop and the gifts' skin prizes (a dialog shows it through a
/// <see cref="CameraView"/>). The shop and the reward dialogs switch the camera off when they close.
/// </summary>
public sealed class PlayerShopPreviewPlatform : SceneSingleton<PlayerShopPreviewPlatform>
{
    public static readonly string[] ANIMS = { "Dance1", "Dance2", "Dance3", "Dance4" };
    public const string SHOP_IDLE = "Shop Idle";

    public Animator? animator;
    public SceneObject? cam;

    /// <summary>The preview unit's helmet; it follows the selected skin by itself, or shows a prize with <see cref="HelmetSkin.ForceDisplaySkin"/>.</summary>
    public HelmetSkin? helmetSkin;

    public bool CameraOn => cam.IsAlive() && cam.ActiveSelf;

    /// <summary>The camera a dialog's <see cref="CameraView"/> shows; it draws while switched on.</summary>
    public Camera? PreviewCamera => cam.IsAlive() ? cam.GetComponent<Camera>() : null;

    public void EnableForShop()
    {
        SetCamera(true);
        if (animator.IsAlive() && HasState(SHOP_IDLE)) animator.Play(SHOP_IDLE);
    }

    public void EnableForLevelCompleted()
    {
        SetCamera(true);
        PlayRandomAnimation();
    }

    public void PlayRandomAnimation()
    {
        var name = ANIMS[Rng.Range(0, ANIMS.Length)];
        if (animator.IsAlive() && HasState(name)) animator.Play(name);
    }

    public void DisableCamera() => SetCamera(false);

    /// <summary>Called from dialogs that may run in a scene without the stage.</summary>
    public static void DisableCameraIfPresent()
    {
        if (Instance.IsAlive()) Instance.DisableCamera();
    }

    private void SetCamera(bool on)
    {
        if (cam.IsAlive()) cam.SetActive(on);
    }

    private bool HasState(string name)
    {
        if (animator!.Controller is not { } controller) return false;
        foreach (var state in controller.States)
            if (state.Name == name) return true;
        return false;
    }
}
