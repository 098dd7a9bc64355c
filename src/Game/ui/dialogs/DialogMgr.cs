using Brimel.Constants;
using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// Creates dialogs from their templates and shows them one at a time, oldest request first, over
/// one dimming layer. The background stays dimmed from the first dialog until the last has closed.
/// </summary>
public sealed class DialogMgr : SceneSingleton<DialogMgr>
{
    public const float BACKGROUND_FADE_TIME = 0.35f;

    public Canvas? currentCanvas;
    public DialogBackground? dialogBackground;

    private readonly List<BaseDialog> dialogQueue = new();
    private BaseDialog? currentDialog;

    /// <summary>True from the first show until the last dialog has closed with the queue empty; the board ignores touches meanwhile.</summary>
    public bool AreThereActiveDialogs { get; private set; }

    /// <summary>The dialog shown last; kept after it closes.</summary>
    public BaseDialog? CurrentDialog => currentDialog.OrNone();

    public int QueuedCount => dialogQueue.Count;

    /// <summary>The canvas's size in its own units, the frame of the dialogs' percentage positions.</summary>
    public Vector2 CanvasSize => currentCanvas.IsAlive() ? currentCanvas.RectTransform.Rect.Size : new Vector2(1080, 1920);

    /// <summary>Whether a dialog of this kind is up or waiting.</summary>
    public bool IsShowing<T>() where T : BaseDialog
    {
        if (currentDialog is T shown && shown.IsAlive() && shown.IsActive) return true;
        foreach (var d in dialogQueue)
            if (d is T) return true;
        return false;
    }

    /// <summary>A new, inactive copy of the first template that is a T, on the canvas; fill it, then <see cref="BaseDialog.RequestShow"/>.</summary>
    public T Create<T>() where T : BaseDialog
    {
        var template = GetTemplate<T>() ?? throw new InvalidOperationException("No dialog template is a " + typeof(T).Name);
        var dialog = Templates.Instantiate(template, parent: currentCanvas.IsAlive() ? currentCanvas.Transform : null);
        dialog.SceneObject.SetActive(false);
        dialog.Transform.LocalScale = Vector3.One;
        dialog.Transform.LocalPosition = Vector3.Zero;
        return dialog;
    }

    public T? GetTemplate<T>() where T : BaseDialog
    {
        foreach (var template in Const.Dialogs.dialogs)
            if (template.Get<T>() is { } dialog) return dialog;
        return null;
    }

    public void DialogShowRequested(BaseDialog dialog)
    {
        if (!AreThereActiveDialogs && dialogQueue.Count == 0) ShowDialog(dialog);
        else dialogQueue.Add(dialog);
    }

    public void ShowDialog(BaseDialog dialog)
    {
        AreThereActiveDialogs = true;
        if (currentCanvas.IsAlive()) currentCanvas.RaycastsEnabled = true;
        if (dialogBackground.IsAlive())
        {
            if (dialog.ShouldShowBackgrund()) dialogBackground.FadeIn(BACKGROUND_FADE_TIME);
            else dialogBackground.FadeOut(BACKGROUND_FADE_TIME);
        }

        currentDialog = dialog;
        dialog.OnBeforeActivation();
        dialog.SceneObject.SetActive(true);
        var rect = dialog.RectTransform();
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        dialog.DialogMgrShow();
    }

    /// <summary>Called by a dialog at the end of its out-animation.</summary>
    public void OnDialogClosed(BaseDialog dialog)
    {
        dialog.SceneObject.SetActive(false);
        dialog.Transform.SetParent(null);
        dialog.SceneObject.Destroy();
        if (dialogQueue.Count == 0)
        {
            AreThereActiveDialogs = false;
            if (dialogBackground.IsAlive()) dialogBackground.FadeOut(BACKGROUND_FADE_TIME);
            return;
        }

        var next = dialogQueue[0];
        dialogQueue.RemoveAt(0);
        ShowDialog(next);
    }

    public void OnDialogBackgroundClicked()
    {
        if (currentDialog.IsAlive()) currentDialog.OnDialogBackgroundClicked();
    }

    /// <summary>Clears the dim at once, for a dialog whose content flies off before it closes.</summary>
    public void HideDialogBackground()
    {
        if (dialogBackground.IsAlive()) dialogBackground.FadeOut(0f);
    }

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this) return;
        if (dialogBackground.IsAlive()) dialogBackground.FadeOut(0f);
    }
}
